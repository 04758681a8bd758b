/*
 * Draws a board item in the one picture slot that suits its type and size, and opens details on a
 * click. SetData clears the slots first, then fills either the portraits for a hero or a single
 * image chosen by ImageFor. It also stores the item in itemData, which OnClick reads to pick
 * between the hero window and an artifact tooltip. Subclasses change the click by overriding
 * OnClick.
 */
namespace CurrentGame.UI;

/// <summary>Where an icon's tooltip opens.</summary>
public enum FloatingInfoPosition { AboveBottomInfo, Left, CharacterWindow }

/// <summary>The picture of a board item in its rarity's frame. With a button, a click tells more about the item.</summary>
public class ItemIcon : Component
{
    public Image image2x2 = null!;
    public Image image2x2Building = null!;
    public Image image1x1 = null!;
    public Image image1x1Building = null!;
    public Image? imagePortrait;
    public Image? imagePortraitLarge;
    public SceneObject bgEmpty = null!;
    public Button? button;
    public ItemIconRarity? rarity;
    public FloatingInfoPosition floatingInfoPosition;

    /// <summary>None while the icon is empty.</summary>
    public GameData.MergeItem? itemData;

    public void SetData(string? itemId)
    {
        // Null, empty and unknown ids all end as an empty icon.
        itemData = string.IsNullOrEmpty(itemId) ? null : GameData.MergeItems.Find(itemId);
        // An icon can be reused for an item of another shape, so the slot it used before must go
        // dark first.
        foreach (var image in (Image?[])[image2x2, image2x2Building, image1x1, image1x1Building, imagePortrait, imagePortraitLarge])
            image?.Owner.Active = false;
        bgEmpty.Active = itemData is null;
        rarity?.Owner.Active = itemData is not null;
        if (itemData is null)
            return;

        rarity?.SetData(itemData.Rarity);
        if (itemData.Type == GameData.MergeItemType.hero)
            ShowPortraits(GameData.Heroes.Find(itemData.Id)!);
        else
            Show(ImageFor(itemData), ResourceManager.GetSprite(itemData));
    }

    public virtual void OnClick()
    {
        // An empty icon ignores clicks.
        if (itemData is null)
            return;

        // Heroes open their window wherever the icon sits; floatingInfoPosition matters only for
        // other items.
        if (itemData.Type == GameData.MergeItemType.hero)
            OpenHeroWindow(itemData);
        else if (floatingInfoPosition == FloatingInfoPosition.CharacterWindow)
            TooltipHelper.ShowArtifactCharacter(itemData.Id);
        else if (floatingInfoPosition == FloatingInfoPosition.Left)
            TooltipHelper.ShowArtifactLeft(itemData.Id);
        else
            TooltipHelper.ShowArtifactBottom(itemData.Id);
    }

    protected override void OnCreate() => button?.Clicked.Add(OnClick);

    protected override void OnDestroy() => button?.Clicked.Remove(OnClick);

    private static void OpenHeroWindow(GameData.MergeItem hero)
    {
        var window = Game.UIManager.GetElement<HeroInfoWindow>(HeroInfoWindow.ElementName);
        // This overload belongs to the window itself and comes before the one that fills in the
        // hero. The hero is then shown from its table data, with no artifact ids passed.
        window.SetData(null, false, true);
        window.SetData(hero);
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        // A template without this slot draws nothing.
        image?.Sprite = sprite;
        image?.Owner.Active = true;
    }

    private void ShowPortraits(GameData.Hero hero)
    {
        // The unit's name and stars form the key: "Knight" with 2 stars gives "Knight2".
        var key = $"{hero.HeroId}{hero.Stars}";
        // Both portraits are filled when the template has both; they are not alternatives.
        Show(imagePortrait, ResourceHolder.instance.GetMiniAva(key));
        Show(imagePortraitLarge, ResourceHolder.instance.GetAva(key));
    }

    private Image ImageFor(GameData.MergeItem item)
    {
        // Only size 1 uses the small slots, where the tileset tells building fragments from the
        // rest. Any other size lands in a 2x2 slot, where artifacts are told from everything else
        // by type.
        if (item.Size == 1)
            return item.TilesetId is "building_fragments" or "building_fragments_2" or "building_fragments_3" ? image1x1Building : image1x1;
        return MergeItemHelper.IsArtifact(item.Type, true, true) ? image2x2 : image2x2Building;
    }
}
