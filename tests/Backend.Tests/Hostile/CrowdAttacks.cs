using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Npgsql;
using static Backend.Tests.Hostile.World;

namespace Backend.Tests.Hostile;

/// <summary>
/// A crowd of addresses, each within its own limits, that tries to shut the others out or to make the server slow for them. Each
/// attempt answers with what an honest player got meanwhile: a save, a sign-in and a draw after another, each of which must succeed
/// and within <see cref="Quick"/> at the 99th percentile. The crowds are as small as still shows the fault; larger ones are for a
/// run by hand.
/// </summary>
public static class CrowdAttacks
{
    private const int Addresses = 4;
    private const int ConnectionsPerAddress = 16;
    private const int SlowBodies = 12;
    private const int Signers = 16;
    private const int Storers = 4;
    private const int Drawers = 8;
    private const int BombFields = 400_000;
    private const long MostResidentBytes = 1L << 30;
    private const string CountsOfRoom = "kilobytes stored from this address";
    private static readonly TimeSpan Quick = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan AttackTime = TimeSpan.FromSeconds(4);
    private static readonly string[] BehindProxy = ["--trusted-proxy", "127.0.0.1"];

    public static readonly Attack[] All =
    [
        new($"hold every connection: {Addresses} addresses open more idle connections than each may have", [200], async world =>
        {
            var idle = new List<Socket>();
            var refused = 0;
            var answers = await Meanwhile(world, async until =>
            {
                for (var address = 0; address < Addresses; address++)
                {
                    for (var i = 0; i < ConnectionsPerAddress + 4; i++)
                    {
                        var socket = await Connected(world, address);
                        idle.Add(socket);
                        await socket.SendAsync(Encoding.ASCII.GetBytes("GET /getScores HTTP/1.1\r\nHost: x\r\n"));
                    }
                }

                var answered = await Task.WhenAll(idle.Select(socket => Heard(socket, Quick)));
                refused = answered.Count(text => text.StartsWith("HTTP/1.1 503", StringComparison.Ordinal) && text.Contains("Retry-After", StringComparison.Ordinal));
                await until;
            });
            idle.ForEach(socket => socket.Dispose());
            return refused == Addresses * 4 ? answers : [.. answers, new Client.Answer(HttpStatusCode.Continue, $"{refused} refused at once", null, TimeSpan.Zero)];
        })
        {
            Settings = ["--connections-per-address", $"{ConnectionsPerAddress}", "--connections", $"{(Addresses + 2) * ConnectionsPerAddress}"],
        },

        new($"take the room for bodies with {SlowBodies} addresses sending large ones a kilobyte a second", [200], async world =>
            await Meanwhile(world, async until =>
            {
                using var stop = new CancellationTokenSource();
                var senders = Enumerable.Range(0, 2 * SlowBodies).Select(i => SendSlowly(world, i % SlowBodies, stop.Token)).ToList();
                await until;
                stop.Cancel();
                await Task.WhenAll(senders);
            })),

        new("parse a body of the largest size made of tiny fields, with a token and without", [200], async world =>
        {
            var bomb = "{" + string.Join(',', Enumerable.Range(0, BombFields).Select(i => $"\"{i:x}\":0")) + "}";
            var refusals = new List<Client.Answer>();
            var answers = await Meanwhile(world, async until =>
            {
                while (!until.IsCompleted)
                {
                    refusals.AddRange(await Attacks.Each(Enumerable.Range(0, 4).SelectMany(_ => (Task<Client.Answer>[])
                    [
                        world.Nobody.Send(HttpMethod.Post, "signIn", bomb),
                        world.Eve.Send(HttpMethod.Put, Client.Document("saves", "GUEST#bomb"), bomb),
                    ])));
                }
            });
            var through = refusals.Where(answer => answer.Status is not (HttpStatusCode.BadRequest or HttpStatusCode.RequestEntityTooLarge or HttpStatusCode.TooManyRequests));
            var peak = FloodTests.Resident(world.Server.ProcessId).Peak;
            return [.. answers, .. through, .. peak > MostResidentBytes ? [new Client.Answer(HttpStatusCode.Continue, $"{peak >> 20} MB", null, TimeSpan.Zero)] : Array.Empty<Client.Answer>()];
        }),

        new($"keep the secrets' hashing busy: {Signers} addresses sign in to their own accounts without pause", [200], async world =>
        {
            var signers = new List<Client>();
            for (var i = 0; i < Signers; i++)
            {
                var signer = world.Open(new Client(world.Server.Address) { ForwardedFor = $"203.0.113.{i + 1}" });
                await signer.SignIn($"signer{i}", "their own secret");
                signers.Add(signer);
            }

            return await Meanwhile(world, async until => await Task.WhenAll(signers.Select(async (signer, i) =>
            {
                while (!until.IsCompleted)
                    await signer.TrySignIn($"signer{i}", "their own secret");
            })));
        })
        {
            Settings = [.. BehindProxy, "--requests-per-minute", "0", "--requests-per-address-per-minute", "0", "--hashing-threads", "1"],
        },

        new($"make writes and draws slow for all: {Storers} addresses store large saves and {Drawers} draw without pause", [200], async world =>
        {
            var storers = new List<Client>();
            for (var i = 0; i < Storers + Drawers; i++)
                storers.Add(await world.Guest($"203.0.113.{i + 1}"));
            var save = new string('x', 1 << 20);
            return await Meanwhile(world, async until => await Task.WhenAll(storers.Select(async (attacker, i) =>
            {
                for (var n = 0; !until.IsCompleted; n++)
                {
                    _ = i < Storers
                        ? await attacker.Put("saves", $"GUEST#big{n % 16}", new { Save = save + n, GoogleID = "GUEST" })
                        : await attacker.Get("getData?rang=0&patch=");
                }
            })));
        })
        {
            Settings = [.. BehindProxy, "--requests-per-minute", "0", "--requests-per-address-per-minute", "0"],
        },

        // Another server froze in the middle of a write that had just forgotten an address's day-old count of stored room.
        new("stall the writes of every server with a write left open after it forgot another address's count", [200], async world =>
            await Meanwhile(world, async until =>
            {
                if (!world.Store.IsShared)
                {
                    await until;
                    return;
                }

                using var frozen = new NpgsqlConnection(world.Store.Database);
                await frozen.OpenAsync();
                using var open = await frozen.BeginTransactionAsync();
                using (var forget = new NpgsqlCommand("DELETE FROM counts WHERE kind = $1 AND caller = 'elsewhere'", frozen, open))
                {
                    forget.Parameters.AddWithValue(CountsOfRoom);
                    await forget.ExecuteNonQueryAsync();
                }

                await until;
            }, grows: true))
        {
            Prepare = world =>
            {
                if (world.Store.IsShared)
                {
                    using var store = new NpgsqlConnection(world.Store.Database);
                    store.Open();
                    using var old = new NpgsqlCommand("INSERT INTO counts (kind, caller, number, moment) VALUES ($1, 'elsewhere', 1, 0)", store);
                    old.Parameters.AddWithValue(CountsOfRoom);
                    old.ExecuteNonQuery();
                }

                return Task.CompletedTask;
            },
        },

        new("take a name that cannot be seen, turns the text, piles marks on a letter, or reads as another's", [400, 401], async world =>
        {
            string[] names =
            [
                "Ev\u202Ee", "\u200B\u200B\u200B", "\u3164", "Ann\u115F", "\u2066Eve\u2069", "Eve\U000E0041", "Eve\u0301\u0302\u0303\u0304\u0305",
                "H\u0585nest", "\u0421at", "\u0441at", "\u0421\u0430t",
            ];
            return
            [
                .. await Attacks.Each(names.Select(name => world.Eve.TrySignIn(name, "Eve's secret"))),
                .. await Attacks.Each(((string[])["Ev\u202Ee", "\u3164", "a\u200D\u200D\u200Db"]).Select((name, i) =>
                    world.Eve.Put("battles", $"arena0#named{i}", Team(name, "evesRun1")))),
            ];
        })
        {
            Prepare = async world =>
            {
                await world.Open(new Client(world.Server.Address)).SignIn("Honest", "a secret");
                await world.Open(new Client(world.Server.Address)).SignIn("Cat", "a secret");
            },
            Holds = (world, _) => Task.FromResult(world.Scalar("SELECT count(*) FROM accounts") is var count && count != "3" ? $"{count} accounts, not 3" : ""),
        },
    ];

