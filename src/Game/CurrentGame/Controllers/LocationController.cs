using CurrentGame.TiledImport;

namespace CurrentGame.Controllers;

/// <summary>Owns the loaded board: builds it from its map or its saved record, resets it, and settles it when it is finished.</summary>
public sealed partial class LocationController : Component
{
    private static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(10);

    /// <summary>Null until the first location is loaded.</summary>
    public GameData.Location CurrentLocation { get; internal set; } = null!;

    /// <summary>After a reset this is still the removed record, until the next load.</summary>
    public LocationModel LocationModel { get; internal set; } = null!;

    /// <summary>Gold merges up to a badge only away from home.</summary>
    public bool BadgeEnabled => CurrentLocation is { Id: not (GameData.LocationId.kingdom or GameData.LocationId.@base) };

    public bool CrownEnabled => CurrentLocation is { Id: GameData.LocationId.arena };

    /// <summary>A board is being built, from its map or its record; false again once it stands, or after <see cref="Abandon"/>.</summary>
    public bool Building { get; private set; }

    /// <summary>The board that is or was last built came from a record of the save, rather than from its map alone.</summary>
    public bool FromSavedRecord => SavedRecord != null;

    /// <summary>The record, as the save held it before the board that is or was last built began to change it.</summary>
    public string? SavedRecord { get; private set; }

    private static MergeGameModel Save => Game.MergeGameModel;

    private static ZonesController Zones => Game.MergeField.zonesController;

    /// <summary>The saved record, unless there is none or it was made for an older layout of the location.</summary>
    public static LocationModel? UsableRecord(GameData.Location location) =>
        Save.Locations.TryGetValue(location.Id, out var record) && record.SaveVersion >= location.SaveVersion ? record : null;

    public void LoadLocation(string locationId) => AtOnce(Loading(locationId));

    /// <summary>
    /// Builds the board in steps, one a frame, so that no covered frame takes the whole of it: the field and its items, each
    /// zone that opens, the rest of the setting up, and what is built ahead for the board's windows. The save is not written
    /// meanwhile (<see cref="Building"/>).
    /// </summary>
    public IEnumerable<Wait> Loading(string locationId)
    {
        var location = GameData.Locations.Find(locationId) ?? throw new ArgumentException($"There is no location \"{locationId}\".");
        DisposeBoard();
        Building = true;
        CurrentLocation = location;
        Save.CurrentLocationId = locationId;

        var record = UsableRecord(location);
        if (record is null && Save.Locations.TryGetValue(locationId, out var outdated))
        {
            KeptAside.Keep($"location-{locationId}", $"The location \"{locationId}\" was saved for layout {outdated.SaveVersion} of its map, "
                + $"older than this version's {location.SaveVersion}, and starts afresh.", FullJson.Write(outdated));
            StorageNotices.Post(StorageNotice.PlaceOutdated);
            ResetLocation(locationId);
        }

        SavedRecord = record is null ? null : FullJson.Write(record);
        LocationModel = record ?? new LocationModel(locationId);
        CreateMergeField();
        if (record is null)
        {
            CreateNewLocation(locationId);
        }
        else
        {
            foreach (var step in CreatingLocationFromModel())
                yield return step;
        }

        FailOnPurpose(locationId);
        PrepareItemPictures();
        if (location.LocationType == GameData.LocationType.pve)
            APveManager.instance.SetCurrentLoc(locationId);
        LocationModel.SaveVersion = location.SaveVersion;
        yield return Wait.Frame;

        foreach (var step in SetupLocation(newLocation: record is null))
            yield return step;
        PrepareItemPictures();
        Building = false;
        yield return Wait.Frame;

        EventManager.LOCATION_LOADED?.Invoke(new ArgPass { what = locationId });
    }

    /// <summary>
    /// Whether the covered frame that is building a board has had its share, so that the building goes on in the next: a zone
    /// of the first board placed its items in about 150 ms under load.
    /// </summary>
    public static bool FrameIsFull => FrameLoop.SpentInStep > FrameShare;

    /// <summary>Runs steps that are made to be spread over frames in one go, as a caller that needs their result at once does.</summary>
    public static void AtOnce(IEnumerable<Wait> steps)
    {
        foreach (var _ in steps)
        {
        }
    }

    /// <summary>Throws away a board that could not be built, with the record and the run it came from.</summary>
    public void Abandon(string? locationId)
    {
        Building = false;
        try
        {
            DisposeBoard();
        }
        catch (Exception exception)
        {
            // Half built, it may lack what letting go of it needs; it goes all the same.
            Log.Warning($"The broken board did not let go of everything: {exception.Message}");
            Game.MergeField.OrNull()?.Owner.Destroy();
        }

        if (locationId != null)
            ResetLocation(locationId);
    }

