namespace CurrentGame.Controllers;

/// <summary>Where a store edition would mirror the save in its store's cloud. No edition does.</summary>
public sealed class SteamCloudManager
{
    public void Initialize() { }

    public void UploadSave() { }

    public void DeleteSave() { }
}

/// <summary>Where a store edition would keep a save file of its own. It only names the file.</summary>
public sealed class StoveLocalSaveManager
{
    public string fileName = "local.bin";

    public void Initialize() => fileName = DataFolder.Path + "/" + fileName;

    public void UploadSave() { }

    public void DeleteSave() { }
}

/// <summary>Where a store edition would award achievements for finished locations. No edition does.</summary>
public sealed class SteamAchievementsManager
{
    public void Initialize() => EventManager.LOCATION_COMPLETE_SCREEN += OnLocationCompleteScreen;

    private void OnLocationCompleteScreen(ArgPass arg) { }
}
