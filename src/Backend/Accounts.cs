using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Backend;

/// <summary>What a sign-in gives. The token holds until the account's next sign-in.</summary>
public sealed record Account(string UserId, string Email, string Token)
{
    public override string ToString() => UserId;
}

/// <summary>Profiles, registered at their first sign-in. Secrets and tokens are stored only as hashes.</summary>
internal sealed class Accounts(Database database)
{
    private const int Iterations = 210_000;
    private const int HashBytes = 64;
    private const int MaxLength = 256;

    public Account SignIn(string? name, string? secret)
    {
        if (name is not { Length: > 0 and <= MaxLength } || secret is not { Length: > 0 and <= MaxLength })
            throw new RefusalException("A sign-in needs a name and a secret.");

        var known = database.Rows("SELECT id, salt, secret_hash FROM accounts WHERE name = $1", name).SingleOrDefault();
        var (id, salt) = (known?[0] ?? RandomText(), known?[1] ?? RandomText());
        var secretHash = Convert.ToHexString(
            Rfc2898DeriveBytes.Pbkdf2(secret, Convert.FromHexString(salt), Iterations, HashAlgorithmName.SHA512, HashBytes));
        if (known != null && !SameSecret(known[2], secretHash))
            throw new RefusalException("The secret is wrong.", HttpStatusCode.Unauthorized);

        var token = RandomText();
        database.Execute("INSERT OR REPLACE INTO accounts VALUES ($1, $2, $3, $4, $5)", name, id, salt, secretHash, Hash(token));
        return new Account(id, name.Contains('@') ? name : $"{name}@players.invalid", token);
    }

    public bool Owns(string token, string accountId) =>
        database.Rows("SELECT token_hash FROM accounts WHERE id = $1", accountId) is [[var tokenHash]] && SameSecret(tokenHash, Hash(token));

    /// <summary>Takes equally long wherever the two differ.</summary>
    public static bool SameSecret(string first, string second) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Hash(first)), Encoding.ASCII.GetBytes(Hash(second)));

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string RandomText() => RandomNumberGenerator.GetHexString(32);
}
