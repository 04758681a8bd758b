/*
 * Shows the team from MainStates as cards, one page at a time, and hides them once the battle
 * starts or is left. BattlePreparing decides through cardStatus whether the bar is used at all;
 * after that, CreateCards redraws the whole page whenever a unit is dragged or a page is turned.
 * Dragging itself belongs to MainStates, which the cards call on pick-up and release. The count of
 * placed heroes is not pushed by events: OnUpdate polls it while the bar is visible.
 */
namespace BattleSystem.Hud;

/// <summary>The bar of hero cards from which the player fills the field before a battle.</summary>
public sealed class UICards : Component
{
    public static UICards instance = null!;

    /// <summary>The whole bar.</summary>
    public SceneObject containerBattle = null!;

    public SceneObject cardsContainer = null!;
    public SceneObject cardPrefab = null!;
    public SceneObject cardButtonsContainer = null!;
    public SceneObject cardButtonLeft = null!;
    public SceneObject cardButtonRight = null!;
    public Button buttonLeft = null!;
    public Button buttonRight = null!;
    public Label pageText = null!;

    /// <summary>How many heroes are placed, of how many that may be.</summary>
    public Label units = null!;

    /// <summary>Shown while a hero waits on a card.</summary>
    public SceneObject containerHide = null!;

    public Button maxHeroesButton = null!;
    public ScrollView scroll = null!;

    /// <summary>Without the arrows, the bar has room for this many more cards.</summary>
    private const int ArrowPlaces = 2;

    /// <summary>What buildings can add to the size of a team outside the arena.</summary>
    private const int BuildingSlots = 3;

    /// <summary>
    /// The spacers made by ReplaceSpacers, kept so that the next redraw destroys these and nothing
    /// else in the container.
    /// </summary>
    private readonly List<SceneObject> emptyCards = [];

    /// <summary>The prepared battle uses cards.</summary>
    private bool cardStatus;

    private int pageIndex;
    private int pageMax;
    /// <summary>
    /// Starts at a pair that no real count can equal, so the first update writes the label.
    /// </summary>
    private (int Placed, int Limit) shownCount = (-1, -1);

    static UICards() => Runtime.OnReset(() => instance = null!);

    public static int PlacedCount => CountHeroes(placed: true);

    private static MainStates States => MainStates.instance;

    private static int PageSize => GameSettings.IsMobile ? 8 : 12;

    public void BattlePreparing(ArgPass obj)
    {
        // The flag outlives the bar's visibility: starting or quitting a battle hides the bar but
        // leaves cardStatus as it was set here.
        containerBattle.Active = cardStatus = obj.valBool;
        if (!cardStatus)
            return;
        CreateCards();
        // The layout is rebuilt before the scroll is reset, so that the position applies to the
        // new cards.
        LayoutUtils.RebuildLayout(this);
        scroll.Position = 0;
    }

    public void BattleStarted(ArgPass obj) => containerBattle.Active = false;

    public void BattleQuit(ArgPass obj) => containerBattle.Active = false;

    /// <summary>
    /// Without a unit in the argument the light is left alone and the cards are simply redrawn.
    /// </summary>
    public void UnitDragged(ArgPass? obj)
    {
        if (!cardStatus)
            return;
        if (obj?.who is { } unit)
            DungeonLegend.instance.CalculateLight(unit);
        CreateCards();
    }

    public void CreateCards()
    {
        var count = States.team.Count;
        // The arrows take the room of two cards, so paging starts only when the team would not fit
        // without them. With a PageSize of 12, 14 cards fill one page without arrows, while 15
        // make a page of 12 and one of 3.
        var paged = count > PageSize + ArrowPlaces;
        var perPage = paged ? PageSize : PageSize + ArrowPlaces;
        // The index of the last page, rounded so that a full page opens no empty one: 24 cards at
        // 12 a page give 23 / 12 = 1, and 25 give 2. An empty team gives 0. It counts for the
        // display only when paged.
        pageMax = Math.Max(0, count - 1) / PageSize;
        // TurnPage changes the index unchecked and relies on this clamp, which also brings the
        // player back to the last page when the team has shrunk.
        pageIndex = paged ? Math.Clamp(pageIndex, 0, pageMax) : 0;
        cardButtonLeft.Active = cardButtonRight.Active = pageText.Owner.Active = paged;
        (buttonLeft.Interactable, buttonRight.Interactable) = (pageIndex > 0, pageIndex < pageMax);
        pageText.Text = $"{pageIndex + 1}/{pageMax + 1}";

        List<Itemo> page = [.. States.team.Skip(pageIndex * perPage).Take(perPage)];
        ViewItem.FillContainer(cardsContainer, page, null, cardPrefab, card => States.StartDrag(card), point => States.Released(point));

        // A short last page keeps its empty places, so that the arrows stay under the pointer.
        cardsContainer.ShowFirst(paged ? perPage : page.Count);
        ReplaceSpacers(perPage);
    }

