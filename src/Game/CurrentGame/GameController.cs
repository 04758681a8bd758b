namespace CurrentGame;

/// <summary>Moves the player between the main menu, the boards and the battles.</summary>
public sealed partial class GameController : Component
{
    public const string MainMenuAmbient = "quorlan_main_menu";
    public const string ArenaResultWindow = "ArenaResultScreen";

    /// <summary>The purse that the board spends: the player's own at home, the location's elsewhere.</summary>
    public int Gold
    {
        get => Location.GlobalGold ? Save.Gold : Record.Gold;
        set
        {
            if (Location.GlobalGold)
                Save.Gold = value;
            else
                Record.Gold = value;
        }
    }

    private static MergeGameModel Save => Game.MergeGameModel;

    /// <summary>Adds to the purse; a full purse stays full.</summary>
    public void EarnGold(int amount) => Gold = Mathx.SaturatingAdd(Gold, amount);

    private static GameData.Location Location => Game.LocationController.CurrentLocation;

    private static LocationModel Record => Game.LocationController.LocationModel;

    /// <summary>The board stays loaded beneath the menu, but it and its displays stand still until the menu leads back to one.</summary>
    public void ToMenuTransition() => Transition(TransitionId.Undefined, () =>
    {
        Game.UIManager.HideElement(ArenaResultWindow);
        Game.MergeUI.Owner.Active = false;
        Game.CommonUI.Active = false;
        Game.MergeFieldContainer.Active = false;
        Game.MainMenuScreen.Owner.Active = true;
        Game.MusicController.SetAmbient(MainMenuAmbient);
    });

    public void ToGameFromMenuTransition() => Transition(TransitionId.Initial, () =>
    {
        Game.MainMenuScreen.Owner.Active = false;
        return GameLoading();
    }, board: Save.CurrentLocationId == GameData.LocationId.dungeon1 && Save.IsLocationClosed(GameData.LocationId.dungeon1)
        ? GameData.LocationId.kingdom
        : Save.CurrentLocationId);

    public void ToArenaFromMenuTransition() => Transition(TransitionId.ToArena, () =>
    {
        Save.ToPvpFromMenu = true;
        Game.MainMenuScreen.Owner.Active = false;
        return DungeonLoading(GameData.LocationId.arena, false);
    }, board: GameData.LocationId.arena);

    public void ToArenaTransition() => Transition(TransitionId.ToArena, () =>
    {
        Save.ToPvpFromMenu = false;
        return DungeonLoading(GameData.LocationId.arena, false);
    }, board: GameData.LocationId.arena);

    public void ToKingdomTransition() => Transition(TransitionId.ToKingdom, KingdomLoading, board: GameData.LocationId.kingdom);

    public void ToBaseTransition() => Transition(TransitionId.ToDungeon, BaseLoading, board: GameData.LocationId.@base);

    public void ToDungeonTransition(GameData.Location location)
    {
        var newRun = location.LocationType == GameData.LocationType.pve && LocationController.UsableRecord(location) is null;
        Transition(
            newRun && !WillHeroAutoSelect() ? TransitionId.ToHeroSelect : TransitionId.ToDungeon, () => DungeonLoading(location.Id, newRun), board: location.Id);
    }

    /// <summary>Goes to a board by the transition that leads there from the kingdom in play.</summary>
    public void TransitionTo(string locationId)
    {
        if (locationId == GameData.LocationId.kingdom)
            ToKingdomTransition();
        else if (locationId == GameData.LocationId.@base)
            ToBaseTransition();
        else if (locationId == GameData.LocationId.arena)
            ToArenaTransition();
        else
            ToDungeonTransition(GameData.Locations.Find(locationId)!);
    }

    public void ExitArenaTransition()
    {
        if (Save.ToPvpFromMenu)
        {
            ToMenuTransition();
            return;
        }

        Transition(TransitionId.ToKingdom, () =>
        {
            Game.UIManager.HideElement(ArenaResultWindow);
            return KingdomLoading();
        }, board: GameData.LocationId.kingdom);
    }

    /// <summary>Continues the campaign where the player left it.</summary>
    public void ToGame() => LocationController.AtOnce(GameLoading());

    public void ToKingdom() => LocationController.AtOnce(KingdomLoading());

    public void ToBase() => LocationController.AtOnce(BaseLoading());

    public void ToDungeon(string name, bool selectHeroes) => LocationController.AtOnce(DungeonLoading(name, selectHeroes));

