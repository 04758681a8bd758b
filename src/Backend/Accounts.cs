using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Backend;

/// <summary>What a sign-in gives, or a new guest: the identity and the token that proves it.</summary>
public sealed record Account(string UserId, string Email, string Token)
{
    public override string ToString() => UserId;
}

/// <summary>
/// Identities and their tokens. A guest is an identity with a token and no profile; a profile is registered at its first sign-in.
/// Secrets and tokens are stored only as hashes. Each sign-in gives a token of its own, so that a second device does not sign the
/// first one out; a token ends only when it has not been used for a while.
/// </summary>
internal sealed class Accounts(Database database, ServiceLimits limits, Func<DateTime> clock)
{
    private const int Iterations = 210_000;
    private const int HashBytes = 64;
    private const int MaxLength = 256;

    // A token's last use is written down again only after this share of the time it may go unused, and at least once a day.
    private const int UsesNoted = 30;

    // A sign-in that waits longer is answered busy, while the game is still waiting for it.
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    // Each address has its share: one that signs in without pause does not keep others waiting for long.
    private readonly FairShare hashing = new("checking secrets", limits.HashingThreads, LongestWait);
    private readonly Guesses guesses = new(database, clock);

    /// <summary>The identity, and whether its last use should be noted; null for a missing, unknown or unused token.</summary>
    public (string Owner, bool NoteUse)? OwnerOf(string token)
    {
        if (token.Length is 0 or > MaxLength || database.Rows("SELECT owner, used FROM tokens WHERE token_hash = $1", Hash(token)) is not [[var owner, var used]])
            return null;
        var idle = clock() - Moment(used);
        if (limits.TokenIdleTime > TimeSpan.Zero && idle >= limits.TokenIdleTime)
            return null;
        return (owner!, idle >= Noting);
    }

    public Task NoteUse(string token, CancellationToken cancel) => database.Writing(
        () => database.Execute("UPDATE tokens SET used = $2 WHERE token_hash = $1", Hash(token), Ticks(clock())),
        cancel);

    public Task<Account> NewGuest(CancellationToken cancel) => database.Writing(
        () =>
        {
            var id = RandomText();
            return new Account(id, "", Issue(id));
        },
        cancel);

    /// <param name="origin">The caller's address: wrong secrets are counted by it.</param>
    /// <param name="registering">Is told before a new profile is registered, and may refuse it.</param>
    /// <param name="guest">The guest whose documents go over to the account.</param>
    public async Task<Account> SignIn(string? name, string? secret, string origin, string? guest, Func<Task> registering, CancellationToken cancel)
    {
        if (name is not { Length: > 0 and <= MaxLength } || secret is not { Length: > 0 and <= MaxLength })
            throw new RefusalException("A sign-in needs a name and a secret.");

        var known = Profile(name);
        if (known == null && AccountNames.Unfit(name) is { } unfit)
            throw new RefusalException(unfit);
        if (known == null)
            await registering().ConfigureAwait(false);
        else
            await guesses.Take(known.Id, origin, cancel).ConfigureAwait(false);
        var (id, salt) = (known?.Id ?? RandomText(), known?.Salt ?? RandomText());
        var secretHash = await HashSecret(secret, salt, cancel).ConfigureAwait(false);
        if (known != null && !SameSecret(known.SecretHash, secretHash))
            throw new RefusalException("The secret is wrong.", HttpStatusCode.Unauthorized);
        if (known != null)
            await guesses.Right(known.Id, origin, cancel).ConfigureAwait(false);

        return await database.Writing(
            () =>
            {
                if (known == null && Profile(name) != null)
                    throw new RefusalException("That name was registered a moment ago.", HttpStatusCode.Conflict);
                if (known != null && limits.SignInsPerAccountPerDay > 0 && IssuedToday(id) >= limits.SignInsPerAccountPerDay)
                    throw new LimitException("This account has signed in too often today; try again tomorrow.", TimeSpan.FromDays(1));
                if (known == null)
                    database.Execute(
                        "INSERT INTO accounts (name, id, salt, secret_hash, name_key) VALUES ($1, $2, $3, $4, $5)",
                        AccountNames.Shown(name), id, salt, secretHash, AccountNames.Key(name));
                if (guest != null && guest != id && IsGuest(guest))
                    CarryOver(guest, id);
                AdoptOldSaves(id);
                return new Account(id, AccountNames.Email(known?.Name ?? AccountNames.Shown(name)), Issue(id));
            },
            cancel).ConfigureAwait(false);
    }

