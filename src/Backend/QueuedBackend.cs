using System.Net;

namespace Backend;

/// <summary>
/// One player's line to a back end. Serves the player's requests one after the other, off the caller's thread, gives each a time to
/// be answered in, and turns whatever goes wrong into a failed reply. Before the first write it obtains a guest identity, whose
/// token then goes with every request. An account's token is never swapped for a guest's behind the player's back: once it stops
/// working, nothing is written until the player signs in again.
/// </summary>
public abstract class QueuedBackend(TimeSpan timeout) : IBackend
{
    public const string GuestFunction = "guest";
    public const string SignInFunction = "signIn";

    /// <summary>The answer to a write while the account's sign-in has ended.</summary>
    public const string SignInAgain = "The account's sign-in has ended on this device; sign in again.";

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(0.5);

    private readonly Lock gate = new();
    private readonly CancellationTokenSource closing = new();
    private Task last = Task.CompletedTask;
    private volatile string token = "";
    private volatile bool accounts;
    private volatile bool signInNeeded;

    /// <summary>The guest's or the signed-in account's. Keep it where the player's save is, and never show it.</summary>
    public string Token
    {
        get => token;
        set => token = value;
    }

    /// <summary>The token is an account's rather than a guest's. Keep it with the token.</summary>
    public bool TokenIsAccounts
    {
        get => accounts;
        set => accounts = value;
    }

    /// <summary>The back end no longer knows the account's token: writes wait for the player to sign in again.</summary>
    public bool SignInNeeded => signInNeeded;

    public Task<Reply> Send(Request request, CancellationToken cancel = default)
    {
        lock (gate)
        {
            var reply = ServeAfter(last, request, cancel);
            last = reply;
            return reply;
        }
    }

    /// <summary>Gives the requests under way a moment to finish. A peer that never answers is not waited for.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (!last.Wait(Grace))
                closing.Cancel();
            last.ContinueWith(_ => Close(), TaskScheduler.Default).Wait(Grace);
        }

        // The source stays whole, so that a request sent after this ends as failed rather than faulted.
        GC.SuppressFinalize(this);
    }

    protected abstract Task<Reply> Serve(Request request, CancellationToken cancel);

    protected abstract void Close();

    private async Task<Reply> ServeAfter(Task previous, Request request, CancellationToken cancel)
    {
        await previous.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        using var within = CancellationTokenSource.CreateLinkedTokenSource(cancel, closing.Token);
        within.CancelAfter(timeout);
        try
        {
            if (signInNeeded && request.NeedsIdentity && request.Token.Length == 0)
                return new Reply(HttpStatusCode.Unauthorized, SignInAgain);
            var reply = await ServeAsPlayer(request, within.Token).ConfigureAwait(false);
            if (reply.Status != HttpStatusCode.Unauthorized || !request.NeedsIdentity || request.Token.Length > 0 || Token.Length == 0)
                return reply;

            // The back end does not know the token: it was not used for long, or this is a new file or another server. A guest
            // has nothing that a new guest would lose; an account's documents would be closed to it.
            if (TokenIsAccounts)
            {
                signInNeeded = true;
                return reply;
            }

            Token = "";
            return await ServeAsPlayer(request, within.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (within.IsCancellationRequested)
        {
            return new Reply(HttpStatusCode.GatewayTimeout, "The back end did not answer in time.");
        }
        catch (Exception exception)
        {
            return new Reply(HttpStatusCode.ServiceUnavailable, exception.Message);
        }
    }

    private async Task<Reply> ServeAsPlayer(Request request, CancellationToken cancel)
    {
        if (request.NeedsIdentity && Token.Length == 0)
            Adopt(await Serve(new Request(HttpMethod.Post, GuestFunction), cancel).ConfigureAwait(false), asAccount: false);
        var reply = await Serve(request.Token.Length > 0 ? request : request with { Token = Token }, cancel).ConfigureAwait(false);
        // The guest's token is worth nothing once its documents have gone over to the account.
        if (request.Method == HttpMethod.Post && request.Target == SignInFunction)
            Adopt(reply, asAccount: true);
        return reply;
    }

    /// <summary>Without an identity a write goes without a token, and is refused as it would be anyway.</summary>
    private void Adopt(Reply identity, bool asAccount)
    {
        if (!identity.Succeeded || Json.ReadObject(identity.Text)?.Field<string>(nameof(Account.Token)) is not { Length: > 0 } issued)
            return;
        (Token, TokenIsAccounts) = (issued, asAccount);
        signInNeeded = false;
    }
}
