namespace CurrentGame.Controllers;

/// <summary>Where a store edition would mirror the save in its store's cloud.</summary>
public sealed class SteamCloudManager
{
    /// <summary>Does nothing: no desktop edition has a store cloud to set up.</summary>
    public void Initialize() { }

    /// <summary>Does nothing: the save lives in the data folder only.</summary>
    public void UploadSave() { }

    /// <summary>Does nothing: there is no store copy to delete.</summary>
    public void DeleteSave() { }
}

/// <summary>Where a store edition would keep a save file of its own. It only names the file; nothing reads or writes it.</summary>
public sealed class StoveLocalSaveManager
{
    public string fileName = "local.bin";

    public void Initialize() => fileName = DataFolder.Path + "/" + fileName;

    /// <summary>Does nothing: the save is written by the preference store, not through this file.</summary>
    public void UploadSave() { }

    /// <summary>Does nothing: no such file is ever written.</summary>
    public void DeleteSave() { }
}

/// <summary>Where a store edition would award achievements for finished locations.</summary>
public sealed class SteamAchievementsManager
{
    public void Initialize() => EventManager.LOCATION_COMPLETE_SCREEN += OnLocationCompleteScreen;

    /// <summary>Does nothing: no desktop edition awards achievements yet, but a finished location is announced here.</summary>
    private void OnLocationCompleteScreen(ArgPass arg) { }
}
