namespace CurrentGame.UI.Developer;

/// <summary>The way into the developer menu, and out of the battle test scene. Without cheats it hides itself.</summary>
public sealed class DevelopButton : Component
{
    public Button? developButton;
    public Button? exitTestBattleButton;

    public void Initialize()
    {
        Owner.Active = GameSettings.EnableCheats;
        developButton?.Clicked.Add(TestBattle);
        exitTestBattleButton?.Clicked.Add(ExitTestBattle);
    }

    public void TestBattle() => Game.UIManager.GetElement<DevelopMenu>("DevelopMenu");

    public void ExitTestBattle() => Scene.Load(Templates.GameScene.Name);
}
