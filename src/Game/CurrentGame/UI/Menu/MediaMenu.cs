/*
 * Wires the community buttons once, at start. Each button may be absent and is then skipped;
 * LinkTo hides those whose address is not set, while the store button gets its own handler and
 * rule.
 */
namespace CurrentGame.UI.Menu;

/// <summary>The links to the game's community. Only those whose address is set are shown.</summary>
public sealed class MediaMenu : UIElement
{
    public Button? youtubeButton;
    public Button? wikiButton;
    public Button? redditButton;
    public Button? discordButton;
    public Button? steamButton;
    public Button? websiteButton;
    public SceneObject? steamGroup;

    public void OpenSteam() => LinkButtons.OpenStorePage();

    protected override void OnStart()
    {
        youtubeButton?.LinkTo(AppSettings.VideoLink);
        wikiButton?.LinkTo(AppSettings.WikiLink);
        redditButton?.LinkTo(AppSettings.ForumLink);
        discordButton?.LinkTo(AppSettings.ChatLink);
        websiteButton?.LinkTo(AppSettings.WebsiteLink);

        // On the stove target the store button and its group stay hidden even when the store
        // address is set.
        var hasStore = AppSettings.StoreLink.IsSet && GameSettings.BuildTarget != GameSettings.Target.stove;
        steamButton?.Clicked.Add(OpenSteam);
        steamButton?.Owner.Active = hasStore;
        steamGroup?.Active = hasStore;
    }
}
