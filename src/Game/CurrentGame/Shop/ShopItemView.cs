/*
 * Shows one slot of a shop's offer and passes its clicks on with the slot's index. It decides
 * nothing itself: ShopWindow fills it through SetData, then sets Purchased, Selected and
 * InsufficientFunds, whose setters keep the value and update the visuals together.
 */
namespace CurrentGame.Shop;

/// <summary>One slot of the shop window.</summary>
public sealed class ShopItemView : Component
{
    public SceneObject normalContainer = null!;
    public SceneObject purchasedContainer = null!;
    public ItemIcon icon = null!;
    public ItemIconRarity rarity = null!;

    /// <summary>Marks an item whose merge chain the player has locked, and so collects.</summary>
    public Image highlight = null!;

    public Label nameText = null!;
    public PriceValue priceValue = null!;
    public SceneObject selection = null!;
    public Button button = null!;
    public SceneObject countContainer = null!;
    public Label countText = null!;

    public event Action<int>? Clicked;

    public GameData.ShopItem? Data { get; private set; }

    public int Index { get; private set; }

    public int Price => Data?.Price ?? 0;

    public bool Selected
    {
        get;
        set
        {
            field = selection.Active = value;
            // Only the alpha changes here, so the selection frame replaces the highlight while
            // SetData's choice to show it at all stays in force.
            highlight.Color = highlight.Color.WithAlpha(value ? 0 : 1);
        }
    }

    public bool Purchased
    {
        get;
        set
        {
            field = purchasedContainer.Active = value;
            normalContainer.Active = !value;
        }
    }

    public bool InsufficientFunds
    {
        get;
        set => priceValue.SetInsufficient(field = value);
    }

    /// <summary>
    /// Data and Index are set even for a null row, which makes Price 0 and clicks silent. The old
    /// name and icon then stay in place, so the caller hides them by setting Purchased.
    /// </summary>
    public void SetData(GameData.ShopItem? shopItem, int index, bool highlighted)
    {
        (Data, Index) = (shopItem, index);
        // Any count below 1 hides the badge until the window supplies the real number.
        SetCount(-1);
        if (shopItem?.Item is not { } itemConfig)
            return;

        nameText.Text = Localizer.Translate(itemConfig.Name);
        priceValue.SetData(Price);
        rarity.SetData(itemConfig.Rarity);
        icon.SetData(itemConfig.Id);
        highlight.Owner.Active = highlighted;
    }

    /// <summary>How many of the item the board holds already.</summary>
    public void SetCount(int count)
    {
        countContainer.Active = count > 0;
        countText.Text = $"{count}";
    }

    public void OnButtonClicked()
    {
        if (Data is not null)
            Clicked?.Invoke(Index);
    }

    protected override void OnCreate() => button.Clicked.Add(OnButtonClicked);
}
