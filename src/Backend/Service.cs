using System.Net;
using System.Text.Json;

namespace Backend;

/// <summary>The back end itself. It answers one request at a time.</summary>
internal sealed class Service : IDisposable
{
    private const string Done = "{}";

    private static readonly string[] LookupFields = ["Save", "AppleID", "GoogleID", "FacebookID", "Dref"];

    private readonly ServiceOptions options;
    private readonly Database database;
    private readonly Documents documents;
    private readonly Accounts accounts;
    private readonly Opponents opponents;

    public Service(ServiceOptions options)
    {
        this.options = options;
        database = new Database(options.DatabasePath);
        documents = new Documents(database);
        accounts = new Accounts(database);
        opponents = new Opponents(documents, options.Pool, options.Random);
    }

    public Reply Answer(Request request)
    {
        var target = request.Target.Split('?', 2);
        try
        {
            return new Reply(HttpStatusCode.OK, Route(request, target[0], new Query(target.ElementAtOrDefault(1) ?? "")));
        }
        catch (RefusalException refusal)
        {
            return refusal.Reply;
        }
    }

    public void Dispose() => database.Dispose();

    private string Route(Request request, string function, Query query) => (request.Method.Method, function) switch
    {
        ("GET", "getData") => Json.List(opponents.Draw(Stages.OfArena(query.Number("rang")), query.Text("patch"))),
        ("GET", "pveData") => Json.List(
            opponents.Draw(Stages.OfPve(query.Number("arena"), query.Number("rang")), query.Text("patch"), query.Text("carry"))),
        ("GET", "getScores") => Json.List(opponents.Best(query.Text("patch"))),
        ("GET", "updateData") => CloseRun(query),
        ("GET", "getLatestPosts") => LookUpSave(request, query.Id("googleid")),
        ("POST", "signIn") => SignIn(request.Body),
        ("GET", "documents") => documents.List(Open(request, query, Access.List)).ToJsonString(),
        ("GET", "document") => documents.Get(Open(request, query, Access.Get), query.Id("id")).ToJsonString(),
        ("PUT", "document") => Set(request, Open(request, query, Access.Set), query.Id("id")),
        ("PATCH", "document") => Update(request, Open(request, query, Access.Update), query.Id("id")),
        ("DELETE", "document") => Delete(Open(request, query, Access.Delete), query.Id("id")),
        _ => throw new RefusalException("There is no such function.", HttpStatusCode.NotFound),
    };

    private string CloseRun(Query query)
    {
        documents.CloseRun(query.Id("runid"), query.Number("result"), query.Text("lastgate"), query.Number("win"));
        return Done;
    }

    private string LookUpSave(Request request, string accountId)
    {
        RequireOwner(request, accountId);
        return documents.NewestSave(accountId)?.Only(LookupFields).ToJsonString() ?? "[]";
    }

    private string SignIn(string body)
    {
        var profile = Json.ReadObject(body);
        return JsonSerializer.Serialize(accounts.SignIn(profile?.Field<string>("Name"), profile?.Field<string>("Secret")));
    }

    private string Set(Request request, Collection collection, string id)
    {
        var document = collection.Read(request.Body, isUpdate: false, options.Clock());
        if (collection == Collection.Saves && document.Field<string>("GoogleID") is var accountId and not Documents.GuestAccount)
            RequireOwner(request, accountId ?? "");
        documents.Set(collection, id, document);
        return Done;
    }

    private string Update(Request request, Collection collection, string id)
    {
        documents.Update(collection, id, collection.Read(request.Body, isUpdate: true, options.Clock()));
        return Done;
    }

    private string Delete(Collection collection, string id)
    {
        documents.Delete(collection, id);
        return Done;
    }

    private Collection Open(Request request, Query query, Access wanted) =>
        Collection.Open(query.Text("collection"), wanted, IsDeveloper(request));

    private bool IsDeveloper(Request request) =>
        options.TrustsCallers || (options.DeveloperKey.Length > 0 && Accounts.SameSecret(options.DeveloperKey, request.DeveloperKey));

    private void RequireOwner(Request request, string accountId)
    {
        if (!IsDeveloper(request) && !accounts.Owns(request.Token, accountId))
            throw new RefusalException("This needs the account's token.", HttpStatusCode.Unauthorized);
    }
}
