/*
 * Starts battles without the normal flow, either from a list of the battle table or in an
 * unattended soak loop. BuildBattleList binds the list's buttons to Launch, which hides the
 * launchers and picks the teams from the battle's name. The soak loop is a circle: AutoBattle
 * prepares a battle and presses start after a pause, and ContinueSoak, called from OnUpdate while
 * isAuto is set, confirms the result and schedules NextSoakBattle, which calls AutoBattle again.
 * It goes through the same button events as a player, so the state kept for leaving and for the
 * result also paces the loop.
 */
namespace BattleSystem.Hud;

public sealed partial class UIBattleChose
{
    /// <summary>The teams of the soak loop's battles, in the data folder.</summary>
    public const string SoakLog = "hello2.txt";

    /// <summary>Offers every battle of the table in a list.</summary>
    public bool inDebug = true;

    /// <summary>The soak loop is on: random battles follow each other.</summary>
    public bool isAuto;

    /// <summary>Holds the list's buttons; the first is the template of the others.</summary>
    public SceneObject allTasks = null!;

    public SceneObject listPanel = null!;

    /// <summary>Launches the fixed test battle.</summary>
    public Button btnTrg = null!;

    public Button restart = null!;
    public List<Button> battles = [];
    public Button placingBattle = null!;
    public Button rndBattle = null!;
    public SceneObject loading = null!;

    private const string TestBattle = "test_tmx";
    private const int TestBackground = 2;
    private const int SoakTeamSize = 11;
    private const float SoakPause = 3;
    /// <summary>
    /// Has to stay below 1: the fade of the result ends before it writes a full 1, so a wait for
    /// exactly 1 would stall the loop.
    /// </summary>
    private const float Readable = 0.9f;

    public void BattleQuit(ArgPass obj) => listPanel.Active |= inDebug;

    /// <summary>One pass of the soak loop.</summary>
    public void AutoBattle()
    {
        var (heroes, enemies) = (Model.GenerateTeam(0, 3, Sides.Player), Model.GenerateTeam(4, 7, Sides.Enemy));
        // Written before the battle is prepared, so the teams are already on disk if the
        // preparation or the fight fails.
        File.AppendAllLines(
            DataFolder.PathOf(SoakLog),
            ["NEW CHALLEGERS: ", FullJson.Write(heroes, omitDefaults: true), FullJson.Write(enemies, omitDefaults: true)]);
        // The field's name is the two half ids joined, as "a06" and "a03" give "a06a03" in the
        // test battle.
        var (left, right) = (ConfigLoader.Instance.levels.Random().id, ConfigLoader.Instance.levels.Random().id);
        Model.CreateObstaclesIfNot(left, right);
        CurrentGame.GameController.ShowBattleScene();
        Model.PrepareBattle(TestBattle, heroes, true, 0, eraseHeroField: true, left + right, enemies, SoakTeamSize, TestBackground);
        FunctionTimer.Create(PressAutoStart, SoakPause);
    }

    public void PressAutoStart() => startBtn.Clicked.Raise();

    private static void LaunchArenaBattle(string name)
    {
        if (ArenaManager.instance.OrNull() is not { arenaMode: true } arena)
        {
            Model.PrepareBattle(name, TestTeams.Nine(placed: 3), true, perksMerge: 1, eraseHeroField: true);
            return;
        }

        arena.GetData(
            name,
            (enemy, _, _) => Model.PrepareBattle(
                name, TestTeams.Nine(placed: 5, "perk_vigor"), true, 0, eraseHeroField: true, enemyTeam: enemy, bgOverride: TestBackground),
            (_, _) => Model.PrepareBattle(name, TestTeams.Nine(placed: 5), true, 1, eraseHeroField: true, bgOverride: TestBackground));
    }

    private void ContinueSoak()
    {
        // Runs every frame, yet confirms a result once: the click either sets leaving or hides the
        // result screen at once, and both stop the next frame here.
        if (leaving || !resultScreen.Owner.Active || resultScreen.result.Alpha <= Readable)
            return;
        resultScreen.okButton.Clicked.Raise();
        FunctionTimer.Create(NextSoakBattle, SoakPause);
    }

    private void NextSoakBattle()
    {
        // Asked again because the loop can be switched off while the timer runs.
        if (isAuto)
            AutoBattle();
    }

    private void BuildBattleList(List<FormatBattles> rows)
    {
        btnTrg.Clicked.Add(LaunchTestBattle);
        allTasks.GrowTo(rows.Count);
        foreach (var (row, entry) in rows.Zip(allTasks.Children))
        {
            var button = entry.Require<Button>();
            entry.Active = true;
            button.SetCaption(row.battleName);
            button.ClickOnly(() => Launch(row.battleName));
        }

        restart.Owner.Active = false;
    }

    private void HideLaunchers()
    {
        Show(false, [.. battles, placingBattle, rndBattle]);
        listPanel.Active = loading.Active = false;
    }

    private void Launch(string name)
    {
        DisableButtons();
        // The order decides: a name with both "arena" and "BUG" goes to the arena branch. The
        // tests are case-sensitive.
        if (name.Contains("arena"))
        {
            LaunchArenaBattle(name);
        }
        else if (name.Contains("BUG"))
        {
            Model.PrepareBattle(name, TestTeams.Nine(placed: 1), useCards: true, perksMerge: 1);
        }
        else
        {
            MainStates.instance.Fill(null, null);
            Model.PrepareBattle(name, useCards: true);
        }
    }

    private void LaunchTestBattle()
    {
        const string left = "a06", right = "a03";
        Model.CreateObstaclesIfNot(left, right);
        DisableButtons();
        Model.PrepareBattle(TestBattle, TestTeams.Trio(), true, 0, eraseHeroField: true, left + right, TestTeams.Rivals(), overField: 100);
    }
}
