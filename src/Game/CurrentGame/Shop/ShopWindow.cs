/*
 * Lets the player choose from a shop's offer and hands the purchase or re-roll to ShopController,
 * then redraws from the ShopModel that the controller has changed. SetData must come first, as the
 * other methods read the shop and re-roll cost it stores. UpdateItems refills the slots and picks
 * which containers show; UpdateInsufficient recomputes prices and buttons after each change of
 * selection. Hide undoes what an open window leaves running: the event subscription, the fade and
 * the blocked input.
 */
using static CurrentGame.Data.GameData;

namespace CurrentGame.Shop;

/// <summary>The offer of one shop: the player picks any number of slots and buys them together, or pays for a new offer.</summary>
public sealed class ShopWindow : BaseWindow
{
    private const float RerollFadeTime = 0.25f;
    private const float WideColumn = 510;
    /// <summary>
    /// A re-roll cost of -1 means that no new offer can be bought. A cost of 0 is different: the
    /// button stays, and the re-roll is free.
    /// </summary>
    private const int NoReroll = -1;

    public Label headerText = null!;
    public FadeGroup itemsCanvasGroup = null!;
    public List<ShopItemView> shopItemViews = [];
    public Button confirmButton = null!;
    public Button forceUpdateButton = null!;

    /// <summary>The price stands beside its button, which would turn it grey just when it is too high.</summary>
    public SceneObject forceUpdatePrice = null!;

    public Label forceUpdatePriceText = null!;
    public Label buyPriceText = null!;
    public Label buyButtonText = null!;
    public MergeItemInfo mergeItemInfo = null!;
    public HeroInfoWindow heroInfoWindow = null!;
    public SceneObject itemsContainer = null!;
    public SceneObject itemsRefreshContainer = null!;
    public SceneObject itemsOverContainer = null!;
    public SceneObject pickNotice = null!;
    public UiRect rightLayoutElement = null!;

    private ShopModel shopModel = null!;
    private Color priceDefaultColor;
    private int rerollCost;
    /// <summary>
    /// Kept so that Hide can stop a fade that is still under way.
    /// </summary>
    [NotCopied] private Routine? rerollFade;

    private static LocationModel Record => Game.LocationController.LocationModel;

    public void SetData(ShopType shopType)
    {
        // The shop must exist already; InitializeCurrentShops creates one for each type that has
        // rows.
        shopModel = Record.shopsModel.GetShop(shopType)!;
        // Recomputed from the whole remaining stock, since purchases lower it after the offer was
        // drawn. This and the re-roll cost must be settled before UpdateItems, which reads both.
        Game.ShopController.UpdateItemsOver(shopModel);
        ShowCaptions(shopType);
        rerollCost = Game.ShopController.RerollCost(shopType);
        forceUpdatePriceText.Text = $"{rerollCost}";
        UpdateItems();

        // Removing the handler first keeps a single subscription when SetData runs again without a
        // Hide between.
        EventManager.ITEM_CREATED -= OnItemCreated;
        EventManager.ITEM_CREATED += OnItemCreated;
        heroInfoWindow.Hide();
        LayoutUtils.RebuildLayout(this);
    }

    public void UpdateItems()
    {
        shopItemViews.For(FillSlot);
        UpdateItemCounts();
        UpdateInsufficient();

        // Empty slots count as purchased, so an offer of two items is done once both are bought,
        // however many slots the window has.
        var allDone = shopItemViews.TrueForAll(slot => slot.Purchased);
        var nothingToCome = rerollCost == NoReroll || shopModel.ItemsOver;
        itemsContainer.Active = pickNotice.Active = confirmButton.Owner.Active = !allDone;
        itemsOverContainer.Active = allDone && nothingToCome;
        itemsRefreshContainer.Active = allDone && !nothingToCome;
        forceUpdateButton.Owner.Active = forceUpdatePrice.Active = rerollCost >= 0 && !shopModel.ItemsOver;
    }

    public void UpdateItemCounts()
    {
        foreach (var slot in shopItemViews.Where(slot => slot.Data is not null))
            slot.SetCount(Game.MergeField.ItemsDictId.GetValueOrDefault(slot.Data!.ItemId)?.Count ?? 0);
    }

    public void UpdateInsufficient()
    {
        var gold = Game.GameController.Gold;
        var total = shopItemViews.Where(slot => slot.Selected).Sum(slot => slot.Price);
        // A slot is marked when adding it to the selection would exceed the gold. With 100 gold
        // and 60 selected, a slot at 50 is marked (100 < 110) and one at 40 is not. Selected slots
        // are exempt, their price being in the total already.
        shopItemViews.ForEach(slot => slot.InsufficientFunds = !slot.Selected && gold < total + slot.Price);

        forceUpdatePriceText.Color = gold >= rerollCost ? priceDefaultColor : Color.Red;
        forceUpdateButton.Interactable = gold >= rerollCost;
        buyPriceText.Text = $"{total}";
        buyPriceText.Color = gold >= total ? priceDefaultColor : Color.Red;
        confirmButton.Interactable = gold >= total && shopItemViews.Exists(slot => slot.Selected);
    }

