/*
 * Turns a line of text into a team that can be put on the field. AsHeroes reads each member's id,
 * level and artefacts, and finds a cell from the hero's formation and the heroes already placed.
 * AsEnemies sends that same team through TeamCodec to get the opposing side.
 */
using System.Globalization;

namespace Balance;

/// <summary>A team written as the encounters are, "berserker2+art_sword overlord", and lined up as the heroes' sheets advise.</summary>
internal sealed record Squad(string Members, string Perks = "", int BuildingLevel = 0)
{
    private const int Buildings = 16;

    /// <summary>
    /// A column fills from its middle row outwards and holds seven heroes at most; an eighth would
    /// run past the end of this array.
    /// </summary>
    private static readonly int[] RowOrder = [3, 2, 4, 1, 5, 0, 6];
    /// <summary>
    /// A formation's index here is the X of its column.
    /// </summary>
    private static readonly string[] Columns = ["formation_back", "formation_middle", "formation_front"];

    public UnoTeam AsHeroes()
    {
        var team = new UnoTeam();
        foreach (var words in Members.Split(' ').Select(member => member.Split('+')))
        {
            // "wolf2" gives the id "wolf" and level 2, and a bare "wolf" level 1. An id must
            // therefore not itself end in 2 or 3.
            var id = words[0].TrimEnd('2', '3');
            var level = id == words[0] ? 1 : int.Parse(words[0][id.Length..], CultureInfo.InvariantCulture);
            var column = Array.IndexOf(Columns, ConfigLoader.Instance.heroes.First(row => row.monsterName == id).formation);
            // The third hero of a column finds two there already and gets RowOrder[2], row 4.
            var row = RowOrder[team.heroLevelPosition.Count(hero => hero.pos.X == column)];
            team.AddUnit(id, level, new Vector2(column, row), onField: 1);
            team.heroArtefacts[^1].AddRange(words[1..]);
        }

        // Without RemoveEmptyEntries, a squad with no perks would get one with an empty name.
        team.heroPerks[0].AddRange(Perks.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        team.heroKingdomBonus[0].AddRange(Enumerable.Repeat(BuildingLevel, Buildings));
        return team;
    }

    /// <summary>Mirrored onto the other half, as an uploaded team is.</summary>
    public UnoTeam AsEnemies()
    {
        var upload = TeamCodec.Encode(AsHeroes());
        var record = new Counter1
        {
            HeroLevelPosition = upload.HeroLevelPosition,
            HeroArtefacts = upload.HeroArtefacts,
            HeroKingdom = upload.HeroKingdom,
            HeroPerks = upload.HeroPerks,
        };
        return TeamCodec.Decode(record) ?? throw new InvalidDataException($"\"{Members}\" cannot be put on the field.");
    }
}
