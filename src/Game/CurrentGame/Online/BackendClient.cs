using System.Text.Json;
using Backend;

namespace CurrentGame.Online;

/// <summary>
/// The game's line to the back end: the one at the address in the settings, or else one inside the game. Calls end on a later frame,
/// in the order they were made; one that gets no answer in time ends as failed. Both back ends are spoken to alike, with the
/// player's identity: a guest's, obtained before the first write, or the signed-in account's.
/// </summary>
public sealed class BackendClient : Component
{
    public const string DatabaseFile = "backend.db";

    /// <summary>The token of the player's identity. It is a secret: it is never shown or logged.</summary>
    public const string TokenKey = "backend_token";

    /// <summary>1 when that token is an account's, 0 for a guest's. Saves from before it know an account by its cloud save.</summary>
    public const string AccountTokenKey = "backend_token_account";

    public static BackendClient instance = null!;

    /// <summary>The built-in opponents, which the back end inside the game mixes with the player's own teams.</summary>
    public string pool = "";

    /// <summary>What a team can hold, which the back end inside the game checks uploads against, as a shared one does.</summary>
    public TeamRules? rules;

    [NotCopied] private readonly Queue<(Task<Reply> Reply, Action<Reply> End)> open = [];
    [NotCopied] private QueuedBackend? backend;

    static BackendClient() => Runtime.OnReset(() => instance = null!);

    /// <summary>Proves the player's identity to the back end.</summary>
    internal string Token
    {
        get => Line.Token;
        set
        {
            Line.Token = value;
            KeepToken();
        }
    }

    /// <summary>The arena's rule, by the rules that the back end inside the game is given.</summary>
    public ArenaRule Arena => (rules ?? Templates.Online.OnlineTemplates.Rules).Arena;

    /// <summary>The back end is the one inside the game, whose every team is the player's own.</summary>
    public bool IsInside => !AppSettings.BackendAddress.IsSet;

    /// <summary>The account's token stopped working: nothing is uploaded until the player signs in again.</summary>
    public bool SignInNeeded => backend?.SignInNeeded == true;

    private QueuedBackend Line => backend ??= Connect();

    public BackendCall Get(string function, params (string Key, object? Value)[] query) => Send(Request.Get(function, query));

    /// <summary>Replaces a document by the properties of a record. Its end only logs the given line.</summary>
    public void Set(string collection, string id, object record, string logLine, Action<BackendCall>? onFailure = null) =>
        Write(Request.ForDocument(HttpMethod.Put, collection, id, JsonSerializer.Serialize(record)), logLine, onFailure);

    /// <summary>Changes some fields of a document that exists.</summary>
    /// <param name="onRefused">Runs when the document is gone, or belongs to someone else.</param>
    public void Update(string collection, string id, Dictionary<string, object> fields, string logLine, Action? onRefused = null) =>
        Write(Request.ForDocument(HttpMethod.Patch, collection, id, JsonSerializer.Serialize(fields)), logLine, call =>
        {
            if (call.Refused)
                onRefused?.Invoke();
        });

    public void Delete(string collection, string id) => Write(Request.ForDocument(HttpMethod.Delete, collection, id), "Deleted i");

    public BackendCall Read(string collection, string id) => Send(Request.ForDocument(HttpMethod.Get, collection, id));

    /// <summary>The reply is one object, with each document under its id.</summary>
    public BackendCall List(string collection) => Get("documents", ("collection", collection));

    public BackendCall Send(Request request, Action<BackendCall>? onEnd = null)
    {
        var call = new BackendCall();
        var reply = Line.Send(request with { DeveloperKey = AppSettings.DeveloperKey.Value });
        open.Enqueue((reply, End));
        MainThread.When(reply, _ => EndFinishedCalls());
        return call;

        void End(Reply received)
        {
            call.reply = received;
            onEnd?.Invoke(call);
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => backend?.Dispose();

    private QueuedBackend Connect()
    {
        QueuedBackend line = !IsInside
            ? new RemoteBackend(AppSettings.BackendAddress.Value)
            : new LocalBackend(new ServiceOptions
            {
                DatabasePath = DataFolder.PathOf(DatabaseFile),
                Pool = pool,
                Rules = rules ?? throw new InvalidOperationException("The back end inside the game needs the team rules."),
                TrustsCallers = true,
                Limits = ServiceLimits.None,
                Random = new Random(Rng.Range(0, int.MaxValue)),
                Clock = Clock.Source,
            });
        line.Token = Preferences.GetString(TokenKey);
        line.TokenIsAccounts = Preferences.HasKey(AccountTokenKey)
            ? Preferences.GetInt(AccountTokenKey) == 1
            : Preferences.HasKey(FLogin.AccountSaveKey);
        return line;
    }

    /// <summary>The line obtains a guest identity by itself, and the next back end may replace it.</summary>
    private void KeepToken()
    {
        if (backend is not { Token: var token, TokenIsAccounts: var accounts })
            return;
        if (token != Preferences.GetString(TokenKey))
            Preferences.SetString(TokenKey, token);
        if (!Preferences.HasKey(AccountTokenKey) || (Preferences.GetInt(AccountTokenKey) == 1) != accounts)
            Preferences.SetInt(AccountTokenKey, accounts ? 1 : 0);
    }

    private void Write(Request request, string logLine, Action<BackendCall>? onFailure = null) => Send(request, call =>
    {
        Log.Info(logLine);
        if (call.Succeeded)
            return;
        if (call.Text != QueuedBackend.SignInAgain)
            Log.Warning($"The back end did not take a write: {call.Text}");
        onFailure?.Invoke(call);
    });

    private void EndFinishedCalls()
    {
        KeepToken();
        while (open.TryPeek(out var first) && first.Reply.IsCompleted)
            open.Dequeue().End(first.Reply.Result);
    }
}
