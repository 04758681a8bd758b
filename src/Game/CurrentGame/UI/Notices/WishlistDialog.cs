/*
 * Sends its click through MergeUI, so the store page opens and the event is logged just as from
 * the board's wishlist button; the dialog stays open afterwards.
 */
namespace CurrentGame.UI.Notices;

/// <summary>An invitation to the game's store page.</summary>
public sealed class WishlistDialog : BaseWindow
{
    public Button wishlistButton = null!;
    public Button exitButton = null!;

    public void OnWishlistButtonClick() => Game.MergeUI.OnWishlistClicked();

    public void OnExitButtonClick() => Disappear(null);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Without a store link, only the exit button is shown.
        wishlistButton.Owner.Active = AppSettings.StoreLink.IsSet;
        wishlistButton.Clicked.Add(OnWishlistButtonClick);
        exitButton.Clicked.Add(OnExitButtonClick);
        SetData(null, true, true);
    }
}
