using System.Collections.Concurrent;
using BattleSystem.Hud;
using CurrentGame.Help;

namespace GameTests.Online;

/// <summary>The whole game, with battles that are entered and left as in play but decided by the test.</summary>
public abstract class RunTest : GameTest
{
    private LoopbackServer? standIn;

    protected static ArenaManager Arena => ArenaManager.instance;

    protected static APveManager Pve => APveManager.instance;

    /// <summary>The heads of the requests that the stand-in server has seen.</summary>
    protected ConcurrentQueue<string> Requests { get; } = [];

    public override void Dispose()
    {
        standIn?.Dispose();
        base.Dispose();
    }

    protected static void SetMeta(string name, float value, string text = "") =>
        ConfigLoader.Instance.metaConf.Insert(0, new FormatMeta { parName = name, val = value, stringVal = text });

    protected static T Window<T>(string? name = null) where T : UIElement => Game.UIManager.GetElement<T>(name ?? typeof(T).Name);

    /// <summary>Waits for a call, and for those that its answer leads to.</summary>
    protected static void Settle()
    {
        for (var i = 0; i < 4; i++)
            FinishRequests();
    }

    protected static Dictionary<string, Counter1> Uploads()
    {
        var call = BackendClient.instance.List(Wire.Battles);
        Settle();
        return SimpleJson.Read<Dictionary<string, Counter1>>(call.Text)!;
    }

    /// <summary>Call it before the game's first request.</summary>
    protected void UseServer(Func<string, LoopbackServer.Answer?> respond)
    {
        standIn = new LoopbackServer(head =>
        {
            Requests.Enqueue(head);
            return respond(head);
        });
        AppSettings.BackendAddress.Value = standIn.Address;
    }

    protected static void SkipIntroductions()
    {
        GameSettings.SkipPopups = GameSettings.HideHints = Save.SortTutorialComplete = true;
        Save.helpModel.MarkHelpAsViewed(HelpController.contentBattle);
        (Save.ArenaName, Save.ArenaAvatar) = (Save.ArenaName ?? "Tester", "ram1");
    }

    protected void Visit(string locationId)
    {
        SkipIntroductions();
        Enter(locationId);
        Settle();
        Run(0.7f);
    }

    protected void EnterGate()
    {
        var board = Game.MergeField;
        if (board.items.None(item => item.Is(GameData.MergeItemType.hero)))
            board.CreateItem(GameData.MergeItemId.Berserker_0, board.GetNearestEmptyPlace(2, board.zonesController.zones[0].center));
        board.UseItem(board.items.Single(item => item.Is(GameData.MergeItemType.gate)), false);
        AwaitTransition();
        Assert.True(MainStates.Placing);
    }

    /// <param name="watchReplay">Watches the battle again from its result before leaving it.</param>
    protected void Decide(bool win, bool watchReplay = false)
    {
        var screen = UIBattleChose.instance;
        Player.Click(screen.startBtn);
        RunUntil(() =>
        {
            foreach (var unit in MonsterSpawn.instance.Units.Where(unit => unit.tags.Contains(win ? Sides.Enemy : Sides.Player)).ToList())
                unit.Get<CombatIdler>()?.DoDeath(true);
            return screen.resultScreen.result.Alpha > 0.9f;
        });
        if (watchReplay)
        {
            Player.Click(screen.resultScreen.replayButton);
            Step();
            Assert.True(SimulationGameModel.instance.inReplay);
            RunUntil(() => screen.resultScreen.result.Alpha > 0.9f);
        }

        if (Game.LocationController.CurrentLocation.Id == GameData.LocationId.arena)
            Assert.Equal(Arena.DISPLAY_LIVES, screen.resultScreen.iconsLives.icons.Count(heart => heart.Children[1].ActiveInHierarchy));
        Player.Click(screen.resultScreen.okButton);
        RunUntil(() => Game.MergeFieldContainer.Active);
        AwaitTransition();
        Run(1.5f);
    }

    /// <param name="outcomes">A letter for each gate: W to win, L to lose.</param>
    protected void Fight(string outcomes)
    {
        foreach (var outcome in outcomes)
        {
            EnterGate();
            Decide(outcome == 'W');
        }
    }

    /// <summary>Gives the run up from the leave question, which asks again first; a no there leaves the run as it was.</summary>
    protected static void Surrender(bool confirmed = true)
    {
        Player.Click(Game.MergeUI.backButton);
        Run(0.3f);
        Player.Click(Window<BattleExitDialog>("DungeonExitDialog").restartButton);
        Run(0.3f);
        var question = Window<BaseDialog>("GiveUpRunDialog");
        Assert.Equal(Localizer.Translate("UI/give_up_run_confirm"), question.text?.Text);
        Player.Click(confirmed ? question.yesButton : question.noButton);
        Run(0.5f);
    }

    protected static T ShownResult<T>() where T : LocationResultScreen => Assert.Single(Scene.FindAll<T>());
}