    public void OnButtonLeft() => TurnPage(-1);

    public void OnButtonRight() => TurnPage(1);

    /// <summary>Explains the team's limit, and whether it can still be raised.</summary>
    public void ShowMaxSizeMessage()
    {
        // The largest limit the current mode allows. With a battle_units of 4 it is 4 + 3 = 7, so
        // a MAX_UNITS of 7 opens MaxHeroesPveMaxPopup and a smaller one MaxHeroesPvePopup. An
        // unknown location counts as Pve.
        var (mode, fullSize) = Game.LocationController.OrNull()?.CurrentLocation?.LocationType switch
        {
            GameData.LocationType.arena => ("Pvp", Setting("battle_units_pvp") + Setting("max_crowns_pvp")),
            GameData.LocationType.camp => ("Pve", Setting("battle_units_camp") + BuildingSlots),
            _ => ("Pve", Setting("battle_units") + BuildingSlots),
        };
        var popup = States.MAX_UNITS == fullSize ? $"MaxHeroes{mode}MaxPopup" : $"MaxHeroes{mode}Popup";
        Game.UIManager.GetElement<MaxHeroesPopup>(popup).SetData(PlacedCount >= States.MAX_UNITS);

        static int Setting(string name) => (int)ConfigLoader.GetMetaParamValue(name);
    }

    /// <summary>
    /// Also shown when more heroes are placed than the limit allows, even if none is left on a
    /// card.
    /// </summary>
    public void HandlePosition() => containerHide.Active = CountHeroes(placed: false) > 0 || States.MAX_UNITS < PlacedCount;

    /// <summary>
    /// A drag that ends over the field has left scrolling disabled by HandleScrollRect, so the
    /// release has to turn it on again.
    /// </summary>
    public void Released() => scroll.Enabled = true;

    /// <summary>While a card is dragged, its arrow and the cell's marker show only over the field.</summary>
    public void HandleScrollRect(Vector3 position, SceneObject cancelLo, SceneObject cancelHi, SceneObject? lastArrow)
    {
        var overField = !States.IsOverCardBar(UtilsControl.Instance.GetUICam().WorldToScreen(position), cancelLo, cancelHi);
        lastArrow.OrNull()?.Active = overField;
        SkillExecutor.instance.rangeIndicator.OrNull()?.Active = overField;
        scroll.Enabled = !overField;
    }

    protected override void OnCreate()
    {
        instance = this;
        EventManager.BATTLE_STARTED += BattleStarted;
        EventManager.BATTLE_PREPARING += BattlePreparing;
        EventManager.UNIT_DRAGGED += UnitDragged;
        EventManager.BATTLE_QUIT += BattleQuit;
        EventManager.BATTLE_RESTART += BattleQuit;
        maxHeroesButton.Clicked.Add(ShowMaxSizeMessage);
        buttonLeft.Clicked.Add(OnButtonLeft);
        buttonRight.Clicked.Add(OnButtonRight);
    }

    protected override void OnEnable() => pageIndex = 0;

    protected override void OnUpdate()
    {
        if (!containerBattle.Active)
            return;

        HandlePosition();
        if (shownCount == (PlacedCount, States.MAX_UNITS))
            return;
        shownCount = (PlacedCount, States.MAX_UNITS);
        units.Text = $"{shownCount.Placed}/{shownCount.Limit}";
    }

    /// <summary>
    /// Walks the whole inventory on each call and counts monsters only; other item types are passed
    /// over.
    /// </summary>
    private static int CountHeroes(bool placed)
    {
        var count = 0;
        foreach (var card in States.inventory.items)
        {
            if (card.typo == Itemo.ItemType.monster && card.onBattlefield == placed)
                count++;
        }

        return count;
    }

    private void TurnPage(int step)
    {
        pageIndex += step;
        CreateCards();
    }

    private void ReplaceSpacers(int count)
    {
        emptyCards.ForEach(spacer => spacer.Destroy());
        emptyCards.Clear();
        for (var i = 0; i < count; i++)
        {
            // The list was just cleared, so index i is the spacer added here. It goes to the
            // front, ahead of whatever else the container holds.
            emptyCards.Add(cardButtonsContainer.Add(new SceneObject("Spacer") { new UiRect() }));
            emptyCards[i].MoveToFirst();
        }
    }
}
