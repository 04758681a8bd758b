using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend;

/// <summary>
/// The back end itself, shared by whoever calls it. Reads run side by side; writes one at a time, each checked against the identity
/// that owns the document.
/// </summary>
internal sealed partial class Service : IDisposable
{
    private const string Done = "{}";

    private static readonly string[] LookupFields = ["Save", "AppleID", "GoogleID", "FacebookID", "Dref"];
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    // How long a caller waits before asking again while the store does not answer.
    private static readonly TimeSpan StoreDownWait = TimeSpan.FromSeconds(5);

    // How long a read may wait for its turn before it is answered busy.
    private static readonly TimeSpan LongestReadWait = TimeSpan.FromSeconds(10);

    // A write counts as this many bytes more than its body for its address's share: a small save is worth little, a large one more.
    private const int BytesOfOneRequest = 16 * 1024;

    private readonly ServiceOptions options;
    private readonly ServiceLimits limits;
    private readonly Database database;
    private readonly Documents documents;
    private readonly Accounts accounts;
    private readonly Opponents opponents;
    private readonly Allowance requests;
    private readonly Allowance addressRequests;
    private readonly Allowance registrations;
    private readonly Allowance dumps;
    private readonly Counts storedFromAddress;
    private readonly Counts storedFromNetwork;
    private readonly DailyRoom storedInAll;
    private readonly Fights fights;
    private readonly FairShare reads = new("reading", Environment.ProcessorCount, LongestReadWait);
    private readonly Players players;

    public Service(ServiceOptions options)
    {
        this.options = options;
        limits = options.Limits;
        database = new Database(options.DatabasePath);
        documents = new Documents(database);
        accounts = new Accounts(database, limits, options.Clock);
        opponents = new Opponents(documents, options.Pool, options.Random);
        requests = new Allowance("requests", limits.RequestsPerMinute, Minute, options.Clock);
        addressRequests = new Allowance("requests from this address", limits.RequestsPerAddressPerMinute, Minute, options.Clock);
        // What a player may do in a day is counted in the store, where every server sees it; requests only by this server.
        registrations = new Allowance("new players from this address", limits.RegistrationsPerDay, Day, options.Clock, database);
        dumps = new Allowance("reports of broken saves", limits.CorruptedSavesPerDay, Day, options.Clock, database);
        storedFromAddress = new Counts(database, "kilobytes stored from this address");
        storedFromNetwork = new Counts(database, "kilobytes stored from this network");
        storedInAll = new DailyRoom(limits.StoredBytesPerDay);
        players = new Players(database, options.Rules.Arena, limits);
        fights = new Fights(database, documents, players, options.Rules.Arena, limits);
    }

