namespace CurrentGame.Save;

public sealed partial class SaveController
{
    private StorageNotice? shownNotice;

    private static bool IsWriteTrouble(StorageNotice? notice) =>
        notice is StorageNotice.DiskFull or StorageNotice.NoPermission or StorageNotice.CannotSave or StorageNotice.SaveTooLarge
            or StorageNotice.NothingSavedOnDisk or StorageNotice.FolderTaken;

    private static string TermOf(StorageNotice notice) => notice switch
    {
        StorageNotice.SaveSetAside => "UI/save_set_aside",
        StorageNotice.NewerSaveKept => "UI/save_newer",
        StorageNotice.DiskFull => "UI/save_disk_full",
        StorageNotice.NoPermission => "UI/save_no_permission",
        StorageNotice.SavingAgain => "UI/save_works_again",
        StorageNotice.SettingsSetAside => "UI/settings_set_aside",
        StorageNotice.SaveRepaired => "UI/save_repaired",
        StorageNotice.SaveReadFailed => "UI/save_read_failed",
        StorageNotice.SaveTooLarge => "UI/save_too_large",
        StorageNotice.PlaceReset => "UI/save_place_reset",
        StorageNotice.PlaceKept => "UI/save_place_kept",
        StorageNotice.PlaceOutdated => "UI/save_place_outdated",
        StorageNotice.ReturnedToBoard => "UI/save_back_on_board",
        StorageNotice.PartFailed => "UI/save_part_failed",
        StorageNotice.FolderMadeAgain => "UI/save_folder_made_again",
        StorageNotice.SaveWrittenAgain => "UI/save_written_again",
        StorageNotice.NothingSavedOnDisk => "UI/save_none_on_disk",
        StorageNotice.FolderTaken => "UI/save_folder_taken",
        _ => "UI/save_failed",
    };

    /// <summary>
    /// Tells the player, once the game has a screen, what storage had to do. News that saving works again replaces the notice
    /// that it did not; anything else waits until the open message is closed. Records that were kept aside since the last
    /// notice are named in it.
    /// </summary>
    private void ShowStorageNotices()
    {
        if (!Game.Initialized || Game.LoadingScreenController.InputLocked)
            return;
        if (Game.UIManager.IsElementActive("BasePopup") && !IsWriteTrouble(shownNotice))
            return;
        if (!StorageNotices.TryTake(out var notice))
            return;

        shownNotice = notice;
        var kept = KeptAside.TakeUntold();
        var message = Localizer.Translate(TermOf(notice));
        if (kept.Count > 0)
            message += "<br><br>" + Localizer.Translate("UI/save_kept_aside", string.Join(", ", kept));
        Game.UIManager.ShowMessage(message);
    }
}
