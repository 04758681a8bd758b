
using CurrentGame.Save.Repair;

namespace CurrentGame.Save;

/// <summary>Keeps the save game in the preference store, writing it at the end of each frame in which it changed.</summary>
public sealed partial class SaveController : Component
{
    public const string GameKey = "gameModel";
    public const string AnalyticsKey = "firebaseModel";
    private const string VersionKey = "saveVersionInt";
    private const string PreviousFileName = "preferences.dat.previous";

    /// <summary>
    /// A save damaged throughout is mended in thousands of places, mostly alike; the log names the first, and the save as it
    /// was is kept whole for the rest. Each line costs a write to the log, and the player waits for them all.
    /// </summary>
    private const int MostRepairsLogged = 50;

    /// <summary>A file each for this many damaged entries at a load; the kept folder holds only so many files.</summary>
    private const int MostDamagedEntriesKept = 12;

    private static readonly string[] ProgressKeys =
    [
        GameKey, AnalyticsKey, "run", "pve_run", "allpve_run", "speed", "press_speed", "tutor_lose", "save_fb", "save_guest_fb",
        "generated_id",
    ];

    private MergeGameModel? mergeGameModel;
    private FirebaseSaveModel? firebaseSaveModel;
    private bool modelChanged;
    private bool savesDeleted;

    public bool HasSave() => !HoldsNoGame(Preferences.GetString(GameKey));

    /// <param name="read">The game that the store's check read, if it is still the one stored; otherwise the stored one is read now.</param>
    /// <exception cref="InvalidDataException">The stored game cannot be read or played. It stays as it is, for the support dump.</exception>
    public void LoadGame(CheckedGame? read = null)
    {
        var text = Preferences.GetString(GameKey);
        var game = read is not null && string.Equals(read.Text, text, StringComparison.Ordinal) ? read : ReadGame(text, SaveDesign.OfLoadedTables());
        foreach (var finding in game.Repairs.Take(MostRepairsLogged))
            Log.Error($"The save was mended: {finding}");
        if (game.Repairs.Count > MostRepairsLogged)
            Log.Error($"The save was mended: in {game.Repairs.Count - MostRepairsLogged} more places besides, much as above.");
        // The game's own record was read whole as JSON to come this far; the other entries may be anything.
        foreach (var (key, original) in game.Originals)
        {
            if (key.Split(PreferenceRepeats.Mark) is [var repeated, var number])
                KeptAside.Keep($"{repeated}-repeat-{number}", $"A further value stored under \"{repeated}\" is not played.", original);
            else
                KeptAside.Keep($"{key}-before-mending", $"The stored \"{key}\" was mended in the ways logged above.", original, readAsJson: key == GameKey);
        }
        KeepDamagedEntries(game.Entries);
        if (game.Repairs.Count > 0)
        {
            KeepPrevious();
            StorageNotices.Post(StorageNotice.SaveRepaired);
        }

        var root = game.Root;
        Adopt(root);
        Adopt(ReadAnalytics());

        if (root.run != null)
        {
            ArenaManager.instance.curRun = root.run;
            ArenaManager.instance.SaveRun();
        }

        if (root.pveRun != null)
        {
            APveManager.instance.curRun = root.pveRun;
            APveManager.instance.SaveRun();
        }
        else
        {
            APveManager.instance.ReadStoredRuns();
        }
    }

    /// <summary>
    /// A save that had to be mended may have lost more than its mending can tell, such as a board whose items were all gone.
    /// The save before it, which the next writes push out, is kept too, so that what the player had is on disk whatever the
    /// mended one lacks.
    /// </summary>
    private static void KeepPrevious()
    {
        var previous = DataFolder.PathOf(PreviousFileName);
        try
        {
            if (!File.Exists(previous) || new FileInfo(previous).Length > KeptAside.MostBytes / 4)
                return;
            var text = File.ReadAllText(previous);
            var start = text.IndexOf('\n', StringComparison.Ordinal);
            KeptAside.Keep("previous-save", "The save was mended, so the save before it is kept as it stood.", start < 0 ? text : text[(start + 1)..]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save before the mended one could not be kept: {exception.Message}");
        }
    }

    /// <summary>A file for each entry that held a value the game could not read, so that support finds that entry by its name.</summary>
    private static void KeepDamagedEntries(IReadOnlyList<DamagedEntry> entries)
    {
        foreach (var entry in entries.Take(MostDamagedEntriesKept))
            KeptAside.Keep($"entry-{entry.Place.Replace('[', '.').Replace("]", "", StringComparison.Ordinal)}", $"The saved {entry.Place} could not be read as it stood: {entry.Why}.", entry.Stored);
        if (entries.Count > MostDamagedEntriesKept)
        {
            Log.Error($"{entries.Count - MostDamagedEntriesKept} more entries held values that could not be read; they are kept with the "
                + "whole record that held them.");
        }
    }

    public void NewGame()
    {
        Adopt(new MergeGameModel());
        SaveGame(ignoreFlag: true);
        Adopt(new FirebaseSaveModel());
    }

    /// <param name="ignoreFlag">Write even though the save has been deleted.</param>
    public void SaveGame(bool ignoreFlag)
    {
        if (mergeGameModel is null || (savesDeleted && !ignoreFlag))
            return;

        mergeGameModel.saveTime = Clock.UtcNow;
        if (ArenaManager.instance is { curRun: { } run, runBattles: { } battles })
            mergeGameModel.AddArenaDetails(run, battles);
        if (APveManager.instance is { curRun: { } pveRuns })
            mergeGameModel.AddAPveDetails(pveRuns);

        Preferences.SetString(GameKey, FullJson.Write(mergeGameModel));
        Preferences.SetString(AnalyticsKey, FullJson.Write(firebaseSaveModel));
    }

    public void SetSaveVersion() => Preferences.SetInt(VersionKey, (int)FixManager.wipeSaveVersion);

    public int GetSaveVersion() => Preferences.GetInt(VersionKey);

    public void OnModelUpdated() => modelChanged = true;

    public void ArenaModelUpdate() => OnModelUpdated();

    public void APveModelUpdate() => OnModelUpdated();

    /// <param name="setFlag">Stop writing for the rest of this run, so that the running game cannot bring the save back.</param>
    public void DeleteSave(bool setFlag)
    {
        Array.ForEach(ProgressKeys, Preferences.DeleteKey);
        savesDeleted |= setFlag;
    }

    public void ResetSave()
    {
        ArenaManager.instance.ResetArena(true);
        APveManager.instance.curRun = new AllPveRuns();
        DeleteSave(setFlag: true);
        NewGame();
    }

    /// <summary>
    /// Writes the save at the end of a frame in which it changed, and at the end of the last frame: the time played changes
    /// without announcing itself, and quitting must not lose it. A board that is being built over several frames is written
    /// once it stands, not half made.
    /// </summary>
    protected override void OnLateUpdate()
    {
        ShowStorageNotices();
        if ((!modelChanged && !App.QuitRequested) || (Game.LocationController.Exists() && Game.LocationController.Building))
            return;
        modelChanged = false;
        SaveGame(ignoreFlag: false);
    }

    private void Adopt(MergeGameModel root)
    {
        root.Updated += OnModelUpdated;
        root.Initialize();
        Game.MergeGameModel = mergeGameModel = root;
    }

    private void Adopt(FirebaseSaveModel analytics)
    {
        analytics.Updated += OnModelUpdated;
        Game.FirebaseSaveModel = firebaseSaveModel = analytics;
        Game.FirebaseController.SetSaveModel(analytics);
    }
}
