/*
 * Writes a price, has GoldIcon choose between the two coins, and turns the text red on request.
 */
namespace CurrentGame.UI;

/// <summary>A price beside the coin of the current location.</summary>
public sealed class PriceValue : Component
{
    public Label priceText = null!;
    public SceneObject iconGold = null!;
    public SceneObject iconBronze = null!;

    private Color? defaultPriceColor;

    public void SetData(int price) => SetData($"{price}");

    public void SetData(string text)
    {
        GoldIcon.ShowCurrency(iconGold, iconBronze);
        priceText.Text = text;
    }

    public void SetInsufficient(bool value)
    {
        // The colour is remembered before red is first applied, so that a later false can restore
        // it.
        defaultPriceColor ??= priceText.Color;
        priceText.Color = value ? Color.Red : defaultPriceColor.Value;
    }
}
