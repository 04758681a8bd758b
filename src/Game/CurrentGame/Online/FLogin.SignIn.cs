using System.Text.Json.Nodes;
using Backend;

namespace CurrentGame.Online;

public sealed partial class FLogin
{
    public Button? loginBtn;

    /// <summary>For developers: signing in skips the profile and looks <see cref="savedGoogleId"/> up as it stands.</summary>
    public bool inDebug;

    public string savedGoogleId = NotSignedIn;
    public string savedEmail = NotSignedIn;

    /// <summary>A sign-in is under way.</summary>
    public bool inWaiting;

    private const string NotSignedIn = "abacaba";
    private const int ShortestSaveReply = 3;

    /// <summary>Signs in with the profile of the settings. The account's save, if it has one, replaces the local one.</summary>
    public void Login()
    {
        inWaiting = true;
        StartRoutine(inDebug ? LookUpSave() : SignIn());
    }

    /// <summary>
    /// Any JSON object reads as a blank save; only a real one carries the time it was written. It must also pass the check
    /// that a save on disk passes, since it replaces the local one.
    /// </summary>
    private static bool IsSave(string text)
    {
        try
        {
            return SaveController.ReadGame(text, CurrentGame.Save.Repair.SaveDesign.OfLoadedTables()).Root is { helpModel: not null } root && root.saveTime != default;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private IEnumerator<Wait> SignIn()
    {
        var profile = new JsonObject { ["Name"] = AppSettings.SignInName.Value, ["Secret"] = AppSettings.SignInSecret.Value };
        var call = db.Send(new Request(HttpMethod.Post, "signIn", profile.ToJsonString()));
        yield return Wait.For(call);
        if (!call.Succeeded || Wire.Read<SignedIn>(call.Text) is not { UserId.Length: > 0 } account)
        {
            inWaiting = false;
            yield break;
        }

        (savedGoogleId, savedEmail, db.Token) = (account.UserId, account.Email, account.Token);
        yield return Wait.For(LookUpSave());
    }

    private IEnumerator<Wait> LookUpSave()
    {
        var call = db.Get("getLatestPosts", ("googleid", savedGoogleId));
        yield return Wait.For(call);
        Log.Info("SAVE RECEIVED");
        inWaiting = false;
        if (!call.Succeeded)
            yield break;

        if (call.Text.Length < ShortestSaveReply)
            CreateAccountSave();
        else if (Wire.Read<USave1>(call.Text) is { Dref.Length: > 0 } found && IsSave(found.Save))
            RestoreOrKeep(found);
        else
            Log.Warning("The back end's answer is no saved game, so the local one stays.");
    }

    private void CreateAccountSave()
    {
        Preferences.SetString(AccountSaveKey, docSaveRef = SendSave(savedGoogleId, LoginType.Google));
        Game.FirebaseController.LogEventFirstSave();
    }

    /// <summary>
    /// A player who signs in again on this device after the sign-in ended has played on since the cloud save was last uploaded:
    /// the local save stays, and goes up in its place.
    /// </summary>
    private void RestoreOrKeep(USave1 found)
    {
        if (found.Dref != Preferences.GetString(AccountSaveKey))
        {
            Restore(found);
            return;
        }

        Log.Info("The account's cloud save is this device's own: the local save stays, and is uploaded.");
        (docSaveRef, sendReq) = (found.Dref, true);
    }

    /// <summary>Once the game has a screen, and once each time that the sign-in ends.</summary>
    private void AskToSignInAgain()
    {
        if (askedToSignIn || !Game.Initialized || Game.LoadingScreenController.InputLocked)
            return;
        askedToSignIn = true;
        Log.Info("The account's sign-in has ended on this device; uploads wait until the player signs in again.");
        Game.UIManager.GetElement<SignInNotice>("SignInNotice").SetData(Login);
    }

    private void Restore(USave1 found)
    {
        Log.Info("SAVE LOADED");
        Preferences.SetString(SaveController.GameKey, found.Save);
        Preferences.SetString(AccountSaveKey, docSaveRef = found.Dref);
        Game.SaveController.LoadGame();
        Game.FirebaseController.LogEventLoadedSave();
        ConfigLoader.Clear();
        Scene.Load(Templates.GameScene.Name);
    }

    private sealed class SignedIn
    {
        public string UserId = "";
        public string Email = "";
        public string Token = "";
    }
}
