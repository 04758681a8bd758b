namespace CurrentGame.UI.Notices;

/// <summary>On every arrival on a board, demands an update of a version that is too old, and shows a new version's notes once.</summary>
public sealed class PatchnotesManager : Component
{
    public static PatchnotesManager instance = null!;

    private const string VersionKey = "version";

    public void LevelLoaded(ArgPass arg)
    {
        if (ConfigLoader.GetMetaParamValueString("appversion") is { Length: > 0 } oldest && Versions.Compare(App.Version, oldest) < 0)
        {
            var popup = Game.UIManager.GetElement<UpdatePopup>("UpdatePopup");
            popup.SetData(Localizer.Translate("UI/update_version"), Localizer.Translate("UI/ok"), () => LeaveForUpdate(popup));
            return;
        }

        var updated = Preferences.GetString(VersionKey, App.Version) != App.Version;
        if (updated && Game.LocationController.CurrentLocation.Id != GameData.LocationId.dungeon1)
            PatchnotesDialog.Open();
        Preferences.SetString(VersionKey, App.Version);
    }

    protected override void OnCreate()
    {
        instance = this;
        EventManager.LOCATION_READY += LevelLoaded;
    }

    /// <summary>Where there is no store to update from, the game stays playable.</summary>
    private static void LeaveForUpdate(UpdatePopup popup)
    {
        if (App.Platform is not (PlatformKind.Android or PlatformKind.Windows or PlatformKind.Linux))
        {
            popup.Owner.Destroy();
            return;
        }

        var store = App.Platform == PlatformKind.Android ? AppSettings.AndroidStoreLink
            : GameSettings.BuildTarget == GameSettings.Target.steam ? AppSettings.StoreLink
            : null;
        if (store is { IsSet: true })
            App.OpenLink(store.Value);
        App.Quit();
    }
}
