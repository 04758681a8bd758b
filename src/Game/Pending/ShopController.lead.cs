/*
 * Separates setting up the shop controller from setting up the current shops, in two calls.
 */
namespace CurrentGame.Shop;

public partial class ShopController : Component
{
    public void Initialize() { }
    public void InitializeCurrentShops() { }
}
