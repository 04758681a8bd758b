using Backend;

namespace CurrentGame.Online;

/// <summary>Keeps a copy of the save at the back end: a guest's until the player signs in, and the account's from then on.</summary>
public sealed partial class FLogin : Component
{
    public const string AccountSaveKey = "save_fb";
    public const string GuestSaveKey = "save_guest_fb";

    public static FLogin instance = null!;

    public BackendClient db = null!;

    /// <summary>The id of the account's save document.</summary>
    public string docSaveRef = "";

    private const string GeneratedIdKey = "generated_id";
    private const string GuestAccount = "GUEST";
    private const int DevicePartLength = 4;
    private const float SecondsBetweenUploads = 1;

    private float lastSend;
    private bool sendReq;
    private bool askedToSignIn;

    static FLogin() => Runtime.OnReset(() => instance = null!);

    public enum LoginType { Google, Facebook, Apple, Guest, Corrupted }

    public string RandomString() => Wire.RandomId();

    public string GetSaveId() =>
        Preferences.HasKey(AccountSaveKey) ? Preferences.GetString(AccountSaveKey)
        : Preferences.HasKey(GuestSaveKey) ? Preferences.GetString(GuestSaveKey)
        : GetGeneratedID("", LoginType.Guest, saveGenerated: true);

    /// <param name="saveGenerated">The id is this device's own: made once, and the same ever after.</param>
    public string GetGeneratedID(string pref, LoginType lt, bool saveGenerated)
    {
        if (saveGenerated && Preferences.HasKey(GeneratedIdKey))
            return Preferences.GetString(GeneratedIdKey);

        var device = ((string[])[App.DeviceName, App.DeviceModel, App.OperatingSystemName]).Select(part => part.Truncate(DevicePartLength));
        var id = (lt == LoginType.Guest ? "GUEST#" : "") + (pref + string.Join('_', [.. device, RandomString()])).Replace("/", "");
        if (saveGenerated)
            Preferences.SetString(GeneratedIdKey, id);
        return id;
    }

    /// <summary>Creates a cloud save, and gives its id without waiting for the write.</summary>
    public string SendSave(string googleID, LoginType lt)
    {
        var id = GetGeneratedID("", lt, saveGenerated: lt == LoginType.Guest && Preferences.HasKey(GeneratedIdKey));
        var save = new USave
        {
            Save = Preferences.GetString(SaveController.GameKey),
            GoogleID = googleID,
            Dref = id,
            Email = savedEmail,
            GuestID = Preferences.GetString(GuestSaveKey),
        };
        db.Set(Wire.Saves, id, save, "--SAVE SEND--", onFailure: call =>
        {
            Forget(id, lt == LoginType.Guest ? GuestSaveKey : AccountSaveKey);
            if (!call.Refused || lt != LoginType.Guest)
                return;
            // This device's id names a save that the back end cannot give it, such as one from before saves had owners: the next
            // occasion makes a new one, and the old one stays as it is.
            if (Preferences.GetString(GeneratedIdKey) == id)
                Preferences.DeleteKey(GeneratedIdKey);
            sendReq = true;
        });
        return id;
    }

    public void SendCorruptedSave(string corrupted, string what) => db.Set(
        Wire.CorruptedSaves, corrupted, new USave { Save = what, GoogleID = "CORRUPTED", Dref = corrupted, Email = savedEmail }, "--SAVE SEND--");

    /// <summary>Deletes both cloud copies.</summary>
    public void DeleteSave()
    {
        foreach (var key in ((string[])[AccountSaveKey, GuestSaveKey]).Where(Preferences.HasKey))
        {
            var id = key == AccountSaveKey && docSaveRef.Length > 0 ? docSaveRef : Preferences.GetString(key);
            if (id.Length > 0)
                db.Delete(Wire.Saves, id);
            Preferences.DeleteKey(key);
            docSaveRef = "";
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        loginBtn?.Clicked.Add(Login);
        EventManager.DUNGEON_OVER += _ => sendReq = true;
    }

    /// <summary>Early, so that a location is finished and saved in one frame and uploaded in the next.</summary>
    protected override void OnEarlyUpdate()
    {
        if (db.SignInNeeded)
            AskToSignInAgain();
        else
            askedToSignIn = false;
        if (!sendReq || db.SignInNeeded || Time.Now - lastSend < SecondsBetweenUploads)
            return;

        if (Preferences.HasKey(AccountSaveKey))
            Upload(docSaveRef = Preferences.GetString(AccountSaveKey), AccountSaveKey);
        else if (Preferences.HasKey(GuestSaveKey))
            Upload(Preferences.GetString(GuestSaveKey), GuestSaveKey);
        else
            Preferences.SetString(GuestSaveKey, SendSave(GuestAccount, LoginType.Guest));
    }

    /// <summary>A save that has gone, or that another player owns, is given up, and the next occasion creates one.</summary>
    private void Upload(string id, string key)
    {
        (sendReq, lastSend) = (false, Time.Now);
        var fields = new Dictionary<string, object>
        {
            ["Save"] = Preferences.GetString(SaveController.GameKey),
            ["Timestamp"] = Timestamps.ServerTime,
            ["AppVer"] = App.Version,
        };
        if (Preferences.HasKey(GuestSaveKey))
            fields["GuestID"] = Preferences.GetString(GuestSaveKey);
        db.Update(Wire.Saves, id, fields, "UPDATED SAVE2", onRefused: () =>
        {
            Forget(id, key);
            sendReq = true;
        });
    }

    /// <summary>Updates of a save that was never created would all miss. Without its id, the next occasion creates it again.</summary>
    private void Forget(string id, string key)
    {
        if (Preferences.GetString(key) != id)
            return;
        Preferences.DeleteKey(key);
        sendReq = false;
        if (docSaveRef == id)
            docSaveRef = "";
    }
}