    /// <summary>Each of these goes to a board in steps that the cover spreads over frames (<see cref="LocationController.Loading"/>).</summary>
    private IEnumerable<Wait> GameLoading()
    {
        var id = Save.CurrentLocationId;
        if (id == GameData.LocationId.@base)
            return BaseLoading();
        if (id == GameData.LocationId.dungeon1 || (id == GameData.LocationId.arena && Save.ToPvpFromMenu))
            return OpeningOrKingdomLoading();
        if (id == GameData.LocationId.kingdom || !Save.Locations.TryGetValue(id, out var record) || record.Completed)
            return KingdomLoading();
        return ResumeOrAbandon(id);
    }

    private IEnumerable<Wait> KingdomLoading()
    {
        foreach (var step in BoardLoading(GameData.LocationId.kingdom))
            yield return step;
        Game.MergeField.LocationMechanic.DestroyCompleteDungeons();
        ToMergeField();
    }

    private IEnumerable<Wait> BaseLoading()
    {
        foreach (var step in BoardLoading(GameData.LocationId.@base))
            yield return step;
        ToMergeField();
    }

    private IEnumerable<Wait> DungeonLoading(string name, bool selectHeroes)
    {
        foreach (var step in BoardLoading(name))
            yield return step;
        if (selectHeroes && !WillHeroAutoSelect())
        {
            ToHeroSelect();
            yield break;
        }

        if (selectHeroes)
            HeroAutoSelect();
        ToMergeField();
    }

    public void ToMergeField()
    {
        Game.MusicController.SetAmbient(Location.Ambient);
        Game.MergeUI.Owner.Active = true;
        Game.CommonUI.Active = true;
        Game.MergeFieldContainer.Active = true;
        Game.SimulationCamera.Active = false;
        Game.Simulation.Active = false;
        Game.MainMenuCamera.Active = false;
    }

    /// <summary>Gives the window the screen mode that the player chose.</summary>
    public void ChangeScreenMode()
    {
        if (ScreenMode.WindowSize(ScreenMode.Current) is { } size)
            App.SetWindowed(size.X, size.Y);
        else
            App.SetFullscreen();
    }

    /// <param name="board">Where the change leads, so that its board is built while the cover fades in; a guess that turns out
    /// wrong costs only the time of the other thread.</param>
    private static void Transition(TransitionId id, Action behindCover, string? board = null)
    {
        if (board != null)
            BoardsAhead.Begin(board);
        Game.LoadingScreenController.Transition(id, behindCover);
    }

    /// <param name="behindCover">Called behind the cover; it gives the steps that follow, one a frame.</param>
    private static void Transition(TransitionId id, Func<IEnumerable<Wait>> behindCover, string board)
    {
        BoardsAhead.Begin(board);
        Game.LoadingScreenController.Transition(id, behindCover);
    }

    private static IEnumerable<Wait> BoardLoading(string locationId)
    {
        foreach (var step in Game.LocationController.Loading(locationId))
            yield return step;
        Game.MergeUI.ShowHelp(true);
        Game.MergeUI.ShowOptions(locationId != GameData.LocationId.arena);
        Game.MergeUI.SetArenaUI(Location.LocationType == GameData.LocationType.arena);
        Game.MergeUI.SetPveUI(Location.LocationType == GameData.LocationType.pve);
    }

    /// <summary>A dungeon that was left before any hero stood in it would be unplayable.</summary>
    private static bool CanResume(GameData.Location location) =>
        LocationController.UsableRecord(location) is { } record
        && (location.LocationType is not (GameData.LocationType.pve or GameData.LocationType.single) || HasHeroes(record));

    private static bool HasHeroes(LocationModel record) =>
        record.HeroPositions.Count > 0 && (record.HeroesSpawned || record.Items.Any(item => GameData.Heroes.FindOrDefault(item.id) != null));

    private IEnumerable<Wait> OpeningOrKingdomLoading() => Save.IsLocationClosed(GameData.LocationId.dungeon1)
        ? KingdomLoading()
        : DungeonLoading(GameData.LocationId.dungeon1, false);

    private IEnumerable<Wait> ResumeOrAbandon(string locationId)
    {
        if (GameData.Locations.FindOrDefault(locationId) is { } location && CanResume(location))
            return DungeonLoading(locationId, false);

        Game.LocationController.ResetLocation(locationId);
        return KingdomLoading();
    }
}
