/*
 * Turns a finished battle's entry into the flat document that UnoReplay.SendSave serializes and
 * uploads. Of checks that both teams are complete and then fills the fields, using Positions and
 * Artefacts to pack the heroes on the field into strings. Both helpers keep the heroes' order, so
 * the entries of the two lists belong together by index.
 */
using System.Globalization;
using BattleSystem.Hud;

namespace BattleSystem.Replays;

/// <summary>A battle as it is uploaded. The names are those of the document's fields.</summary>
public sealed record Replay
{
    /// <summary>
    /// Property names go into the JSON unchanged, so renaming one renames the stored field.
    /// </summary>
    public required string BattleName { get; init; }
    public required List<string> HeroArtefacts { get; init; }
    public required List<int> HeroKingdom { get; init; }
    public required List<string> HeroLevelPosition { get; init; }
    public required List<string> HeroPerks { get; init; }
    public required List<string> HeroSyn { get; init; }
    public required List<string> EnemyArtefacts { get; init; }
    public required List<int> EnemyKingdom { get; init; }
    public required List<string> EnemyLevelPosition { get; init; }
    public required List<string> EnemyPerks { get; init; }
    public List<string>? EnemySyn { get; init; }
    public int Wins { get; init; }
    public int Rounds { get; init; }
    public string? Name { get; init; }

    /// <summary>Left for the back end to fill in.</summary>
    public object Timestamp { get; init; } = Backend.Timestamps.ServerTime;

    public required string Comment { get; init; }
    public string? Obstacles { get; init; }
    public int BG { get; init; }

    /// <summary>Null unless both sides are teams, each with its kingdom levels and perks.</summary>
    public static Replay? Of(UnoReplay entry)
    {
        // The list patterns demand at least one element and take the first, so a team with an
        // empty kingdom or perk list also gives null.
        if (entry.savedTeam is not { heroKingdomBonus: [var kingdom, ..], heroPerks: [var perks, ..] } heroes
            || entry.savedEnemyTeam is not { heroKingdomBonus: [var enemyKingdom, ..], heroPerks: [var enemyPerks, ..] } enemies)
            return null;

        // Wins turns the entry's result round: 0, a victory, becomes 1, and 1, a defeat, becomes
        // 0.
        return new Replay
        {
            BattleName = entry.batlName.Text,
            HeroArtefacts = Artefacts(heroes),
            HeroKingdom = kingdom,
            HeroLevelPosition = Positions(heroes),
            HeroPerks = perks,
            HeroSyn = UIFactions.instance.lastCalculatedBuffs,
            EnemyArtefacts = Artefacts(enemies),
            EnemyKingdom = enemyKingdom,
            EnemyLevelPosition = Positions(enemies),
            EnemyPerks = enemyPerks,
            Wins = 1 - entry.savedResult,
            Rounds = entry.savedRounds,
            Comment = entry.comment.Text,
            Obstacles = entry.savedOverObstcl,
            BG = entry.savedBgOverride,
        };
    }

    /// <summary>
    /// Packs each hero as id#level#x,y#onField, so id 7 at level 3 on cell (2, 4) with onField 1
    /// gives 7#3#2,4#1. The invariant culture keeps a decimal comma from being mistaken for the one
    /// between the coordinates.
    /// </summary>
    private static List<string> Positions(UnoTeam team) =>
    [
        .. team.heroLevelPosition.Where(hero => hero.onField > 0)
            .Select(hero => string.Create(CultureInfo.InvariantCulture,
                $"{hero.id}#{hero.level}#{hero.pos.X},{hero.pos.Y}#{hero.onField}")),
    ];

    /// <summary>
    /// Heroes are paired with their artefacts by index before those off the field are dropped.
    /// Filtering first would shift the indices and give heroes the artefacts of others.
    /// </summary>
    private static List<string> Artefacts(UnoTeam team) =>
        [.. team.heroLevelPosition.Zip(team.heroArtefacts)
            .Where(hero => hero.First.onField > 0).Select(hero => string.Join('#', hero.Second))];
}
