/*
 * Offers login and save calls through a shared instance that the static initialiser creates, so
 * callers never have to assign it.
 */
namespace CurrentGame.Online;

public partial class FLogin : Component
{
    public static FLogin instance = new();
    public bool inWaiting;
    public void Login() { }
    public void DeleteSave() { }
    public string GetSaveId() => "";
    public void SendCorruptedSave(string corrupted, string what) { }
}
