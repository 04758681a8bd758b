namespace Backend;

/// <summary>What a host decides about its back end.</summary>
public sealed class ServiceOptions
{
    public required string DatabasePath { get; init; }

    /// <summary>The built-in opponents, one JSON record a line.</summary>
    public string Pool { get; init; } = "";

    /// <summary>What the game can put in a team, and how fights move a team's rank.</summary>
    public required TeamRules Rules { get; init; }

    /// <summary>Without one, the developers' operations are refused.</summary>
    public string DeveloperKey { get; init; } = "";

    /// <summary>
    /// Every caller may use the developers' collections: for the back end inside the game, whose file is the player's own. Who owns
    /// a document is checked all the same. Its one player's own game also keeps the player's rank: there is nobody to lie to.
    /// </summary>
    public bool TrustsCallers { get; init; }

    public ServiceLimits Limits { get; init; } = new();

    public Random Random { get; init; } = new();

    public Func<DateTime> Clock { get; init; } = () => DateTime.UtcNow;
}

/// <summary>How much one player may ask of a shared back end. Zero lifts a limit.</summary>
public sealed record ServiceLimits
{
    /// <summary>Nobody else shares the back end inside the game.</summary>
    public static readonly ServiceLimits None = new()
    {
        RequestsPerMinute = 0,
        RequestsPerAddressPerMinute = 0,
        RegistrationsPerDay = 0,
        StoredBytes = 0,
        StoredBytesPerAddressPerDay = 0,
        StoredBytesPerNetworkPerDay = 0,
        StoredBytesPerDay = 0,
        CorruptedSavesPerDay = 0,
        FightReportInterval = TimeSpan.Zero,
        TeamsPerSlot = 0,
        TeamsPerAddressAndSlot = 0,
        TokenIdleTime = TimeSpan.Zero,
        SignInsPerAccountPerDay = 0,
        BattlePace = TimeSpan.Zero,
        EstablishedAfter = TimeSpan.Zero,
        BattlesToEstablish = 0,
        RatersForRating = 0,
    };

    /// <summary>Wrong guesses of one address on one account before they wait.</summary>
    public const int FreeGuessesPerPair = 5;

    /// <summary>Wrong guesses on one account, from all the addresses that guessed wrong on it, before they wait.</summary>
    public const int FreeGuessesPerAccount = 10;

    /// <summary>Wrong guesses of one address, on all accounts, before they wait.</summary>
    public const int FreeGuessesPerAddress = 20;

    /// <summary>The longest wait, which a guess that follows many wrong ones gets: one a quarter of an hour.</summary>
    public static readonly TimeSpan LongestGuessWait = TimeSpan.FromMinutes(15);

    /// <summary>
    /// The teams that one identity may hold deals for, the newest: an arena run's list of 15 and then more than fifty expeditions'
    /// lists of 9, while it keeps an identity that only draws from holding a deal for every team of the store.
    /// </summary>
    public const int DealsPerIdentity = 500;

    /// <summary>
    /// How many fights one address, or one identity, may credit the same team with in a day: a player meets one team in a few runs
    /// at most, and their second identity cannot make the team theirs all day.
    /// </summary>
    public const int CreditsPerTeamPerDay = 3;

    /// <summary>Per identity, or per address for requests without one.</summary>
    public int RequestsPerMinute { get; init; } = 300;

    /// <summary>
    /// Of all the identities of one address together: a household plays well within it, while the identities that one address
    /// makes day after day cannot each bring an allowance of their own.
    /// </summary>
    public int RequestsPerAddressPerMinute { get; init; } = 3000;

    /// <summary>New guests and new accounts per address.</summary>
    public int RegistrationsPerDay { get; init; } = 20;

    /// <summary>What the documents of one identity may take together, with their ids.</summary>
    public long StoredBytes { get; init; } = 32L * 1024 * 1024;

    /// <summary>
    /// What the writes from one address may add to the store in a day, over all its identities: a household's players together, or
    /// one player who makes identity after identity, each with room of its own.
    /// </summary>
    public long StoredBytesPerAddressPerDay { get; init; } = 64L * 1024 * 1024;

    /// <summary>
    /// The same for all the addresses of one network, an IPv4 /24 or an IPv6 /64: one who holds an address there can take others
    /// beside it.
    /// </summary>
    public long StoredBytesPerNetworkPerDay { get; init; } = 128L * 1024 * 1024;

    /// <summary>
    /// What the writes of all players together may add to the store in a day, as each server counts them: the disk grows by no more,
    /// however many addresses write. The last quarter of it is kept for addresses that have added little that day, so that a group
    /// that takes the rest does not shut new players out.
    /// </summary>
    public long StoredBytesPerDay { get; init; } = 1024L * 1024 * 1024;

    public int CorruptedSavesPerDay { get; init; } = 5;

    /// <summary>
    /// How many teams one identity keeps at one stage and rank: an upload beyond it replaces the oldest, so that nobody makes a slot
    /// theirs. A player uploads one team a battle, and a new run at the same rank need not wait for the old teams to be fought.
    /// </summary>
    public int TeamsPerSlot { get; init; } = 3;

    /// <summary>The same for all the identities of one address.</summary>
    public int TeamsPerAddressAndSlot { get; init; } = 12;

    /// <summary>How long one identity, or one address, waits before it may credit the same team with another fight.</summary>
    public TimeSpan FightReportInterval { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Tokens that one account may be given in a day. Only its player, who knows the secret, can spend them, so this refuses sign-ins
    /// rather than ending any; it keeps a script that signs in without pause from filling the file with tokens.
    /// </summary>
    public int SignInsPerAccountPerDay { get; init; } = 100;

    /// <summary>A token that goes unused for this long stops working: whoever held it signs in again, or becomes a new guest.</summary>
    public TimeSpan TokenIdleTime { get; init; } = TimeSpan.FromDays(90);

    /// <summary>
    /// The shortest time between two battles of one player that both count, in its run and towards its standing: a battle is
    /// fought on the board and the field, and an upload that comes sooner was not.
    /// </summary>
    public TimeSpan BattlePace { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// How long a player has been in the arena before its fights move other players' teams. What it reports before then waits, and
    /// counts once it is established: so a crowd of new identities moves nothing for a day, however many addresses it has.
    /// </summary>
    public TimeSpan EstablishedAfter { get; init; } = TimeSpan.FromDays(1);

    /// <summary>The battles, each at the pace of the game, that a player has fought before its fights move other players' teams: two runs.</summary>
    public int BattlesToEstablish { get; init; } = 16;

    /// <summary>
    /// The addresses of established players that have fought a team before it has a rating, and so a place at the top of the scores:
    /// the identities of one address, a household or a carrier's, count as one.
    /// </summary>
    public int RatersForRating { get; init; } = 5;

    /// <summary>Sign-ins whose secrets are hashed at the same time; the others wait without holding anything up.</summary>
    public int HashingThreads { get; init; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
}