    /// <summary>Throws the location's record away and restarts its run.</summary>
    public void ResetLocation(string locationId)
    {
        switch (ResetRecordAndRun(locationId))
        {
            case GameData.LocationType.arena:
                ArenaManager.instance.SaveRun();
                break;
            case GameData.LocationType.pve:
                APveManager.instance.SaveRun();
                break;
        }
    }

    /// <summary>The run restarts in memory only; gives the location's type.</summary>
    private static GameData.LocationType? ResetRecordAndRun(string locationId)
    {
        if (Save.Locations.ContainsKey(locationId))
            Save.RemoveLocation(locationId);

        var type = GameData.Locations.FindOrDefault(locationId)?.LocationType;
        if (type == GameData.LocationType.arena)
            ArenaManager.instance.ResetArena(false);
        else if (type == GameData.LocationType.pve)
            APveManager.instance.ResetPve(locationId);
        return type;
    }

    /// <summary>What the game does when a board cannot be built can be tried on any board, through the setting that names it.</summary>
    private static void FailOnPurpose(string locationId)
    {
        if (AppSettings.FailBoard.Value.Split(':') is not [var board, .. var kind] || board != locationId)
            return;
        if (kind is ["data"])
            throw new InvalidDataException($"The board \"{locationId}\" fails on purpose, as a broken record would make it fail.");
        throw new InvalidOperationException($"The board \"{locationId}\" fails on purpose, as a fault in the game would make it fail.");
    }

    private static void DisposeBoard()
    {
        if (!Game.MergeField.Exists())
            return;
        Game.MergeField.Dispose();
        Game.MergeField.Owner.Destroy();
    }

    /// <summary>
    /// The first frame of a board measures what of each item shows through the others, which needs every item's picture read and
    /// mapped: dozens of them, in one frame. Other threads start on them while the board is still being set up.
    /// </summary>
    private static void PrepareItemPictures()
    {
        Sprite.MapAhead(Game.MergeField.items.Select(item => item.spriteRenderer.Sprite).OfType<Sprite>());
    }

    private void CreateMergeField()
    {
        var template = BoardsAhead.Take(CurrentLocation.FieldResource)
            ?? throw new InvalidDataException($"The board \"{CurrentLocation.FieldResource}\" of \"{CurrentLocation.Id}\" is missing.");

        // A board is built anew for every load, so the template itself can go into the scene.
        var board = Game.MergeFieldContainer.Add(template);
        Game.MergeField = board.GetInChildren<MergeField>()!;
        Game.FieldBuilder = board.GetInChildren<MergeObjectsBuilder>()!;
        Game.MergeField.Initialize();
        Zones.Initialize();
    }

    private TiledImporter OpenMap() => new("MapsAndItems/", CurrentLocation.DataTmx);

    private void CreateNewLocation(string locationId)
    {
        var map = OpenMap();
        Zones.ZoneItems = Game.FieldBuilder.GetItems(map);
        Zones.SetModel(LocationModel);
        Game.FieldBuilder.CreateObstacles(map);
        Save.AddLocation(locationId, LocationModel);
    }

    private IEnumerable<Wait> CreatingLocationFromModel()
    {
        var map = OpenMap();
        if (NeedsFixUps)
        {
            RebuildOldLocation(map);
        }
        else
        {
            strays = [];
            foreach (var step in Game.FieldBuilder.CreatingItems(LocationModel, strays))
                yield return step;
        }

        Zones.ZoneItems = Game.FieldBuilder.GetItems(map);
    }

    private IEnumerable<Wait> SetupLocation(bool newLocation)
    {
        var board = Game.MergeField;
        foreach (var step in RestoreZones())
            yield return step;
        if (!newLocation)
        {
            RestoreUnremovable();
            PlaceStrays();
        }
        if (NeedsFixUps)
            FixMoveOffzoneItems();
        board.cameraMover.InitializeCamera();
        Game.MergeUI.perkListPanelLeft.SetData(LocationModel);
        board.PerksMechanic.InitializeRandomPerks(board);
        if (CurrentLocation.LocationType == GameData.LocationType.arena)
        {
            if (newLocation)
                board.HeroesMechanic.CreateBanStatues();
            board.HeroesMechanic.SetBannedPaths();
        }

        board.PostInitialize();
        Game.ShopController.InitializeCurrentShops();
        LocationModel.OpenFixVersion = (int)FixManager.fixVersion;
        LocationModel.OnUpdated();
    }

    /// <summary>A frame for each zone that opens, since opening one places its items.</summary>
    private IEnumerable<Wait> RestoreZones()
    {
        Zones.LockAllZones();
        Zones.SetModel(LocationModel);
        foreach (var step in Zones.UnlockingZone(0))
            yield return step;

        // A zone that the map no longer has stays in the record, in case the map gets it back, but opens nothing.
        foreach (var zone in LocationModel.Zones.Where(zone => zone.Unlocked && Zones.HasZone(zone.Index)).ToList())
        {
            yield return Wait.Frame;
            foreach (var step in Zones.UnlockingZone(zone.Index))
                yield return step;
        }
    }
}
