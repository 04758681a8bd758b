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
/// Secrets and tokens are stored only as hashes.
/// </summary>
internal sealed class Accounts(Database database, int hashingThreads)
{
    private const int Iterations = 210_000;
    private const int HashBytes = 64;
    private const int MaxLength = 256;

    // Each sign-in gives a token of its own, so that a second device does not sign the first one out.
    private const int TokensPerAccount = 10;

    private readonly SemaphoreSlim hashing = new(hashingThreads, hashingThreads);

    /// <summary>Null for a missing or unknown token.</summary>
    public string? OwnerOf(string token) =>
        token.Length is > 0 and <= MaxLength && database.Rows("SELECT owner FROM tokens WHERE token_hash = $1", Hash(token)) is [[var owner]]
            ? owner
            : null;

    public Task<Account> NewGuest(DateTime now, CancellationToken cancel) => database.Writing(
        () =>
        {
            var id = RandomText();
            return new Account(id, "", Issue(id, now));
        },
        cancel);

    /// <param name="registering">Is told before a new profile is registered, and may refuse it.</param>
    /// <param name="guest">The guest whose documents go over to the account.</param>
    public async Task<Account> SignIn(string? name, string? secret, string? guest, Action registering, DateTime now, CancellationToken cancel)
    {
        if (name is not { Length: > 0 and <= MaxLength } || secret is not { Length: > 0 and <= MaxLength })
            throw new RefusalException("A sign-in needs a name and a secret.");

        var known = Profile(name);
        if (known == null)
            registering();
        var (id, salt) = (known?[0] ?? RandomText(), known?[1] ?? RandomText());
        var secretHash = await HashSecret(secret, salt, cancel).ConfigureAwait(false);
        if (known != null && !SameSecret(known[2]!, secretHash))
            throw new RefusalException("The secret is wrong.", HttpStatusCode.Unauthorized);

        return await database.Writing(
            () =>
            {
                if (known == null && Profile(name) != null)
                    throw new RefusalException("That name was registered a moment ago.", HttpStatusCode.Conflict);
                var token = Issue(id, now);
                database.Execute("INSERT OR REPLACE INTO accounts VALUES ($1, $2, $3, $4, $5)", name, id, salt, secretHash, Hash(token));
                if (guest != null && guest != id && IsGuest(guest))
                    CarryOver(guest, id);
                return new Account(id, name.Contains('@') ? name : $"{name}@players.invalid", token);
            },
            cancel).ConfigureAwait(false);
    }

    /// <summary>Takes equally long wherever the two differ.</summary>
    public static bool SameSecret(string first, string second) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Hash(first)), Encoding.ASCII.GetBytes(Hash(second)));

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string RandomText() => RandomNumberGenerator.GetHexString(32);

    private string?[]? Profile(string name) => database.Rows("SELECT id, salt, secret_hash FROM accounts WHERE name = $1", name).SingleOrDefault();

    private bool IsGuest(string id) => database.Rows("SELECT 1 FROM accounts WHERE id = $1", id).Count == 0;

    /// <summary>Slow on purpose, so it runs outside the writes, and only a few at a time.</summary>
    private async Task<string> HashSecret(string secret, string salt, CancellationToken cancel)
    {
        await hashing.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            return await Task.Run(
                () => Convert.ToHexString(
                    Rfc2898DeriveBytes.Pbkdf2(secret, Convert.FromHexString(salt), Iterations, HashAlgorithmName.SHA512, HashBytes)),
                cancel).ConfigureAwait(false);
        }
        finally
        {
            hashing.Release();
        }
    }

    /// <summary>Only inside a write.</summary>
    private string Issue(string owner, DateTime now)
    {
        var token = RandomText();
        database.Execute("INSERT INTO tokens VALUES ($1, $2, $3)", Hash(token), owner, (now - DateTime.UnixEpoch).Ticks);
        database.Execute(
            """
            DELETE FROM tokens WHERE owner = $1 AND token_hash NOT IN (
                SELECT token_hash FROM tokens WHERE owner = $1 ORDER BY created DESC, rowid DESC LIMIT $2)
            """,
            owner, TokensPerAccount);
        return token;
    }

    /// <summary>The guest's documents become the account's, and the guest is no more.</summary>
    private void CarryOver(string guest, string account)
    {
        database.Execute("UPDATE documents SET owner = $2 WHERE owner = $1", guest, account);
        database.Execute("DELETE FROM tokens WHERE owner = $1", guest);
    }
}
