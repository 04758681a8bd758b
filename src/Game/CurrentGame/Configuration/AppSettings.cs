/*
 * Declares the program's outside settings as shared static objects, each with a name and a
 * description. Code elsewhere reads a setting through its field, as LocationController does with
 * FailBoard, while All lists them together with the version setting that App declares.
 */
namespace CurrentGame.Configuration;

/// <summary>Everything that can be set from outside the program. An address that is empty is not used.</summary>
public static class AppSettings
{
    /// <summary>
    /// The one setting here with a list of choices; its third argument, "stove", is among them and
    /// has to stay so if the list changes.
    /// </summary>
    public static readonly Setting BuildTarget = new("build-target", "Edition to run as", "stove")
    {
        Choices = ["android", "ios", "steam", "stove"],
    };

    public static readonly Setting Cheats = Setting.Switch("cheats", "Show the developer menu");
    public static readonly Setting DungeonDemo = Setting.Switch("dungeon-demo", "Walk a generated dungeon instead of playing the game");
    public static readonly Setting DataDir = new("data-dir", "Folder for the save and everything else that the game writes");
    /// <summary>
    /// LocationController splits the value at the colon and compares the first part with the
    /// location being loaded. For a location X, "X:data" throws InvalidDataException, while "X"
    /// alone or with another suffix throws InvalidOperationException; other boards build as usual.
    /// </summary>
    public static readonly Setting FailBoard = new(
        "fail-board", "For developers: a location whose building fails, as a fault in the game would make it, or as a broken save would with :data");

    public static readonly Setting TablesAddress = new("tables-address", "Published spreadsheet of battle tables (else the built-in ones)");
    /// <summary>
    /// Goes with the spreadsheet of TablesAddress: each pair ties a table's name to a sheet number,
    /// so the numbers need not be consecutive.
    /// </summary>
    public static readonly Setting TablesSheets = new("tables-sheets", "Its sheet numbers, as Heroes=0,Skills=17,...");
    public static readonly Setting LocalizationAddress = new("localization-address", "Tab-separated texts to lay over the built-in ones");

    public static readonly Setting BackendAddress = new("backend-address", "Base address of the back end (else it runs inside the game)");
    public static readonly Setting DeveloperKey = new("developer-key", "Key for the back end's developer operations");
    public static readonly Setting DeveloperGuestId = new("developer-guest-id", "Guest save that the developer menu restores");
    public static readonly Setting SignInName = new("sign-in-name", "Name of the profile to sign in with");
    public static readonly Setting SignInSecret = new("sign-in-secret", "Secret of that profile");

    public static readonly Setting PrivacyLink = new("privacy-link", "Privacy policy");
    public static readonly Setting StoreLink = new("store-link", "The game's page in the PC store");
    public static readonly Setting AndroidStoreLink = new("android-store-link", "The game's listing in the Android store");
    public static readonly Setting VideoLink = new("video-link", "Video channel");
    public static readonly Setting WikiLink = new("wiki-link", "Community wiki");
    public static readonly Setting ForumLink = new("forum-link", "Community forum");
    public static readonly Setting ChatLink = new("chat-link", "Invitation to the community chat");
    public static readonly Setting WebsiteLink = new("website-link", "The game's website");

    /// <summary>
    /// Static members are initialized in the order of the text, so this list must stay below the
    /// fields it names; above them it would collect nulls. A new setting joins the list only when
    /// it is added here by hand.
    /// </summary>
    public static IReadOnlyList<Setting> All { get; } =
    [
        BuildTarget, Cheats, DungeonDemo, DataDir, FailBoard, App.VersionSetting,
        TablesAddress, TablesSheets, LocalizationAddress,
        BackendAddress, DeveloperKey, DeveloperGuestId, SignInName, SignInSecret,
        PrivacyLink, StoreLink, AndroidStoreLink, VideoLink, WikiLink, ForumLink, ChatLink, WebsiteLink,
    ];
}
