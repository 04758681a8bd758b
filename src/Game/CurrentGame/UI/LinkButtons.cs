namespace CurrentGame.UI;

/// <summary>Buttons that lead out of the game.</summary>
public static class LinkButtons
{
    /// <summary>Makes the button open an address in the browser, or hides it when the address is not set.</summary>
    public static void LinkTo(this Button button, Setting address)
    {
        button.Owner.Active = address.IsSet;
        button.Clicked.Add(() => App.OpenLink(address.Value));
    }

    /// <summary>Opens the game's store page, and tells the store where the visitor comes from.</summary>
    public static void OpenStorePage()
    {
        var page = AppSettings.StoreLink.Value;
        App.OpenLink($"{page}{(page.Contains('?') ? '&' : '?')}utm_source=android");
    }
}
