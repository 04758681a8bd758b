using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Backend;

/// <summary>What changes the documents: every write of a player is checked against the identity that owns the document.</summary>
internal sealed partial class Service
{
    // Storage does not come back with time; this is when it is worth asking again.
    private static readonly TimeSpan StorageWait = TimeSpan.FromHours(1);

    // Counted in kilobytes, so that the store's whole numbers hold any daily room that a setting allows.
    private const long Kilobyte = 1024;

    private Task<string> CloseRun(Caller caller, Query query, CancellationToken cancel)
    {
        var (runId, result, lastGate, win) = (query.Id("runid"), query.Number("result"), query.Text("lastgate"), query.Number("win"));
        // The game reports a run as lost or won, and the stage that it ended at by its name.
        if (result is not (0 or 1) || win is not (0 or 1) || !Stages.Names(lastGate))
            throw new RefusalException("A run ends lost or won, at a stage of the arena.");
        var owner = caller.Writer() ?? "";
        return database.Writing(
            () =>
            {
                documents.CloseRun(runId, result, lastGate, win, owner);
                return Done;
            },
            cancel);
    }

    private async Task<string> Write(Request request, Caller caller, Query query, Access wanted, CancellationToken cancel)
    {
        var collection = Open(caller, query, wanted);
        var id = query.Id("id");
        var now = options.Clock();
        var body = wanted == Access.Delete ? null : collection.Read(request.Body, isUpdate: wanted == Access.Update, now);
        var writer = caller.Writer();
        // The developers' own operations reach every document; a player's reach only the player's own.
        var checksOwner = !caller.IsDeveloper && collection.Players.HasFlag(wanted);
        if (collection == Collection.Saves && wanted == Access.Set && checksOwner
            && body!.Field<string>("GoogleID") is var accountId and not Documents.GuestAccount && accountId != writer)
            throw new RefusalException("A save can name no account but its writer's.", HttpStatusCode.Forbidden);
        if (collection == Collection.CorruptedSaves && checksOwner)
            await dumps.Take(writer!, cancel).ConfigureAwait(false);

        if (collection == Collection.Battles && checksOwner && wanted == Access.Set)
            Upload(body!, now);

        return await database.Writing(
            () =>
            {
                // Two servers that write one new document at once must not both find it missing.
                database.Lock("documents", collection.Name, id);
                var existing = documents.About(collection, id);
                if (collection == Collection.Battles && wanted == Access.Update && checksOwner)
                    fights.Credit(id, body!, writer!, request.Origin, now);
                else if (existing?.Owner is { } owner && owner != writer && checksOwner)
                    throw new RefusalException("This document belongs to another player.", HttpStatusCode.Forbidden);
                else if (existing is { Owner: null } && checksOwner && !NamesItsWriter(collection, id, writer))
                    throw new RefusalException("Nobody has owned this document since before owners, so only fights and the account that it names change it.", HttpStatusCode.Forbidden);
                else if (wanted == Access.Delete)
                    documents.Delete(collection, id);
                else if (collection == Collection.Battles && checksOwner)
                    StoreTeam(id, body!, existing, writer!, request.Origin);
                else
                    Store(collection, id, wanted == Access.Update ? Merged(collection, id, body!) : body!, existing, writer, caller.IsDeveloper ? "" : request.Origin);
                return Done;
            },
            cancel).ConfigureAwait(false);
    }

    /// <summary>
    /// Ids are no secret: a team's is published, and a save's is shown in the options. So a save from before owners is taken over only
    /// by the account that it names; the server cannot tell whose a guest's old save was, and nobody may write it.
    /// </summary>
    private bool NamesItsWriter(Collection collection, string id, string? writer) =>
        collection == Collection.Saves && writer != null && documents.Get(collection, id).Field<string>("GoogleID") == writer;

    /// <summary>The first writer of a document owns it.</summary>
    /// <param name="from">The address that the write came from.</param>
    /// <param name="origin">The address that uploaded a team, which the team keeps.</param>
    private void Store(
        Collection collection, string id, JsonObject document, (string? Owner, long Bytes)? existing, string? writer, string from,
        string? origin = null)
    {
        var bytes = Documents.SizeOf(id, document.ToJsonString());
        if (writer != null && limits.StoredBytes > 0)
        {
            // Writes of one player that cross each other, on one server or several, are measured one after the other.
            database.Lock("owner", writer);
            var before = documents.BytesOf(writer) - (existing?.Owner == writer ? existing.Value.Bytes : 0);
            if (before + bytes > limits.StoredBytes)
                throw new LimitException("This player's documents take all the room they are given.", StorageWait);
        }

        if (writer != null)
            TakeRoomOf(from, bytes - (existing?.Bytes ?? 0));
        documents.Set(collection, id, document, existing?.Owner ?? writer, origin);
    }

