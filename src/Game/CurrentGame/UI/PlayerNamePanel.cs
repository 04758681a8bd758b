/*
 * Shows the given name and avatar, and replaces a blank one of either independently of the other.
 */
namespace CurrentGame.UI;

/// <summary>A player's name and avatar, with stand-ins until they are chosen.</summary>
public sealed class PlayerNamePanel : Component
{
    private const string DefaultAvatar = "warlord1";

    public Label playerName = null!;
    public Image playerAvatar = null!;
    public LocalizedLabel localize = null!;

    public void SetData(string? arenaName, string? arenaAvatar)
    {
        // The localized label is enabled just for a blank name, and the same flag then decides
        // whether the term or the plain text is set.
        localize.Enabled = string.IsNullOrWhiteSpace(arenaName);
        if (localize.Enabled)
            localize.Term = "UI/player";
        else
            playerName.Text = arenaName;
        playerAvatar.Sprite = ResourceHolder.instance.GetMiniAva(string.IsNullOrWhiteSpace(arenaAvatar) ? DefaultAvatar : arenaAvatar);
    }
}
