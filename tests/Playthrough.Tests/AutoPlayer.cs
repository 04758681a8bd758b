using Templates;

namespace Playthrough.Tests;

/// <summary>Plays the shipped game with the pointer alone. It may look at anything, but changes nothing except by clicks and drags.</summary>
public abstract partial class AutoPlayer : SceneTest
{
    private const int MostBattlesOnABoard = 40;

    private StartingRaceHelper.Race race;

    protected int Battles { get; private set; }

    protected int Purchases { get; private set; }

    protected static MergeGameModel Save => Game.MergeGameModel;

    protected static GameData.Location Where => Game.LocationController.CurrentLocation;

    private static MergeField Field => Game.MergeField;

    /// <summary>Starts the program and continues the campaign, or begins it with that race.</summary>
    protected void Launch(StartingRaceHelper.Race chosen)
    {
        race = chosen;
        Start();
        for (var press = 0; press < 5 && Game.MainMenuScreen.Owner.Active; press++)
            Press(Game.MainMenuScreen.campaignButton);
        while (Game.LocationController.LocationModel.CameraZoomLevel != 0)
            Press(Game.MergeUI.zoomButtons.Single(button => button.Owner.Active));
    }

    protected void QuitAndLaunchAgain()
    {
        FinishRequests();
        RestartWorld(seed: Battles);
        Launch(race);
    }

    /// <summary>Quits and starts the program again, and leaves it at the menu.</summary>
    protected void QuitAndStartAgain()
    {
        FinishRequests();
        RestartWorld(seed: Battles);
        Start();
    }

    /// <summary>Fights through the gates until the location is over, or for that many battles.</summary>
    protected void PlayBoard(int battles = MostBattlesOnABoard)
    {
        var location = Where;
        for (var fought = 0; fought < battles && Where == location; fought++)
        {
            TidyUp();
            Use(ItemsOf(Kind.gate).First());
        }

        Assert.True(battles < MostBattlesOnABoard || Where != location, $"{location.Id} was not finished in {battles} battles.");
    }

    /// <summary>Collects what the kingdom offers, strengthens the camp, and takes the next entrance. False when none is left.</summary>
    protected bool SetOut()
    {
        TidyUp();
        if (!ItemsOf(Kind.dungeon).Any())
            return false;
        VisitCamp();
        Use(ItemsOf(Kind.dungeon).First());
        Assert.NotEqual(GameData.LocationId.kingdom, Where.Id);
        return true;
    }

    protected void PlayUntilFirstRunIsWon()
    {
        while (!Save.IsLocationClosed(GameData.LocationId.pve1) && Battles < 100 && SetOut())
            PlayBoard();
    }

    protected void EnterArena()
    {
        Use(ItemsOf(Kind.arenaEntrance).Single());
        Assert.Equal(GameData.LocationId.arena, Where.Id);
    }

    /// <summary>
    /// Brings the board's first gate into view, after tidying a board that has no hero yet; a tidy board that is full would ask for room
    /// at every purchase. Where a press would reach that gate, or null when there is none.
    /// </summary>
    protected Vector2? ReadyAtGate()
    {
        if (!ItemsOf(Kind.hero).Any())
            TidyUp();
        if (ItemsOf(Kind.gate).FirstOrDefault() is not { } gate)
            return null;
        BringIntoView(gate);
        return PointOf(gate);
    }

    /// <summary>Starts a new game and goes from the menu straight into the arena, before any campaign.</summary>
    protected void EnterArenaAsNewcomer(StartingRaceHelper.Race chosen)
    {
        race = chosen;
        Start();
        Player.Press(Key.Space);
        Press(Game.MainMenuScreen.arenaButton);
        Assert.Equal(GameData.LocationId.arena, Where.Id);
    }

    /// <summary>From the kingdom back to the menu, and from there into the arena.</summary>
    protected void EnterArenaFromMenu()
    {
        Press(Game.MergeUI.backButton);
        Player.Press(Key.Space);
        Press(Game.MainMenuScreen.arenaButton);
        Assert.Equal(GameData.LocationId.arena, Where.Id);
    }

    private void Start()
    {
        GameScene.Start();
        Step();
        EventManager.BATTLE_ENDED += _ => Battles++;
        EventManager.ITEM_PURCHASED += _ => Purchases++;
        Settle();
    }

    private static IEnumerable<MergeItemView> ItemsOf(params Kind[] kinds) =>
        Field.Items.Except(Field.FloatingItems).Where(item => kinds.Contains(item.itemConfig.Type));

    private static int WornBy(MergeItemView hero) => Game.LocationController.LocationModel.HeroArtifacts.Count(worn => worn.itemUid == hero.itemUid);

    /// <summary>Clears the camp's own gates for as long as the heroes win.</summary>
    private void VisitCamp()
    {
        Use(ItemsOf(Kind.baseEntrance).Single());
        TidyUp();
        while (Save.SecondDungeonComplete && ItemsOf(Kind.gate).FirstOrDefault() is { } gate)
        {
            Use(gate);
            if (gate.Exists())
                break;
            TidyUp();
        }

        Press(Game.MergeUI.backButton);
    }

    private void TidyUp()
    {
        if (Game.MergeUI.autoMergeButtonOff.Owner.ActiveInHierarchy)
            Press(Game.MergeUI.autoMergeButtonOff);
        UseAll(Kind.dialogSphere, Kind.chest);
        UseAll(Kind.consumable);
        foreach (var place in ItemsOf(Kind.book, Kind.shop, Kind.shop_building).ToList())
        {
            if (!place.Is(Kind.book) || place.beamsContainer.Active)
                Use(place);
        }

        for (var visit = 0; visit < 30 && StillRecruiting(); visit++)
            Use(ItemsOf(Kind.shop, Kind.shop_building).First());
        foreach (var artifact in ItemsOf(Kind.artifact_small, Kind.artifact_large).ToList())
            Equip(artifact);
    }

    private void UseAll(params Kind[] kinds)
    {
        for (var tries = 0; tries < 40 && ItemsOf(kinds).FirstOrDefault() is { } item; tries++)
            Use(item);
    }

    /// <summary>On the strongest hero with a hand free.</summary>
    private void Equip(MergeItemView artifact)
    {
        var bearer = ItemsOf(Kind.hero).Where(hero => WornBy(hero) < LocationModel.MaxArtifactsPerHero).MaxBy(hero => hero.heroConfig!.Stars * 10 + WornBy(hero));
        for (var hop = 0; hop < 8 && artifact.Exists() && bearer.Exists(); hop++)
            DragTowards(artifact, bearer);
    }
}