    /// <summary>
    /// Only inside a write. Counts what the writes of one address, of its network and of everyone add to the store in a day: each
    /// identity has room of its own, and one address can make many of them, one network hold many addresses, and many networks
    /// together fill a disk. A write that takes no more room is not counted.
    /// </summary>
    private void TakeRoomOf(string address, long growth)
    {
        if (address.Length == 0 || growth <= 0)
            return;
        var (kilobytes, now) = ((growth + Kilobyte - 1) / Kilobyte, options.Clock());
        var today = TakeRoom(
            storedFromAddress, address, kilobytes, limits.StoredBytesPerAddressPerDay, now,
            "What this address has stored today takes all the room that one address is given in a day.");
        TakeRoom(
            storedFromNetwork, Fights.Network(address), kilobytes, limits.StoredBytesPerNetworkPerDay, now,
            "What this network has stored today takes all the room that one network is given in a day.");
        storedInAll.Take(kilobytes * Kilobyte, today * Kilobyte, now);
    }

    /// <summary>Only inside a write: what the caller has added today with this write, in kilobytes; 0 where the room has no bound.</summary>
    private long TakeRoom(Counts counts, string caller, long kilobytes, long most, DateTime now, string refusal)
    {
        if (most <= 0)
            return 0;
        counts.Forget(now - Day);
        var (start, before) = counts.Read(caller) is { } known && now - known.Moment < Day && known.Moment - now < Day
            ? (known.Moment, known.Number)
            : (now, 0);
        var added = before + kilobytes;
        if (added * Kilobyte > most)
            throw new LimitException(refusal, start + Day - now);
        counts.Write(caller, (int)added, start);
        return added;
    }

    private JsonObject Merged(Collection collection, string id, JsonObject changes)
    {
        var document = documents.Get(collection, id);
        foreach (var (name, value) in changes)
            document[name] = value?.DeepClone();
        // Changes that are each small enough could together make a document larger than any one request may send.
        return document.ToJsonString().Length <= collection.MaxLength
            ? document
            : throw new RefusalException("The document would grow too large.", HttpStatusCode.RequestEntityTooLarge);
    }

    /// <summary>
    /// A team as the game could have built it, with the numbers that only the back end sets: it starts with the one fight that its
    /// player just had, no rank or rating of its own, and the back end's time and random draw.
    /// </summary>
    private void Upload(JsonObject team, DateTime now)
    {
        if (options.Rules.FaultOf(Texts(team)) is { } fault)
            throw new RefusalException(fault);
        if (team.Field<string>(TeamTexts.Name) is { } name && AccountNames.Unseen(name) is { } unseen)
            throw new RefusalException(unseen);
        if ((team.Field<int>("Wins"), team.Field<int>("Loses")) is not ((1, 0) or (0, 1)))
            throw new RefusalException("A team is uploaded after one fight, won or lost.");
        foreach (var set in (string[])["LastUpdated", "RunResult", "GateEnd", "WinRun"])
            team.Remove(set);
        (team["Rang"], team["Rating"], team["Mmr"], team["Timestamp"]) = (-1, 0f, 0, Timestamps.Of(now));
        team["Rando"] = opponents.NextFraction();
    }

    /// <summary>
    /// A team uploaded again under its id keeps what its fights have given it, and its stage, patch and rank: the game gives every
    /// upload an id of its own, and a rating earned at one stage or in one version of the game is not to be carried into another. A
    /// new team is a battle of its player's run, and is fought at the rank that the back end has counted for the player.
    /// </summary>
    private void StoreTeam(string id, JsonObject team, (string? Owner, long Bytes)? existing, string writer, string origin)
    {
        var now = options.Clock();
        if (existing != null)
        {
            var stored = documents.Get(Collection.Battles, id);
            if (((string[])["BattleName", "PatchID"]).Any(field => stored.Field<string>(field) != team.Field<string>(field)))
                throw new RefusalException("A team stays at the stage and in the version of the game that it was uploaded to.");
            foreach (var kept in (string[])["Wins", "Loses", "Rang", "CurRang", "Rating", "LastUpdated", "Timestamp", "RunResult", "GateEnd", "WinRun"])
                team[kept] = stored[kept]?.DeepClone();
        }
        else if (!options.TrustsCallers)
        {
            team["CurRang"] = players.Battle(writer, team, now);
            fights.Release(writer, now);
        }

        Store(Collection.Battles, id, team, existing, writer, origin, origin);
        documents.KeepNewest("owner", writer, team, limits.TeamsPerSlot);
        documents.KeepNewest("origin", origin.Length > 0 ? origin : null, team, limits.TeamsPerAddressAndSlot);
    }

    private static TeamTexts Texts(JsonObject team) => new(
        team.Field<string>("BattleName"),
        Strings(team["HeroLevelPosition"]),
        Strings(team["HeroArtefacts"]),
        Strings(team["HeroPerks"]),
        Strings(team["HeroSyn"]),
        team["HeroKingdom"] is JsonArray kingdom ? [.. kingdom.Select(level => (int)level!)] : null,
        TextFields.ToDictionary(name => name, team.Field<string>));

    private static readonly string[] TextFields = [TeamTexts.Name, "Ava", "ObstaclID", "RunID", "PatchID", "MainCarry", "SaveRef"];

    private static List<string?>? Strings(JsonNode? list) => list is JsonArray texts ? [.. texts.Select(text => (string?)text)] : null;
}