    /// <summary>Takes equally long wherever the two differ.</summary>
    public static bool SameSecret(string first, string second) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Hash(first)), Encoding.ASCII.GetBytes(Hash(second)));

    /// <summary>
    /// Gives each account the key of its name as names are compared now: an account from an older file has none, and one from an
    /// older server may have the key of an older comparison, which a look-alike of its name would not meet. Of two accounts whose
    /// names are now the same name, one that has the key already keeps it, and otherwise the first in <paramref name="order"/>; the
    /// other keeps no key: it is found by its name as written, and no new account can take that name.
    /// </summary>
    public static void KeyNames(Database database, string order)
    {
        var stale = database.Rows($"SELECT name, name_key FROM accounts ORDER BY {order}")
            .Select(row => (Name: row[0]!, Was: row[1], Key: AccountNames.Key(row[0]!)))
            .Where(account => account.Was != account.Key).ToList();
        if (stale.Count == 0)
            return;
        // First every stale key goes, so that no account holds a key that another's name now has while it is given out.
        foreach (var account in stale.Where(account => account.Was != null))
            database.Execute("UPDATE accounts SET name_key = NULL WHERE name = $1", account.Name);
        foreach (var account in stale)
        {
            if (database.Rows("SELECT 1 FROM accounts WHERE name_key = $1", account.Key).Count == 0)
                database.Execute("UPDATE accounts SET name_key = $2 WHERE name = $1", account.Name, account.Key);
        }
    }

    private TimeSpan Noting => limits.TokenIdleTime > TimeSpan.Zero
        ? TimeSpan.FromTicks(Math.Min(limits.TokenIdleTime.Ticks / UsesNoted, TimeSpan.TicksPerDay))
        : TimeSpan.MaxValue;

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string RandomText() => RandomNumberGenerator.GetHexString(32);

    private static long Ticks(DateTime moment) => (moment - DateTime.UnixEpoch).Ticks;

    private static DateTime Moment(string? ticks) => DateTime.UnixEpoch.AddTicks(long.Parse(ticks ?? "0", System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The account of that name as written, or else of the same name.</summary>
    private Profile? Profile(string name)
    {
        const string Columns = "SELECT name, id, salt, secret_hash FROM accounts";
        var found = database.Rows($"{Columns} WHERE name = $1 OR name = $2", name, AccountNames.Shown(name)).FirstOrDefault()
            ?? database.Rows($"{Columns} WHERE name_key = $1", AccountNames.Key(name)).FirstOrDefault();
        return found is [var stored, var id, var salt, var secretHash] ? new Profile(stored!, id!, salt!, secretHash!) : null;
    }

    private int IssuedToday(string account) => int.Parse(
        database.Rows("SELECT count(*) FROM tokens WHERE owner = $1 AND created > $2", account, Ticks(clock()) - TimeSpan.TicksPerDay)[0][0]!,
        System.Globalization.CultureInfo.InvariantCulture);

    private bool IsGuest(string id) => database.Rows("SELECT 1 FROM accounts WHERE id = $1", id).Count == 0;

    /// <summary>Slow on purpose, so it runs outside the writes, and only a few at a time.</summary>
    private Task<string> HashSecret(string secret, string salt, CancellationToken cancel) => hashing.Run(
        () => Task.Run(
            () => Convert.ToHexString(Rfc2898DeriveBytes.Pbkdf2(secret, Convert.FromHexString(salt), Iterations, HashAlgorithmName.SHA512, HashBytes)),
            cancel),
        cancel);

    /// <summary>Only inside a write. Tokens that have gone unused for too long are dropped on the way.</summary>
    private string Issue(string owner)
    {
        var (token, now) = (RandomText(), Ticks(clock()));
        if (limits.TokenIdleTime > TimeSpan.Zero)
            database.Execute("DELETE FROM tokens WHERE used <= $1", now - limits.TokenIdleTime.Ticks);
        database.Execute("INSERT INTO tokens (token_hash, owner, created, used) VALUES ($1, $2, $3, $3)", Hash(token), owner, now);
        return token;
    }

    /// <summary>The guest's documents become the account's, and the guest is no more.</summary>
    private void CarryOver(string guest, string account)
    {
        database.Execute("UPDATE documents SET owner = $2 WHERE owner = $1", guest, account);
        database.Execute("UPDATE players SET identity = $2 WHERE identity = $1 AND NOT EXISTS (SELECT 1 FROM players WHERE identity = $2)", guest, account);
        database.Execute("DELETE FROM players WHERE identity = $1", guest);
        database.Execute("DELETE FROM tokens WHERE owner = $1", guest);
    }

    /// <summary>A save from before owners that names the account is the account's: nobody else could write it since.</summary>
    private void AdoptOldSaves(string account) => database.Execute(
        $"UPDATE documents SET owner = $2 WHERE collection = $1 AND owner IS NULL AND {database.Dialect.Text("GoogleID")} = $2",
        Collection.Saves.Name, account);
}

internal sealed record Profile(string Name, string Id, string Salt, string SecretHash);
