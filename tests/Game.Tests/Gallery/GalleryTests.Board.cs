/*
 * Prepares the selections, shops and choices that the gallery shows on a merge board. The Windows
 * table calls these helpers after the board has started. Save and shop records are changed before
 * SetData, so that the window is filled from the changed state.
 */
using CurrentGame.Shop;
using GameTests.Display;

namespace GameTests.Gallery;

public sealed partial class GalleryTests
{
    /// <summary>The artifact with the longest description.</summary>
    private const string WordyArtifact = "ResistAtkArtifact";

    private static void Select(string itemId) => Game.MergeField.SelectItem(DisplayTest.Place(itemId));

    private static MergeItemInfo SelectEquippedHero()
    {
        DisplayTest.Select(DisplayTest.PlaceHero("Spellsinger_1", WordyArtifact, "HpArtifact"));
        return Game.MergeUI.mergeItemInfo;
    }

    private static HeroInfoWindow OpenHeroWindow()
    {
        SelectEquippedHero().ShowHeroInfo();
        return Get<HeroInfoWindow>();
    }

    private static void OpenPerkChoice()
    {
        var window = DisplayTest.OpenPerkChoice(zone: 3);
        window.perkItemViews[1].OnButtonClicked();
    }

    private static void OpenSoldOutShop()
    {
        var shop = Record.shopsModel.GetShop(GameData.ShopType.Buildings)!;
        for (var slot = 0; slot < ShopController.shopItemsCount; slot++)
            shop.SetPurchased(slot);
        Get<ShopWindow>().SetData(shop.ShopType);
    }

    private static void OpenShop(GameData.ShopType type)
    {
        // One picture gets several slot states at once: slot 6 is sold, slot 1 is clicked, and 60
        // gold limits what else can be afforded.
        Save.Gold = 60;
        Record.shopsModel.GetShop(type)!.SetPurchased(6);
        var shop = Get<ShopWindow>();
        shop.SetData(type);
        shop.OnShopItemClicked(1);
    }
}
