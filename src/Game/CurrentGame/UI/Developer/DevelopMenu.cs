/*
 * Wires a panel of test buttons to the game's controllers. OnCreate does it once, in three groups
 * of buttons and a generated row of languages. Most handlers are one-line calls that look up their
 * controller at the click; those with more steps have methods of their own. Nothing is kept here
 * between clicks: the state they change belongs to the board, the controllers and the localizer.
 */
using BattleSystem.Replays;

namespace CurrentGame.UI.Developer;

/// <summary>Shortcuts for testing, in builds with cheats.</summary>
public sealed class DevelopMenu : BaseWindow
{
    private const int GoldGift = 100;

    public Button developSceneButton = null!;
    public Button resetSavesButton = null!;
    public Button unlockAllZonesButton = null!;
    public Button quickBattlesButton = null!;
    public Button completeDungeonButton = null!;
    public Button addGoldButton = null!;
    public Button throwExceptionButton = null!;
    public Button toArenaButton = null!;
    public Button toPve1Button = null!;
    public Button resetArenaButton = null!;
    public Button resetPveButton = null!;
    public Button toTextTestSceneButton = null!;
    public Button toTextTestScene2Button = null!;
    public Button spawnHeroButton = null!;
    public Button spawnBuildingButton = null!;
    public Button showConsoleButton = null!;
    public SceneObject languagesTransform = null!;
    public Button languagePrototype = null!;
    public Button savePve = null!;
    public TextField toLocationInputField = null!;
    public Button toLocationButton = null!;
    public Button replaysButton = null!;
    public Button platinaCheatButton = null!;

    /// <summary>
    /// Looked up at each use and not stored, so a handler acts on the board there is at the click.
    /// </summary>
    private static MergeField Board => Game.MergeField;

    public void ShopPurchaseAll() => Game.ShopController.DebugBuyAll(GameData.ShopType.Buildings);

    protected override void OnCreate()
    {
        base.OnCreate();
        WireTravel();
        WireBoard();
        WireTools();
        BuildLanguageButtons();
    }

    /// <summary>
    /// Only yes has an action; no just closes the dialog.
    /// </summary>
    private static void OnResetSaves() => Game.UIManager.ShowDialog("Delete saves?", ResetSaves, null);

    /// <summary>
    /// The popup comes after the deletion and asks for a restart, because nothing here reloads the
    /// running game.
    /// </summary>
    private static void ResetSaves()
    {
        DeleteSavesWindow.DeleteEverywhere();
        Game.UIManager.GetElement<BasePopup>("BasePopup").SetData("Saves deleted. Restart game.", "Ok", null);
    }

    private static void OnUnlockAllZones()
    {
        // Zones are unlocked by ascending index, whatever their order in the list. Order reads all
        // the indexes before it yields the first, so UnlockZone may change the list without
        // breaking the loop.
        foreach (var index in Board.zonesController.zones.Select(zone => zone.index).Order())
            Board.zonesController.UnlockZone(index);
    }

    private void WireTravel()
    {
        developSceneButton.Clicked.Add(() => Scene.Load(Templates.BattleHud.BattleTestScene.Name));
        toArenaButton.Clicked.Add(() => Game.GameController.ToDungeon(GameData.LocationId.arena, false));
        toPve1Button.Clicked.Add(() => Game.GameController.ToDungeon(GameData.LocationId.pve1, false));
        // This line and the next bind to the controller while the menu is being created, so it
        // must exist by then; the lambdas around them look it up only at the click.
        resetArenaButton.Clicked.Add(Game.GameController.RestartArenaDebug);
        resetPveButton.Clicked.Add(Game.GameController.RestartPveDebug);
        toTextTestSceneButton.Clicked.Add(() => Game.GameController.ToTextTest(GameData.LocationId.test));
        toTextTestScene2Button.Clicked.Add(() => Game.GameController.ToTextTest(GameData.LocationId.test2));
        toLocationButton.Clicked.Add(OnToLocation);
    }

    private void WireBoard()
    {
        unlockAllZonesButton.Clicked.Add(OnUnlockAllZones);
        // Each click flips the flag: off, on, off again.
        quickBattlesButton.Clicked.Add(() => Board.BattlesMechanic.DevelopQuickBattles ^= true);
        completeDungeonButton.Clicked.Add(OnCompleteDungeon);
        addGoldButton.Clicked.Add(() => Game.GameController.EarnGold(GoldGift));
        spawnHeroButton.Clicked.Add(() => Board.HeroesMechanic.SpawnDebugHero());
        spawnBuildingButton.Clicked.Add(() => Board.HeroesMechanic.SpawnDebugBuilding());
    }

    private void WireTools()
    {
        resetSavesButton.Clicked.Add(OnResetSaves);
        // Throws on purpose, to see how an exception in a click handler is dealt with.
        throwExceptionButton.Clicked.Add(() => throw new InvalidOperationException("Test exception"));
        savePve.Clicked.Add(() => APveManager.instance.SavePveBattles());
        replaysButton.Clicked.Add(() => ReplayManager.instance.ClickOpen());
        platinaCheatButton.Clicked.Add(() => ArenaManager.instance.SetCustomParams());
    }

    /// <summary>
    /// Makes one button per known language, paired with it by position; a click switches the game
    /// to that language.
    /// </summary>
    private void BuildLanguageButtons()
    {
        var buttons = Prototypes.Multiply(languagePrototype, languagesTransform, Localizer.Languages.Count);
        foreach (var (button, language) in buttons.Zip(Localizer.Languages))
        {
            // The caption is translated into the button's own language and not the current one, so
            // each button shows its own code.
            button.SetCaption(Localizer.TranslateInto(language, "UI/language_code"));
            button.Clicked.Add(() => Localizer.Language = language);
        }
    }

    /// <summary>
    /// Records the win before leaving the location, then hides the menu at once, without its
    /// animation.
    /// </summary>
    private void OnCompleteDungeon()
    {
        Game.LocationController.CompleteLocation(LocationResult.Won);
        Board.LocationMechanic.ExitLocation();
        Hide();
    }

    private void OnToLocation()
    {
        // Text that matches no location does nothing, and the menu stays open for another try.
        if (GameData.Locations.FindOrDefault(toLocationInputField.Text) is { } location)
            Game.GameController.ToDungeonTransition(location);
    }
}
