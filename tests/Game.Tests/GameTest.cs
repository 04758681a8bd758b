using Templates;

namespace GameTests;

/// <summary>The whole game on the shipped content, headless.</summary>
public abstract class GameTest : SceneTest
{
    protected static MergeGameModel Save => Game.MergeGameModel;

    protected static LocationModel Record => Game.LocationController.LocationModel;

    /// <summary>What the check read when the folder was opened, for the next start to play, as the window's start-up does.</summary>
    private static SaveCheck? folderSave;

    /// <summary>Opens a data folder as the game does, checking its save against the shipped design.</summary>
    protected static void OpenFolder(string folder)
    {
        var check = SaveCheck.OfShippedDesign();
        DataFolder.Open(folder, check.Check);
        folderSave = check;
    }

    /// <summary>Makes a text the design setting of that name, or takes the setting away when there is none.</summary>
    protected static void ReplaceSetting(string name, string? text)
    {
        ConfigLoader.Instance.metaConf.RemoveAll(row => row.parName == name);
        if (text != null)
            ConfigLoader.Instance.metaConf.Add(new FormatMeta { parName = name, stringVal = text });
    }

    /// <summary>Starts the game and waits for the main menu. Consent is taken as given, so no popup asks for it.</summary>
    protected void StartGame(StartingRaceHelper.Race race = StartingRaceHelper.Race.Orcs)
    {
        LoadScene();
        RunUntil(() => Game.FirebaseSaveModel != null);
        Game.FirebaseSaveModel.CCPAAccepted = Game.FirebaseSaveModel.EEAAccepted = true;
        if (Save.StartingRace == StartingRaceHelper.Race.Unselected)
            Save.StartingRace = race;
        AwaitTransition();
    }

    /// <summary>Starts the game without help pages, first-seen popups or the question for a name, and opens a board in place of the menu.</summary>
    protected void StartOnBoard(string locationId = GameData.LocationId.dungeon1)
    {
        StartGame();
        GameSettings.SkipPopups = true;
        Save.ArenaName ??= "Tester";
        Enter(locationId);
    }

    /// <summary>
    /// Gives the board just opened what a good save holds of the player's own: the gold, and a hero (the board's first, or a new
    /// one) wearing an artifact.
    /// </summary>
    protected static void MakeProgress(int gold)
    {
        var board = Game.MergeField;
        var hero = board.items.FirstOrDefault(item => item.Is(GameData.MergeItemType.hero))
            ?? board.CreateItem(GameData.MergeItemId.Berserker_0, board.GetNearestEmptyPlace(2, board.zonesController.zones[0].center))!;
        Record.AddHeroArtifact(new HeroArtifactModel { itemUid = hero.itemUid, artifactId = "HpArtifact" });
        Save.Gold = gold;
    }

    /// <summary>Goes to a board by the transition that leads there in play.</summary>
    protected void Enter(string locationId)
    {
        Game.MainMenuScreen.Owner.Active = false;
        Game.GameController.TransitionTo(locationId);
        AwaitTransition();
    }

    /// <summary>Quits and starts again, up to the main menu, with only the preference store carried over.</summary>
    protected void RestartGame()
    {
        Step();
        RestartWorld();
        StartGame();
    }

    /// <summary>The back end inside the game gets the real time that the manual clock would not leave it.</summary>
    protected void AwaitTransition() => RunUntil(() =>
        (AppSettings.BackendAddress.IsSet || MainThread.WaitForTasks(TimeSpan.FromMinutes(1))) && !Game.LoadingScreenController.InputLocked);

    /// <summary>Loads the scene and steps the frame in which start-up begins.</summary>
    protected static void LoadScene()
    {
        GameScene.Start(folderSave);
        folderSave = null;
        Log.Threshold = LogLevel.Info;
        Step();
    }
}
