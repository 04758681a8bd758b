namespace CurrentGame.UI;

/// <summary>The coin of the current location: gold where it spends the player's purse, bronze where it has its own.</summary>
public sealed class GoldIcon : Component
{
    public SceneObject iconGold = null!;
    public SceneObject iconBronze = null!;

    public static void ShowCurrency(SceneObject gold, SceneObject bronze)
    {
        gold.Active = Game.LocationController.OrNull()?.CurrentLocation is not { GlobalGold: false };
        bronze.Active = !gold.Active;
    }

    protected override void OnEnable() => ShowCurrency(iconGold, iconBronze);
}
