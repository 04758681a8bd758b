/*
 * Gathers the whole save: settings and progress of the player, copies of the current runs, and one
 * LocationModel for each location id. It hooks the help record and the locations, so an update
 * raised on a board arrives here at the root. A save that was just read needs Initialize before
 * play; from then on AddLocation and RemoveLocation keep the hooks in step with the dictionary,
 * until Dispose releases them. Run copies and playtime are stored without raising an update and
 * rely on a write that something else causes.
 */
using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>The root of the save game.</summary>
public sealed class MergeGameModel : SaveRecord
{
    [JsonProperty] public HelpModel helpModel = new();

    /// <summary>Copies of the managers' runs and opponents, refreshed at every write.</summary>
    [JsonProperty] public UnoRun? run;
    [JsonProperty] public UnoBattles curBattles = new();
    [JsonProperty] public AllPveRuns? pveRun;
    [JsonProperty] public DateTime saveTime;

    [JsonProperty] internal int gold;
    /// <summary>
    /// Keyed by the design's location id. The save check refiles a key that differs only in case,
    /// and drops one that matches no location.
    /// </summary>
    [JsonProperty] internal Dictionary<string, LocationModel> locations = [];
    [JsonProperty] internal List<string> discoveredItems = [];
    [JsonProperty] internal List<string> revealedStories = [];
    /// <summary>
    /// The save check falls back to this same location when the stored id is not in the design.
    /// </summary>
    [JsonProperty] internal string currentLocationId = GameData.LocationId.dungeon1;
    [JsonProperty] internal double playtime;
    /// <summary>
    /// The save check drops unknown ids here but leaves repeats, unlike in the discovered items,
    /// stories and hints, so an id may stand here twice.
    /// </summary>
    [JsonProperty] internal List<string> statBuildings = [];
    [JsonProperty] private bool firstLaunch = true;
    [JsonProperty] private bool initialZoom = true;
    [JsonProperty] private bool isReviewShown;
    [JsonProperty] private bool musicEnabled = true;
    [JsonProperty] private bool soundEnabled = true;
    [JsonProperty] internal float musicVolume = 1f;
    [JsonProperty] internal float soundVolume = 1f;
    [JsonProperty] private bool sortTutorialComplete;
    [JsonProperty] private bool secondDungeonComplete;
    [JsonProperty] internal string? arenaName;
    [JsonProperty] internal string? arenaAvatar;
    [JsonProperty] internal List<string> completeHints = [];
    [JsonProperty] private bool pvpFromMenu;
    [JsonProperty] private StartingRaceHelper.Race startingRace;

    public int Gold { get => gold; set => Change(ref gold, value); }
    public string CurrentLocationId { get => currentLocationId; set => Change(ref currentLocationId, value); }
    public bool FirstLaunch { get => firstLaunch; set => Change(ref firstLaunch, value); }
    public bool InitialZoom { get => initialZoom; set => Change(ref initialZoom, value); }
    public bool IsReviewShown { get => isReviewShown; set => Change(ref isReviewShown, value); }
    public bool MusicEnabled { get => musicEnabled; set => Change(ref musicEnabled, value); }
    public bool SoundEnabled { get => soundEnabled; set => Change(ref soundEnabled, value); }
    public float MusicVolume { get => musicVolume; set => Store(ref musicVolume, value); }
    public float SoundVolume { get => soundVolume; set => Store(ref soundVolume, value); }
    public bool SortTutorialComplete { get => sortTutorialComplete; set => Change(ref sortTutorialComplete, value); }
    public string? ArenaName { get => arenaName; set => Change(ref arenaName, value); }
    public string? ArenaAvatar { get => arenaAvatar; set => Change(ref arenaAvatar, value); }
    public StartingRaceHelper.Race StartingRace { get => startingRace; set => Change(ref startingRace, value); }

    /// <summary>The beginner phase is over: an arena or PvE run has been won.</summary>
    public bool SecondDungeonComplete { get => secondDungeonComplete; set => Change(ref secondDungeonComplete, value); }

    /// <summary>
    /// Seconds played. It only grows, and without announcing itself: the clock alone is no reason to rewrite the whole save on
    /// an idle board. It goes to disk with the next change, such as the analytics event of a milestone that it reaches, and at
    /// quit.
    /// </summary>
    public double Playtime
    {
        get => playtime;
        set
        {
            // With 120 stored, a value of 90 is ignored, and so is NaN, which never compares as
            // greater.
            if (value > playtime)
                playtime = value;
        }
    }

    /// <summary>The current arena visit began at the main menu. Only a save with an arena run remembers it.</summary>
    public bool ToPvpFromMenu
    {
        get => run != null && pvpFromMenu;
        set
        {
            // Without a run the value is dropped, so the run must be in place first. Taking the
            // run away makes the getter answer false but does not reset what is stored.
            if (run != null)
                Store(ref pvpFromMenu, value);
        }
    }

    public IReadOnlyDictionary<string, LocationModel> Locations => locations;
    public IReadOnlyList<string> DiscoveredItems => discoveredItems;
    public IReadOnlyList<string> RevealedStories => revealedStories;
    public IReadOnlyList<string> CompleteHints => completeHints;
    public IReadOnlyList<string> StatBuildings => statBuildings;

    /// <summary>Hooks the whole tree, after it was read.</summary>
    public void Initialize()
    {
        foreach (var location in locations.Values)
        {
            // Locations that came from a read did not pass through AddLocation, so nothing has
            // hooked them yet.
            location.Initialize();
            Hook(location);
        }

        Hook(helpModel);
    }

    public void Dispose()
    {
        foreach (var location in locations.Values)
            Release(location);
        Unhook(helpModel);
    }

    public void AddLocation(string locationId, LocationModel location)
    {
        // A taken id throws before anything is hooked, which leaves both the record already there
        // and the new one untouched.
        if (!locations.TryAdd(locationId, location))
            throw new ArgumentException("Location with ID " + locationId + " already exists.");
        location.Initialize();
        Hook(location);
        OnUpdated();
    }

    public void RemoveLocation(string locationId)
    {
        if (!locations.Remove(locationId, out var location))
            throw new KeyNotFoundException("Location with ID " + locationId + " not found.");
        // The record has left the dictionary, so a later Dispose will not come across it; its
        // hooks have to go now.
        Release(location);
        OnUpdated();
    }

    /// <summary>
    /// False also for a location that has no record yet.
    /// </summary>
    public bool IsLocationClosed(string locationId) => locations.TryGetValue(locationId, out var location) && location.Closed;

    public void AddDiscoveredItem(string itemId) => AddOnce(discoveredItems, itemId);

    public void AddRevealedStory(string storyId) => AddOnce(revealedStories, storyId);

    public void AddCompleteHint(string hintId) => AddOnce(completeHints, hintId);

    public void UpdateStatsBuildings(List<string> list) => Store(ref statBuildings, list);

    /// <summary>
    /// Run and battles are replaced together, and no update is raised: refreshing the copies
    /// belongs to a write and must not ask for another.
    /// </summary>
    public void AddArenaDetails(UnoRun arenaRun, UnoBattles battles) => (run, curBattles) = (arenaRun, battles);

    public void AddAPveDetails(AllPveRuns runs) => pveRun = runs;

    /// <summary>
    /// Undoes the hooks in the reverse order of Initialize: first the link to the root, then those
    /// inside the location.
    /// </summary>
    private void Release(LocationModel location)
    {
        Unhook(location);
        location.Dispose();
    }
}
