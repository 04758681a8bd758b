using System.Globalization;
using System.Text.Json;

namespace Backend;

/// <summary>
/// What a team that the game uploads can hold, and the numbers of the arena's rule (<see cref="ArenaRule"/>), as the game's design data says: the back end
/// knows nothing of the game, so it is given these as a file. The game checks the teams it fetches with the same rules.
/// </summary>
public sealed record TeamRules
{
    private const char Separator = '#';
    private const int HighestPlace = 1000;
    private const string MainCarry = nameof(MainCarry);

    public required HashSet<string> Heroes { get; init; }

    public required int HighestLevel { get; init; }

    public required HashSet<string> Artifacts { get; init; }

    public required int ArtifactsPerHero { get; init; }

    /// <summary>The perks by the books that offer them: a team lists as many of each kind as the arena's board has books of it.</summary>
    public required List<NameGroup> Perks { get; init; }

    /// <summary>The bonuses by family: a family's tiers exclude each other.</summary>
    public required List<NameGroup> Synergies { get; init; }

    public required int KingdomBonuses { get; init; }

    public required int HighestKingdomLevel { get; init; }

    /// <summary>The most heroes that a team can place at each stage; only these stages are fought.</summary>
    public required Dictionary<string, int> HeroesPerStage { get; init; }

    /// <summary>The size of the player's half, on which an uploaded team names its cells.</summary>
    public required int Rows { get; init; }

    public required int Columns { get; init; }

    public required int NameLength { get; init; }

    /// <summary>How long the other texts of a team, which the game writes itself, can be.</summary>
    public required int IdLength { get; init; }

    public required int SecondsBetweenRankChanges { get; init; }

    public required int LowestRankOfBeatenTeams { get; init; }

    public required int BattlesBeforeRating { get; init; }

    public required int FirstRank { get; init; }

    public required int LowestRankAfterLostRun { get; init; }

    public required int WinsPerRun { get; init; }

    public required int LivesPerRun { get; init; }

    /// <summary>A team with this share of wins or less has no rating and no place in the scores window.</summary>
    public double LeastWinRate { get; init; } = new ArenaRule(0, 0, 0).LeastWinRate;

    /// <summary>How the back end ranks players and teams, with these numbers.</summary>
    public ArenaRule Arena => new(
        SecondsBetweenRankChanges, LowestRankOfBeatenTeams, BattlesBeforeRating, FirstRank, LowestRankAfterLostRun, WinsPerRun, LivesPerRun)
    {
        LeastWinRate = LeastWinRate,
    };