    /// <summary>
    /// Runs the attack for <see cref="AttackTime"/> while honest players save, sign in to Ann's account and draw, one after the other
    /// and from addresses that the attack does not use: their answers, with an answer of status 100 that names what was slow when
    /// its 99th percentile is beyond the bound.
    /// </summary>
    /// <param name="attack">Given a task that ends when the attack should.</param>
    /// <param name="grows">Ann's saves grow, so that each takes room of her address.</param>
    private static async Task<IEnumerable<Client.Answer>> Meanwhile(World world, Func<Task, Task> attack, bool grows = false)
    {
        var clock = Stopwatch.StartNew();
        var until = Task.Delay(AttackTime);
        var attacking = Task.Run(() => attack(until));
        // A guest of her own keeps the saves and the draws apart from her account's documents, which no attack may change.
        var player = await world.Open(new Client(world.Server.Address)).AsGuest();
        var answers = new List<(string What, Client.Answer Answer)>();
        await Task.Delay(TimeSpan.FromSeconds(0.5));
        for (var round = 0; !until.IsCompleted; round++)
        {
            answers.Add(("save", await player.Put("saves", "GUEST#honest", new { Save = grows ? new string('s', 1000 * round) : "An honest save", GoogleID = "GUEST" })));
            // Each sign-in is another player's, as a player signs in once on a device: behind the proxy, from an address of its own.
            using (var signer = new Client(world.Server.Address) { ForwardedFor = $"198.51.100.{1 + (round % 250)}" })
                answers.Add(("sign-in", await signer.TrySignIn(AnnsName, AnnsSecret)));
            answers.Add(("draw", await player.Get("getData?rang=0&patch=")));
        }

        await attacking;
        var slow = answers.GroupBy(answer => answer.What)
            .Select(kind => (kind.Key, Took: Percentile(kind.Select(each => each.Answer.Took), 0.99)))
            .Where(kind => kind.Took > Quick)
            .Select(kind => new Client.Answer(HttpStatusCode.Continue, $"Ann's {kind.Key} took {kind.Took.TotalMilliseconds:0} ms at the 99th percentile", null, kind.Took));
        return [.. answers.Select(answer => answer.Answer), .. slow];
    }

