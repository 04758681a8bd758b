using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend.Tests.Hostile;

/// <summary>One player's connection, speaking to the server as a game would, or as a hostile game could.</summary>
public sealed class Client(string server, string token = "", TimeSpan? timeout = null) : IDisposable
{
    private readonly HttpClient http = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false })
    {
        BaseAddress = new Uri(server),
        Timeout = timeout ?? TimeSpan.FromSeconds(30),
    };

    public string Token { get; set; } = token;

    public string DeveloperKey { get; init; } = "";

    /// <summary>The address that a proxy in front of the server would name as the client's, in X-Forwarded-For.</summary>
    public string ForwardedFor { get; init; } = "";

    public async Task<Answer> Send(HttpMethod method, string target, string body = "")
    {
        using var message = new HttpRequestMessage(method, target);
        if (body.Length > 0)
            message.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (Token.Length > 0)
            message.Headers.Add(Request.TokenHeader, Token);
        if (DeveloperKey.Length > 0)
            message.Headers.Add(Request.DeveloperKeyHeader, DeveloperKey);
        if (ForwardedFor.Length > 0)
            message.Headers.Add("X-Forwarded-For", ForwardedFor);
        var clock = Stopwatch.StartNew();
        using var response = await http.SendAsync(message);
        var text = await response.Content.ReadAsStringAsync();
        return new Answer(response.StatusCode, text, response.Headers.RetryAfter?.Delta, clock.Elapsed);
    }

    public Task<Answer> Put(string collection, string id, object document) =>
        Send(HttpMethod.Put, Document(collection, id), Body(document));

    public Task<Answer> Patch(string collection, string id, object changes) =>
        Send(HttpMethod.Patch, Document(collection, id), Body(changes));

    public Task<Answer> Delete(string collection, string id) => Send(HttpMethod.Delete, Document(collection, id));

    public Task<Answer> Get(string target) => Send(HttpMethod.Get, target);

    public Task<Answer> TrySignIn(string name, string secret) => Send(HttpMethod.Post, "signIn", Body(new { Name = name, Secret = secret }));

    /// <summary>Becomes a new guest, as a game does before its first write.</summary>
    public async Task<Client> AsGuest()
    {
        var answer = await Send(HttpMethod.Post, "guest");
        Assert.True(answer.Succeeded, $"A new guest: {answer}");
        Token = (string?)JsonNode.Parse(answer.Text)?["Token"] ?? "";
        return this;
    }

    public async Task<Account> SignIn(string name, string secret)
    {
        var answer = await TrySignIn(name, secret);
        Assert.True(answer.Succeeded, $"Signing in as {name}: {answer}");
        var account = JsonSerializer.Deserialize<Account>(answer.Text)!;
        Token = account.Token;
        return account;
    }

    public void Dispose() => http.Dispose();

    public static string Document(string collection, string id) =>
        $"document?collection={collection}&id={Uri.EscapeDataString(id)}";

    private static string Body(object document) => document as string ?? JsonSerializer.Serialize(document);

    public sealed record Answer(HttpStatusCode Status, string Text, TimeSpan? RetryAfter, TimeSpan Took)
    {
        public bool Succeeded => (int)Status is >= 200 and < 300;

        public override string ToString() =>
            $"{(int)Status}{(RetryAfter is { } wait ? $", retry after {wait.TotalSeconds:0} s" : "")}{(Succeeded ? "" : $" \"{Text}\"")}";
    }
}