    public static TeamRules Read(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<TeamRules>(json) ?? throw new InvalidDataException("The team rules are empty.");
        }
        catch (JsonException broken)
        {
            throw new InvalidDataException($"The team rules cannot be read: {broken.Message}", broken);
        }
    }

    /// <summary>Why the game could not have built this team, or null when it could.</summary>
    public string? FaultOf(TeamTexts team)
    {
        if (team.BattleName is null || !HeroesPerStage.TryGetValue(team.BattleName, out var mostHeroes))
            return "The team names no stage of the arena.";
        var units = team.Units ?? [];
        if (units.Count is 0 || units.Count > mostHeroes)
            return $"A team at {team.BattleName} places 1 to {mostHeroes} heroes.";
        if (units.Select(UnitFault).FirstOrDefault(fault => fault != null) is { } unitFault)
            return unitFault;
        if (units.Select(unit => unit!.Split(Separator)[2]).Distinct(StringComparer.Ordinal).Count() < units.Count)
            return "Two heroes stand on one cell.";
        return ListFault(team) ?? CarryFault(team) ?? TextFault(team);
    }

    private string? UnitFault(string? unit)
    {
        if (unit?.Split(Separator) is not { Length: 4 or 7 } parts || parts[3] != "1")
            return "A hero is written as name, level, cell and 1, with or without three places.";
        var (hero, level, cell) = (parts[0], parts[1], parts[2]);
        if (!Heroes.Contains(hero))
            return $"There is no hero \"{Shown(hero)}\".";
        if (Whole(level) is not { } stars || stars < 1 || stars > HighestLevel)
            return $"A hero's level is 1 to {HighestLevel}.";
        if (cell.Split(',') is not [var x, var y] || Whole(x) is not (>= 0 and var column) || column >= Columns
            || Whole(y) is not (>= 0 and var row) || row >= Rows)
            return "A hero stands on the player's half of the field.";
        return parts.Skip(4).Any(place => Whole(place) is not (>= 0 and <= HighestPlace)) ? "A hero's places are small numbers." : null;
    }

    private string? ListFault(TeamTexts team)
    {
        var carried = team.Artifacts ?? [];
        if (carried.Count > (team.Units?.Count ?? 0))
            return "There are more artifact lists than heroes.";
        foreach (var artifacts in carried.Select(text => (text ?? "").Split(Separator, StringSplitOptions.RemoveEmptyEntries)))
        {
            if (artifacts.Length > ArtifactsPerHero || artifacts.FirstOrDefault(artifact => !Artifacts.Contains(artifact)) is { } unknown)
                return $"A hero carries up to {ArtifactsPerHero} known artifacts, not \"{Shown(string.Join(Separator, artifacts))}\".";
        }

        if (GroupFault(team.Perks, Perks) is { } perkFault)
            return $"The team's perks are not what the game's books offer: {perkFault}.";
        if (GroupFault(team.Synergies, Synergies) is { } bonusFault)
            return $"The team's bonuses are not what its heroes earn: {bonusFault}.";
        if (team.Kingdom is { } kingdom && (kingdom.Count > KingdomBonuses || kingdom.Any(level => level < 0 || level > HighestKingdomLevel)))
            return "The team's kingdom bonuses are out of range.";
        return null;
    }

    /// <summary>
    /// Each name at most once and no more of a group than it allows: in battle a perk is cast once for each time that it is listed,
    /// so a repeat would stack it as no player's team could, and a team earns one tier of each family of bonuses.
    /// </summary>
    private static string? GroupFault(IReadOnlyList<string?>? names, List<NameGroup> groups)
    {
        if (names is null)
            return null;
        if (names.Count > groups.Sum(group => group.Most))
            return $"{names.Count} of them, and the game gives no more than {groups.Sum(group => group.Most)}";
        var taken = new int[groups.Count];
        HashSet<string> listed = new(StringComparer.Ordinal);
        foreach (var name in names)
        {
            var group = name is null ? -1 : groups.FindIndex(kind => kind.Names.Contains(name));
            if (group < 0)
                return $"\"{Shown(name ?? "null")}\" is none of the game's";
            if (!listed.Add(name!))
                return $"\"{Shown(name!)}\" is listed twice";
            if (++taken[group] > groups[group].Most)
                return $"\"{Shown(name!)}\" is one more of its kind than the game gives";
        }

        return null;
    }

    /// <summary>The game names one of its heroes as the team's carry, or none; the draws for a carry go by this name.</summary>
    private string? CarryFault(TeamTexts team) =>
        team.Texts.GetValueOrDefault(MainCarry) is { Length: > 0 } carry && !Heroes.Contains(carry)
            ? $"There is no hero \"{Shown(carry)}\" to be the team's carry."
            : null;

    private string? TextFault(TeamTexts team)
    {
        foreach (var (name, text) in team.Texts)
        {
            var longest = name == nameof(TeamTexts.Name) ? NameLength : IdLength;
            if (text != null && (text.Length > longest || text.Any(char.IsControl)))
                return $"\"{name}\" holds up to {longest} characters, and none that controls the text.";
        }

        return null;
    }

    /// <summary>
    /// Only as the game writes a number: "00" or "+0" would name the cell "0" under another text, and put two heroes on it.
    /// </summary>
    private static int? Whole(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number.ToString(CultureInfo.InvariantCulture) == text
            ? number
            : null;

    /// <summary>A refusal quotes the offending text, but only so much of it and nothing that could disturb a log.</summary>
    private static string Shown(string text) => new([.. text.Take(40).Select(letter => char.IsControl(letter) ? '?' : letter)]);
}

/// <summary>Names of one kind, of which a team lists each at most once and at most <see cref="Most"/> in all.</summary>
public sealed record NameGroup
{
    public required List<string> Names { get; init; }

    public required int Most { get; init; }
}

/// <summary>The parts of a team that <see cref="TeamRules"/> checks, as an upload or a fetched list holds them.</summary>
/// <param name="Texts">The team's other texts by field: its player's name and the ids that the game writes.</param>
public sealed record TeamTexts(
    string? BattleName,
    IReadOnlyList<string?>? Units,
    IReadOnlyList<string?>? Artifacts,
    IReadOnlyList<string?>? Perks,
    IReadOnlyList<string?>? Synergies,
    IReadOnlyList<int>? Kingdom,
    IReadOnlyDictionary<string, string?> Texts)
{
    /// <summary>The field of the player's name among <see cref="Texts"/>.</summary>
    public const string Name = nameof(Name);
}