    public void OnShopItemClicked(int index)
    {
        var slot = shopItemViews[index];
        // FillSlot marks a slot without a row as purchased, so past this check Data is not null.
        if (slot.Purchased)
            return;
        Describe(slot.Selected ? null : slot.Data!.Item);
        // A selected slot is released; an unselected one is taken only if affordable. One that is
        // too dear stays unselected, yet its description has been shown.
        slot.Selected = !slot.Selected && !slot.InsufficientFunds;
        UpdateInsufficient();
    }

    public void OnConfirmClick()
    {
        // Slot indexes, not item ids, are passed on, because the same row can fill more than one
        // slot.
        var picked = shopItemViews.Where(slot => slot.Selected).Select(slot => slot.Index).ToList();
        if (picked.Count == 0)
            return;
        if (Game.ShopController.BuyItems(shopModel.ShopType, picked))
            EventManager.BUY_CLICKED?.Invoke(null);

        // The arena artifact shops stay open for further purchases, so their slots are redrawn
        // here; the others close even when nothing could be bought.
        if (shopModel.ShopType is ShopType.ArenaArtifacts or ShopType.ArenaArtifacts2 or ShopType.ArenaArtifacts3)
            UpdateItems();
        else
            OnCloseClick();
    }

    public void OnForceUpdateClick()
    {
        // The model has its new offer as soon as this returns, while the slots show the old one
        // until the fade reaches zero.
        Game.ShopController.ForceUpdateShop(shopModel.ShopType);
        rerollFade = StartRoutine(FadeAndUpdateItemsCoroutine());
    }

    public override void Hide()
    {
        EventManager.ITEM_CREATED -= OnItemCreated;
        // Stopping the routine midway skips its last steps, so the alpha and the input are
        // restored by hand; otherwise the window could reopen faded or deaf to clicks.
        rerollFade?.Stop();
        Tween.KillAll(itemsCanvasGroup);
        itemsCanvasGroup.Alpha = 1;
        windowCanvasGroup.Interactable = true;
        base.Hide();
    }

    public override void Disappear(Action? onEnd)
    {
        base.Disappear(onEnd);
        Describe(null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        confirmButton.Clicked.Add(OnConfirmClick);
        forceUpdateButton.Clicked.Add(OnForceUpdateClick);
        shopItemViews.ForEach(slot => slot.Clicked += OnShopItemClicked);
        // Taken before UpdateInsufficient first runs, as that may turn the label red.
        priceDefaultColor = forceUpdatePriceText.Color;
        Game.MergeUI.OrNull()?.AddRaycaster(Owner.Require<Raycaster>());
    }

    private void OnItemCreated(ArgPass? arg) => UpdateItemCounts();

    private void ShowCaptions(ShopType shopType)
    {
        var (title, buy) = shopType switch
        {
            ShopType.Buildings => ("Buildings/buildshop_name", "UI/build_shop_buy"),
            ShopType.Heroes or ShopType.ArenaAltar => ("Objects/Heroshop_name", "UI/hero_shop_buy"),
            _ => ("Objects/Artifactshop_name", "UI/item_shop_buy"),
        };
        headerText.Text = Localizer.Translate(title);
        buyButtonText.Text = Localizer.Translate(buy);
        rightLayoutElement.MinSize = new Vector2(shopType is ShopType.ArenaArtifacts3 or ShopType.ArenaAltar ? WideColumn : 0, 0);
    }

    /// <summary>
    /// Ends with the selection cleared, so each UpdateItems drops the player's picks. An index
    /// beyond the offer, an empty id and an unknown id all give an empty slot.
    /// </summary>
    private void FillSlot(int index, ShopItemView slot)
    {
        var id = shopModel.ShopItems.ElementAtOrDefault(index);
        var offer = string.IsNullOrEmpty(id) ? null : ShopItems.Find(id);
        slot.SetData(offer, index, offer?.Item is { } item && Record.IsPathLocked(item.PathId));
        slot.Purchased = offer is null || shopModel.IsPurchased(index);
        slot.Selected = false;
    }

    /// <summary>
    /// Shows at most one of the two panels: heroes go to the hero window, other items to the info
    /// panel, and null clears both.
    /// </summary>
    private void Describe(MergeItem? item)
    {
        if (item is { Type: not MergeItemType.hero })
            mergeItemInfo.SetData(item);
        else
            mergeItemInfo.SetDataNull();

        if (item is { Type: MergeItemType.hero })
        {
            heroInfoWindow.SetData(item);
            heroInfoWindow.Show();
        }
        else
        {
            heroInfoWindow.Disappear(null);
        }
    }

    private IEnumerator<Wait> FadeAndUpdateItemsCoroutine()
    {
        windowCanvasGroup.Interactable = false;
        if (itemsCanvasGroup.Alpha > 0)
            yield return Wait.For(itemsCanvasGroup.FadeTo(0, RerollFadeTime));
        // The slots are swapped while invisible, between the two fades.
        UpdateItems();
        yield return Wait.For(itemsCanvasGroup.FadeTo(1, RerollFadeTime));
        windowCanvasGroup.Interactable = true;
    }
}
