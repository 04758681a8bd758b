using System.Globalization;
using Backend;
using BattleSystem.Stats;

namespace CurrentGame.Online;

/// <summary>Turns a team into the texts of an upload, and another player's texts into an enemy team.</summary>
public static class TeamCodec
{
    private const char Separator = '#';
    private const int ShortestArtefact = 3;
    private const int Unranked = 1000;

    /// <summary>The heroes on the field, each with its places among the meters of the battle just fought.</summary>
    public static Counter Encode(UnoTeam team)
    {
        var placed = team.heroLevelPosition.Index().Where(hero => hero.Item.onField != 0).ToList();
        var carry = placed.Select(hero => hero.Item).Where(hero => Place(hero.id, hero.level, "dealt") < Unranked)
            .OrderBy(hero => Place(hero.id, hero.level, "dealt")).Concat(team.heroLevelPosition).FirstOrDefault();
        return new Counter
        {
            HeroLevelPosition = placed.ConvertAll(hero => EncodeUnit(hero.Item)),
            HeroArtefacts =
            [
                .. placed.Where(hero => hero.Index < team.heroArtefacts.Count)
                    .Select(hero => string.Join(Separator, team.heroArtefacts[hero.Index])),
            ],
            HeroKingdom = team.heroKingdomBonus.FirstOrDefault() ?? [],
            HeroPerks = team.heroPerks.FirstOrDefault() ?? [],
            MainCarry = carry.id ?? "",
        };
    }

    /// <summary>The team, mirrored onto the enemy's half. Null when this game could not put it on the field.</summary>
    public static UnoTeam? Decode(Counter1 record)
    {
        var team = new UnoTeam
        {
            heroKingdomBonus = [[.. record.HeroKingdom]],
            heroPerks = [record.HeroPerks.FindAll(perk => perk != null && DatabaseItems.Instance.FindMe(perk, 1) != null)],
            heroArtefacts = record.HeroArtefacts.ConvertAll(DecodeArtefacts),
        };
        foreach (var text in record.HeroLevelPosition)
        {
            if (DecodeUnit(text) is not var (id, level, cell, onField) || !IsKnown(id, level) || Mirrored(cell) is not { } rowAndColumn)
                return null;
            team.heroLevelPosition.Add((id, level, rowAndColumn, onField));
        }

        return team.heroLevelPosition.Count > 0 ? team : null;
    }

    /// <summary>Why this game could not have built the team, by the rules that the back end checks uploads with; null when it could.</summary>
    public static string? FaultOf(Counter1 record, TeamRules rules) => rules.FaultOf(new TeamTexts(
        record.BattleName,
        record.HeroLevelPosition,
        record.HeroArtefacts,
        record.HeroPerks,
        record.HeroSyn,
        record.HeroKingdom,
        new Dictionary<string, string?>
        {
            [TeamTexts.Name] = record.Name,
            [nameof(record.Ava)] = record.Ava,
            [nameof(record.ObstaclID)] = record.ObstaclID,
            [nameof(record.RunID)] = record.RunID,
            [nameof(record.PatchID)] = record.PatchID,
            [nameof(record.MainCarry)] = record.MainCarry,
        }));

    /// <summary>Null for a text that no upload writes.</summary>
    public static (string Id, int Level, Int2 Cell, int OnField)? DecodeUnit(string? text) =>
        text?.Split(Separator) is [var id, var levelText, var cellText, var flagText, ..] && cellText.Split(',') is [var xText, var yText]
        && (Whole(levelText), Whole(xText), Whole(yText), Whole(flagText)) is ({ } level, { } x, { } y, { } onField)
            ? (id, level, new Int2(x, y), onField)
            : null;

    public static List<string> DecodeArtefacts(string? text) => [.. (text ?? "").Split(Separator).Where(name => name.Length >= ShortestArtefact)];

    private static string EncodeUnit((string id, int level, Vector2 pos, int onField) hero) => string.Join(
        Separator, hero.id, hero.level, $"{(int)hero.pos.X},{(int)hero.pos.Y}", hero.onField,
        Place(hero.id, hero.level, "dealt"), Place(hero.id, hero.level, "taken"), Place(hero.id, hero.level, "heal"));

    private static int Place(string id, int level, string meter) => ModelStatistics.instance.GetPlaceInStat(id.ToLowerInvariant(), level, meter);

    private static int? Whole(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static bool IsKnown(string id, int level) =>
        ConfigLoader.Instance.heroes.Exists(row => row.level == level && row.monsterName.Equals(id, StringComparison.OrdinalIgnoreCase));

    /// <summary>Odd rows are one cell shorter. Null for a cell off the field.</summary>
    private static Vector2? Mirrored(Int2 cell)
    {
        var lastColumn = PositionSetter.instance.m - 1 - cell.Y % 2;
        return cell is { X: >= 0, Y: >= 0 } && cell.X <= lastColumn && cell.Y < PositionSetter.instance.n
            ? new Vector2(cell.Y, lastColumn - cell.X)
            : null;
    }
}