    private static TimeSpan Percentile(IEnumerable<TimeSpan> times, double share)
    {
        var sorted = times.Order().ToList();
        return sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Count) - 1)];
    }

    /// <summary>A connection from an address of the loopback's own, 127.0.0.2 and on: the server counts it apart from the players.</summary>
    private static async Task<Socket> Connected(World world, int address)
    {
        var server = new Uri(world.Server.Address);
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, (byte)(2 + address)]), 0));
        await socket.ConnectAsync(server.Host, server.Port);
        return socket;
    }

    /// <summary>What the server said within the time, or empty text.</summary>
    private static async Task<string> Heard(Socket socket, TimeSpan within)
    {
        var buffer = new byte[1024];
        using var waiting = new CancellationTokenSource(within);
        try
        {
            var read = await socket.ReceiveAsync(buffer, SocketFlags.None, waiting.Token);
            return Encoding.ASCII.GetString(buffer, 0, read);
        }
        catch (Exception quiet) when (quiet is OperationCanceledException or SocketException)
        {
            return "";
        }
    }

    /// <summary>Large bodies, a kilobyte a second, one after the other as the server lets each go.</summary>
    private static async Task SendSlowly(World world, int address, CancellationToken stop)
    {
        var kilobyte = new byte[1024];
        while (!stop.IsCancellationRequested)
        {
            using var socket = await Connected(world, address);
            try
            {
                await socket.SendAsync(Encoding.ASCII.GetBytes(
                    $"PUT /{Client.Document("saves", $"GUEST#slow{address}")} HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\n"
                    + $"Content-Length: {Request.MaxBodyBytes}\r\n{Request.TokenHeader}: {world.Eve.Token}\r\n\r\n"), stop);
                while (!stop.IsCancellationRequested)
                {
                    await socket.SendAsync(kilobyte, stop);
                    await Task.Delay(TimeSpan.FromSeconds(1), stop);
                }
            }
            catch (Exception cut) when (cut is SocketException or OperationCanceledException)
            {
                // Let go by the server, or the attack is over.
            }
        }
    }
}
