namespace BattleSystem.Hud;

/// <summary>The fixed teams of the developers' battles.</summary>
public static class TestTeams
{
    private static readonly string[] Roster =
        ["paladin", "berserker", "sorcerer", "gunner", "priestess", "wolf", "sentinel", "ripper", "overlord"];

    /// <summary>Nine heroes, of whom the first few stand on the field.</summary>
    public static UnoTeam Nine(int placed, params string[] perks) =>
        Team(Roster, index => new Vector2(2 - index / 2, 2 + index % 3), placed, perks);

    public static UnoTeam Trio() => Team(Roster[..3], index => new Vector2(2 - index, 2 + index), placed: 3, ["perk_soloshield"]);

    /// <summary>An enemy team, whose cells are (row, column).</summary>
    public static UnoTeam Rivals() => Team(["warden", "spellsinger"], index => new Vector2(2 + index, 5 + index), placed: 2, []);

    /// <summary>Two heroes who wait on their cards.</summary>
    public static UnoTeam Pair() => Team(["berserker", "warlord"], _ => Vector2.Zero, placed: 0, ["perk_warrior"]);

    private static UnoTeam Team(string[] units, Func<int, Vector2> cell, int placed, string[] perks)
    {
        var team = new UnoTeam();
        for (var i = 0; i < units.Length; i++)
            team.AddUnit(units[i], level: 2, i < placed ? cell(i) : Vector2.Zero, onField: i < placed ? 1 : 0);
        team.heroArtefacts[1].Add("art_sword");
        team.heroKingdomBonus[0].AddRange(Enumerable.Repeat(3, KingdomStats.BonusCount));
        team.heroPerks[0].AddRange(perks);
        return team;
    }
}