    /// <summary>
    /// While the shared store does not answer, every request is answered busy at once, and so is each under way when it stops: its
    /// work goes on until the store answers or its statements give up, and a write of it is kept whole or not at all.
    /// </summary>
    public async Task<Reply> Answer(Request request, CancellationToken cancel)
    {
        if (database.Watch is not { } watch)
            return await Serve(request, cancel).ConfigureAwait(false);
        if (watch.Down)
            return StoreDown;
        var outage = watch.Outage;
        var gone = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, outage);
        using var noticed = outage.Register(() => gone.TrySetResult());
        // Off the caller's thread, since a call to a frozen store can block before the work gives its first task back.
        var work = Task.Run(() => Serve(request, either.Token), CancellationToken.None);
        var first = await Task.WhenAny(work, gone.Task).ConfigureAwait(false);
        // The work may still be using its token: it is let go when the work ends, and whatever failed late is seen to.
        _ = work.ContinueWith(
            late =>
            {
                either.Dispose();
                return late.Exception;
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return first == work ? await work.ConfigureAwait(false) : StoreDown;
    }

    private static Reply StoreDown => new BusyException("The server's store is not answering; try again shortly.", StoreDownWait).Reply;

    private async Task<Reply> Serve(Request request, CancellationToken cancel)
    {
        var target = request.Target.Split('?', 2);
        FairShare.Begin(request.Origin, 1 + ((double)request.Body.Length / BytesOfOneRequest));
        try
        {
            cancel.ThrowIfCancellationRequested();
            var identity = accounts.OwnerOf(request.Token);
            if (identity is { NoteUse: true })
                await accounts.NoteUse(request.Token, cancel).ConfigureAwait(false);
            // A token that has ended must not pass for no token: a draw would go undealt, and the game would not learn it.
            if (identity == null && request.Token.Length > 0 && request.NeedsIdentity)
                throw new RefusalException("This token is unknown or has ended; sign in again, or become a new guest.", HttpStatusCode.Unauthorized);
            var caller = new Caller(identity?.Owner, IsDeveloper(request), request.Origin);
            // Whoever has no identity may only sign in, and a sign-in is short: nothing larger is read for a stranger.
            if (caller.Identity == null && !caller.IsDeveloper && request.Body.Length > Request.MaxSignInBytes)
                throw request.Writes ? Caller.NoWriter : new RefusalException("The body is too large for a request without a token.", HttpStatusCode.RequestEntityTooLarge);
            if (!caller.IsDeveloper)
            {
                await requests.Take(caller.Identity ?? $"@{request.Origin}", cancel).ConfigureAwait(false);
                if (request.Origin.Length > 0)
                    await addressRequests.Take(request.Origin, cancel).ConfigureAwait(false);
            }
            var query = new Query(target.ElementAtOrDefault(1) ?? "");
            return new Reply(HttpStatusCode.OK, await Route(request, caller, target[0], query, cancel).ConfigureAwait(false));
        }
        catch (RefusalException refusal)
        {
            return refusal.Reply;
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return new Reply(HttpStatusCode.RequestTimeout, "The request was given up.");
        }
    }

    public void Dispose() => database.Dispose();

    private Task<string> Route(Request request, Caller caller, string function, Query query, CancellationToken cancel) =>
        (request.Method.Method, function) switch
        {
            ("GET", "getData") => DrawArena(caller, query.Number("rang"), query.Text("patch"), cancel),
            // An expedition's ranks are its location's, not its player's, and its fights credit nobody.
            ("GET", "pveData") => Read(() => Json.List(opponents
                .Draw(Stages.OfPve(query.Number("arena"), query.Number("rang")), query.Text("patch"), query.Text("carry")).Select(team => team.Record))),
            ("GET", "getScores") => Read(() => Json.List(opponents.Best(query.Text("patch")).Select(team => team.Record))),
            ("GET", "updateData") => CloseRun(caller, query, cancel),
            ("GET", "getLatestPosts") => Read(() => LookUpSave(caller, query.Id("googleid"))),
            ("POST", QueuedBackend.SignInFunction) => SignIn(request, caller, cancel),
            ("POST", QueuedBackend.GuestFunction) => NewGuest(caller, cancel),
            ("GET", "documents") => Read(() => documents.List(Open(caller, query, Access.List)).ToJsonString()),
            ("GET", "document") => Read(() => documents.Get(Open(caller, query, Access.Get), query.Id("id")).ToJsonString()),
            ("PUT", "document") => Write(request, caller, query, Access.Set, cancel),
            ("PATCH", "document") => Write(request, caller, query, Access.Update, cancel),
            ("DELETE", "document") => Write(request, caller, query, Access.Delete, cancel),
            _ => throw new RefusalException("There is no such function.", HttpStatusCode.NotFound),
        };

    /// <summary>Each address has its share of the readers, so that one that draws without pause does not hold up another's draw.</summary>
    private Task<string> Read(Func<string> read) => reads.Run(read, CancellationToken.None);

    /// <summary>
    /// Draws at the rank that the back end has counted for the player, whatever rank the game asks for, and remembers which uploads
    /// the player was given at it: only those can the player credit. Without an identity nothing is dealt, and the asked rank serves.
    /// </summary>
    private async Task<string> DrawArena(Caller caller, int asked, string patch, CancellationToken cancel)
    {
        if (caller.Identity is not { } identity || options.TrustsCallers)
            return await Deal(caller, asked, Stages.OfArena(asked), patch, cancel).ConfigureAwait(false);
        var rank = await database.Writing(() => players.RankOf(identity, options.Clock()), cancel, durable: false).ConfigureAwait(false);
        return await Deal(caller, rank, Stages.OfArena(rank), patch, cancel).ConfigureAwait(false);
    }

    private async Task<string> Deal(Caller caller, int rank, IEnumerable<(string Stage, int Rank)> slots, string patch, CancellationToken cancel)
    {
        var stages = slots.ToList();
        // The one player of the back end inside the game meets its own teams, as there is nobody else.
        var drawer = options.TrustsCallers ? null : caller.Identity;
        var teams = await reads.Run(opponents.Draw(stages, patch, drawer: drawer).ToList, cancel).ConfigureAwait(false);
        if (caller.Identity is { } identity)
            await database.Writing(
                () =>
                {
                    fights.Deal(identity, rank, teams, stages.Select(slot => slot.Stage), options.Clock());
                    return Done;
                },
                cancel,
                durable: false).ConfigureAwait(false);
        return Json.List(teams.Select(team => team.Record));
    }

    private string LookUpSave(Caller caller, string accountId)
    {
        if (!caller.IsDeveloper && caller.Identity != accountId)
            throw new RefusalException("This needs the account's token.", HttpStatusCode.Unauthorized);
        return documents.NewestSave(accountId)?.Only(LookupFields).ToJsonString() ?? "[]";
    }

    private async Task<string> SignIn(Request request, Caller caller, CancellationToken cancel)
    {
        var profile = Json.ReadObject(request.Body);
        var account = await accounts.SignIn(
            profile?.Field<string>("Name"), profile?.Field<string>("Secret"), caller.Origin, caller.Identity, () => Register(caller, cancel), cancel)
            .ConfigureAwait(false);
        return JsonSerializer.Serialize(account);
    }

    private async Task<string> NewGuest(Caller caller, CancellationToken cancel)
    {
        await Register(caller, cancel).ConfigureAwait(false);
        return JsonSerializer.Serialize(await accounts.NewGuest(cancel).ConfigureAwait(false));
    }

    private Task Register(Caller caller, CancellationToken cancel) =>
        caller.IsDeveloper ? Task.CompletedTask : registrations.Take(caller.Origin, cancel);

    private Collection Open(Caller caller, Query query, Access wanted) =>
        Collection.Open(query.Text("collection"), wanted, caller.IsDeveloper || options.TrustsCallers);

    private bool IsDeveloper(Request request) =>
        options.DeveloperKey.Length > 0 && Accounts.SameSecret(options.DeveloperKey, request.DeveloperKey);

    /// <param name="Identity">The guest or account whose token came with the request.</param>
    private sealed record Caller(string? Identity, bool IsDeveloper, string Origin)
    {
        /// <summary>Who a write is done for. Only developers may write as nobody.</summary>
        public static RefusalException NoWriter => new("A write needs the token of a guest or an account.", HttpStatusCode.Unauthorized);

        public string? Writer() => Identity ?? (IsDeveloper ? null : throw NoWriter);
    }
}
