using System.Collections.Immutable;
using CurrentGame.Save.Repair;
using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>Keeps the save game in the preference store, writing it at the end of each frame in which it changed.</summary>
public sealed partial class SaveController : Component
{
    public const string GameKey = "gameModel";
    public const string AnalyticsKey = "firebaseModel";
    private const string VersionKey = "saveVersionInt";

    /// <summary>Stored keys that hold records as text: one of another kind means the file is damaged.</summary>
    private static readonly string[] TextKeys = [GameKey, AnalyticsKey, "run", "allpve_run"];

    private static readonly string[] ProgressKeys =
    [
        GameKey, AnalyticsKey, "run", "pve_run", "allpve_run", "speed", "press_speed", "tutor_lose", "save_fb", "save_guest_fb",
        "generated_id",
    ];

    private MergeGameModel? mergeGameModel;
    private FirebaseSaveModel? firebaseSaveModel;
    private bool modelChanged;
    private bool savesDeleted;

    public bool HasSave() => Preferences.GetString(GameKey).Length > 0;

    /// <exception cref="InvalidDataException">The stored game cannot be read. It stays as it is, for the support dump.</exception>
    public void LoadGame()
    {
        var (root, repair) = ReadGame(Preferences.GetString(GameKey));
        Adopt(root);
        ReportRepairs(repair);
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

    /// <summary>Reads a save document, mends what it refers to and hooks its tree.</summary>
    /// <exception cref="InvalidDataException">The text is no save document, or too little of it can be played.</exception>
    public static MergeGameModel ReadRoot(string json) => ReadGame(json).Root;

    /// <inheritdoc cref="ReadRoot"/>
    public static (MergeGameModel Root, SaveRepair Repair) ReadGame(string json)
    {
        MergeGameModel root;
        try
        {
            root = FullJson.Read<MergeGameModel>(json) ?? throw new JsonException("The document is empty.");
            if (JsonShape.FindFault(root) is { } fault)
                throw new JsonException($"The entry {fault.TrimStart('.')}.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"The saved game cannot be read: {exception.Message}", exception);
        }

        GameController.EnsureData();
        try
        {
            var repair = SaveRepair.Mend(root);
            root.Initialize();
            return (root, repair);
        }
        catch (InvalidDataException exception)
        {
            throw new InvalidDataException($"The saved game cannot be played: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// Reads stored preferences as the start-up will, so that a file which the game could not start from is set aside before
    /// anything builds on it.
    /// </summary>
    /// <exception cref="NewerVersionException">A newer version of the game wrote them.</exception>
    /// <exception cref="InvalidDataException">An entry is of the wrong kind, or the game cannot be read from them.</exception>
    public static void CheckStored(ImmutableDictionary<string, object> values)
    {
        if (Entry<int>(values, VersionKey) is > (int)FixManager.wipeSaveVersion and var version)
            throw new NewerVersionException($"save version {version}, while this one reads up to {(int)FixManager.wipeSaveVersion}");

        foreach (var key in TextKeys)
            Entry<string>(values, key);
        if (Entry<string>(values, GameKey) is { Length: > 0 } game)
            ReadRoot(game);
        if (Entry<string>(values, AnalyticsKey) is { Length: > 0 } analytics)
            _ = FullJson.Read<FirebaseSaveModel>(analytics);
    }

    private static T? Entry<T>(ImmutableDictionary<string, object> values, string key) => values.GetValueOrDefault(key) switch
    {
        null => default,
        T value => value,
        var other => throw new InvalidDataException($"\"{key}\" holds {other.GetType().Name} where {typeof(T).Name} belongs"),
    };

    /// <summary>
    /// Writes the save at the end of a frame in which it changed, and at the end of the last frame: the time played changes
    /// without announcing itself, and quitting must not lose it.
    /// </summary>
    protected override void OnLateUpdate()
    {
        ShowStorageNotices();
        if (!modelChanged && !App.QuitRequested)
            return;
        modelChanged = false;
        SaveGame(ignoreFlag: false);
    }

    /// <summary>Losing this record only means asking for consent again, so a broken one does not keep the player from the game.</summary>
    private static FirebaseSaveModel ReadAnalytics()
    {
        try
        {
            return FullJson.Read<FirebaseSaveModel>(Preferences.GetString(AnalyticsKey)) ?? new FirebaseSaveModel();
        }
        catch (JsonException exception)
        {
            Log.Error($"The consent record cannot be read, and starts anew: {exception.Message}");
            return new FirebaseSaveModel();
        }
    }

    /// <summary>The player is told that something was left out, and errors.log says what and why.</summary>
    private static void ReportRepairs(SaveRepair repair)
    {
        if (repair.Repairs.Count == 0)
            return;
        Log.Error($"The save was mended, and the rest of it kept: {string.Join("; ", repair.Repairs)}.");
        StorageNotices.Post(StorageNotice.SaveRepaired);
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
