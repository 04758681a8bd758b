using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Backend;

/// <summary>What changes the documents: every write of a player is checked against the identity that owns the document.</summary>
internal sealed partial class Service
{
    // Storage does not come back with time; this is when it is worth asking again.
    private static readonly TimeSpan StorageWait = TimeSpan.FromHours(1);

    private Task<string> CloseRun(Caller caller, Query query, CancellationToken cancel)
    {
        var (runId, result, lastGate, win) = (query.Id("runid"), query.Number("result"), query.Text("lastgate"), query.Number("win"));
        var owner = caller.Writer() ?? "";
        return database.Writing(
            () =>
            {
                documents.CloseRun(runId, result, lastGate, win, owner);
                return Done;
            },
            cancel);
    }

    private Task<string> Write(Request request, Caller caller, Query query, Access wanted, CancellationToken cancel)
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
            dumps.Take(writer!);

        return database.Writing(
            () =>
            {
                var existing = documents.About(collection, id);
                if (collection == Collection.Battles && wanted == Access.Update && checksOwner)
                    CreditFight(id, body!, writer!, now);
                else if (existing?.Owner is { } owner && owner != writer && checksOwner)
                    throw new RefusalException("This document belongs to another player.", HttpStatusCode.Forbidden);
                else if (existing is { Owner: null } && checksOwner && !NamesItsWriter(collection, id, writer))
                    throw new RefusalException("Nobody has owned this document since before owners, so only fights and the account that it names change it.", HttpStatusCode.Forbidden);
                else if (wanted == Access.Delete)
                    documents.Delete(collection, id);
                else
                    Store(collection, id, wanted == Access.Update ? Merged(collection, id, body!) : body!, existing, writer);
                return Done;
            },
            cancel);
    }

    /// <summary>
    /// Ids are no secret: a team's is published, and a save's is shown in the options. So a save from before owners is taken over only
    /// by the account that it names; the server cannot tell whose a guest's old save was, and nobody may write it.
    /// </summary>
    private bool NamesItsWriter(Collection collection, string id, string? writer) =>
        collection == Collection.Saves && writer != null && documents.Get(collection, id).Field<string>("GoogleID") == writer;

    /// <summary>The first writer of a document owns it.</summary>
    private void Store(Collection collection, string id, JsonObject document, (string? Owner, long Bytes)? existing, string? writer)
    {
        if (writer != null && limits.StoredBytes > 0)
        {
            var before = documents.BytesOf(writer) - (existing?.Owner == writer ? existing.Value.Bytes : 0);
            if (before + Encoding.UTF8.GetByteCount(document.ToJsonString()) > limits.StoredBytes)
                throw new LimitException("This player's documents take all the room they are given.", StorageWait);
        }

        documents.Set(collection, id, document, existing?.Owner ?? writer);
    }

    private JsonObject Merged(Collection collection, string id, JsonObject changes)
    {
        var document = documents.Get(collection, id);
        foreach (var (name, value) in changes)
            document[name] = value?.DeepClone();
        return document;
    }

    /// <summary>
    /// Whoever fights a team credits it with the outcome, so anyone may update one: but only by one win or one loss, once in a
    /// while, with a rank and a rating in range, and at the back end's time. The team itself stays its uploader's.
    /// </summary>
    private void CreditFight(string id, JsonObject changes, string reporter, DateTime now)
    {
        var team = documents.Get(Collection.Battles, id);
        if (changes["Wins"] is null || changes["Loses"] is null)
            throw new RefusalException("A fight's outcome names the team's wins and losses.");
        var step = (changes.Field<int>("Wins") - team.Field<int>("Wins"), changes.Field<int>("Loses") - team.Field<int>("Loses"));
        if (step is not ((1, 0) or (0, 1)))
            throw new RefusalException("A fight adds one win or one loss to what the team has.");
        fightReports.Take($"{reporter}\n{id}");
        if (changes.ContainsKey("LastUpdated"))
            changes["LastUpdated"] = Timestamps.Of(now);
        documents.Set(Collection.Battles, id, Merged(Collection.Battles, id, changes), documents.About(Collection.Battles, id)?.Owner);
    }
}
