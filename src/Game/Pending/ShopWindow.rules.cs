/*
 * Fills the shop window according to the shop type it is given.
 */
namespace CurrentGame.UI;

public partial class ShopWindow : BaseWindow
{
    public void SetData(GameData.ShopType shopType) { }
}
