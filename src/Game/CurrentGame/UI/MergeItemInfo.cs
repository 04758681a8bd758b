/*
 * Runs the item window's life: requests, fading and button clicks. SetData only hands a target to
 * the crossfade helper; OnUpdate advances the helper, and its OnCurrentChanged event calls
 * ApplyData, which fills the window. So currentItem is what is on show, and can lag behind the
 * last request. Actions go to the game's mechanics and then refresh the buttons.
 */
using Common.Helpers;

namespace CurrentGame.UI;

/// <summary>The item window: it describes the selected item and offers its actions. One item fades out before the next fades in.</summary>
public sealed partial class MergeItemInfo : UIElement
{
    private const float FadeTime = 0.1f;
    private const float SlideDistance = 10;

    public SceneObject moveContainer = null!;
    public SceneObject heroContainer = null!;
    public SceneObject itemContainer = null!;
    public SceneObject itemPathContainer = null!;
    public SceneObject artifactContainer = null!;
    public SceneObject trashChestContainer = null!;
    public InfoPanelHero infoPanelHero = null!;
    public InfoPanelItem infoPanelItem = null!;
    public InfoPanelItem infoPanelItemPath = null!;
    public InfoPanelItem infoPanelArtifact = null!;
    public InfoPanelItem infoPanelTrashChest = null!;
    public FadeGroup canvasGroup = null!;
    public List<Button> useButtons = [];
    public List<Label> useButtonText = [];

    /// <summary>Shown while the item's merge chain is not locked; a click locks it.</summary>
    public List<Button> unlockedButtons = [];

    public List<Button> lockedButtons = [];
    public Button infoButton = null!;
    public Button synergy0Button = null!;
    public Button synergy1Button = null!;
    public Button sellTrashButton = null!;
    public MergeItemInfoHeroArtifacts heroArtifacts = null!;
    public MergeItemInfoArtifacts artifactArtifacts = null!;
    public List<ItemIconPath> pathItemIcons = [];
    public SceneObject heroLvlUpHint = null!;
    public Label heroLvlUpText = null!;

    [NotCopied] private readonly CrossfadeHelper<InfoData> crossfadeHelper = new(FadeTime, acceptEqual: false);
    /// <summary>
    /// Written only by ApplyData, so that it changes together with the content on show.
    /// </summary>
    [NotCopied] private InfoData? currentItem;
    /// <summary>
    /// The hero to bring back when its info window closes.
    /// </summary>
    [NotCopied] private InfoData? lastHero;

    /// <summary>The design row of what is on show.</summary>
    public GameData.MergeItem? ShownItem => currentItem?.mergeItem ?? ShownView?.itemConfig;

    private MergeItemView? ShownView => currentItem?.mergeItemView.OrNull();

    /// <summary>
    /// InfoData compares by reference, so an item already on show is passed as the same object; a
    /// new one would look like a different target to the helper.
    /// </summary>
    public void SetData(MergeItemView item) => SetData(currentItem?.mergeItemView == item ? currentItem : new InfoData(item, null));

    public void SetData(GameData.MergeItem item) => SetData(currentItem?.mergeItem == item ? currentItem : new InfoData(null, item));

    /// <summary>
    /// Null is allowed and means that nothing is to be shown.
    /// </summary>
    public void SetData(InfoData? data) => crossfadeHelper.SetTarget(data);

    public void SetDataNull() => crossfadeHelper.SetTarget(null);

    public void ShowHeroInfo()
    {
        if (ShownItem is not { } item)
            return;
        var window = Game.UIManager.GetElement<HeroInfoWindow>(HeroInfoWindow.ElementName);
        window.SetData(OnHeroInfoClosed, false, true);
        if (ShownView is { } view)
            window.SetData(view);
        else
            window.SetData(item);
        // Kept before the window is emptied, since currentItem will turn null once the helper has
        // switched. OnHeroInfoClosed then asks for the same data again.
        lastHero = currentItem;
        SetDataNull();
    }

    public void OnHeroInfoClosed() => SetData(lastHero);

    /// <summary>
    /// Uses the hero's first origin only, as ShowSynergy1 uses the first class; either list being
    /// empty would throw.
    /// </summary>
    public void ShowSynergy0() => ShowSynergy(hero => hero.origins[0]);

    public void ShowSynergy1() => ShowSynergy(hero => hero.classes[0]);

    public void UnlockedClicked() => SetPathLocked(true);

    public void LockedClicked() => SetPathLocked(false);

    public void SellTrash()
    {
        if (ShownView is not { } chest)
            return;
        Game.MergeField.TrashChestMechanic.SellTrash(chest);
        // Selling may change what can be undone or sold, so the buttons are read again from the
        // mechanic.
        UpdateButtonsUsability();
    }

    protected override void OnCreate()
    {
        // Nothing is on show until ApplyData receives an item.
        moveContainer.Active = false;
        useButtons.ForEach(button => button.Clicked.Add(Use));
        unlockedButtons.ForEach(button => button.Clicked.Add(UnlockedClicked));
        lockedButtons.ForEach(button => button.Clicked.Add(LockedClicked));
        infoButton.Clicked.Add(ShowHeroInfo);
        synergy0Button.Clicked.Add(ShowSynergy0);
        synergy1Button.Clicked.Add(ShowSynergy1);
        sellTrashButton.Clicked.Add(SellTrash);
        crossfadeHelper.OnCurrentChanged += ApplyData;
        Localizer.Changed += Refill;
    }

    protected override void OnUpdate()
    {
        crossfadeHelper.Update(Time.Delta);
        canvasGroup.Alpha = crossfadeHelper.Fade;
        // The window rises into place as it fades in: at a fade of 0 it sits 10 units low, at 0.5
        // it is 5 low, at 1 it is in place.
        moveContainer.LocalPosition = new Vector3(0, -SlideDistance * (1 - crossfadeHelper.Fade), 0);
    }

    /// <summary>
    /// The localizer's event outlives this window, and would keep calling Refill on it after its
    /// end.
    /// </summary>
    protected override void OnDestroy() => Localizer.Changed -= Refill;

    /// <summary>
    /// Fills the window again at once, without a fade, so that its texts follow a change of
    /// language.
    /// </summary>
    private void Refill() => ApplyData(currentItem);

    private void Use()
    {
        Game.MergeField.UseItem(null, false);
        UpdateButtonsUsability();
    }

    /// <summary>
    /// An item whose id is not found among the heroes shows no tooltip.
    /// </summary>
    private void ShowSynergy(Func<FormatHero, string> pick)
    {
        if (ShownItem is { } item && GameData.Heroes.Find(item.Id) is { } hero)
            TooltipHelper.ShowSynergyBottom(pick(HeroFacts.Row(hero.HeroId)));
    }

    private void SetPathLocked(bool locked)
    {
        if (ShownView is not { } item)
            return;
        Game.MergeField.TrashChestMechanic.SetPathLocked(item, locked);
        // The buttons follow the lock state read back from the location model, not the value
        // requested here.
        UpdateButtonsLocked();
    }

    /// <summary>What the window shows: an item on the board, or a design row.</summary>
    public sealed class InfoData(MergeItemView? view, GameData.MergeItem? row)
    {
        /// <summary>
        /// Both item overloads of SetData fill one of these two fields and leave the other null. A
        /// view brings actions with it, a row only a description.
        /// </summary>
        public readonly MergeItemView? mergeItemView = view;
        public readonly GameData.MergeItem? mergeItem = row;
    }
}
