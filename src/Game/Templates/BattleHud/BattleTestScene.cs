using Templates.Battle;
using Templates.Online;

namespace Templates.BattleHud;

/// <summary>The developers' scene: every battle of the table from a list, without the board. It is entered from the running game.</summary>
public static class BattleTestScene
{
    public const string Name = "BattleTest";

    public static List<SceneObject> Build()
    {
        var (battle, exit) = (new BattleScene(), new DevelopButton());
        BattleDisplay.AddTo(battle, withBattleList: true);
        var exitButton = Ui.IconButton(Glyph.Exit, Tone.Dark, 84).Pin(Align.Left, 8, 0).As(out exit.exitTestBattleButton).With(exit);
        exit.Initialize();
        return
        [
            CoreTemplates.Core(),
            OnlineTemplates.Build(),
            battle.Camera,
            battle.Simulation,
            BattleToolTemplates.Replays(),
            Ui.Layer("Common display", LayerOrder.Common, exitButton),
            Ui.Layer("Windows", LayerOrder.Windows).Tagged(UIManager.CanvasTag).With(Game.UIManager = new UIManager()),
        ];
    }
}
