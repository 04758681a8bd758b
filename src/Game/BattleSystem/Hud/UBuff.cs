namespace BattleSystem.Hud;

/// <summary>A line of a unit's buff summary.</summary>
/// <param name="reason">The skill or artefact behind the buff.</param>
/// <param name="buff">The name of the picture for what it does.</param>
/// <param name="cnt">How many buffs share the line.</param>
public sealed record UBuff(string reason, string buff, int cnt)
{
    /// <summary>Helper skills have no row of their own to show, so they are listed under the ultimate that casts them.</summary>
    private static readonly (string Part, string Ultimate)[] Ultimates =
    [
        ("self_slow", "ult_dragon_revenge"),
        ("dragon_death", "ult_dragon_revenge"),
        ("enger", "ult_unyielding_spirit"),
        ("selfArmor", "ult_guardians_stance"),
        ("shadow_return", "ult_ripper"),
    ];

    public static List<UBuff> Summarize(MonsterParams unit)
    {
        List<UBuff> lines =
        [
            .. unit.buffs.ToList().Select(buff => Describe(unit, buff)).OfType<UBuff>()
                .GroupBy(line => line, (line, alike) => line with { cnt = alike.Count() }),
        ];
        if (unit.token1List.Exists(entry => entry.tokens > 0))
            lines.Add(new UBuff("ult_the_zone", "debuff_hp", 1));
        if (unit.markeds.Exists(mark => mark.who.Exists()))
            lines.Add(new UBuff("ult_headhunter", "debuff_hp", 1));
        return lines;
    }

    private static UBuff? Describe(MonsterParams unit, Projecto buff)
    {
        var effect = unit.RecalcRedukt([buff], true);
        if (!(effect.IsPositive() || effect.IsNegative()) || (buff.refSkil2 ?? buff.refSkil) is not { } source)
            return null;

        var reason = source.skillName.Length > 0 ? source.skillName : buff.uniqCode;
        return new UBuff(Ultimates.Aggregate(reason, (name, rule) => name.Contains(rule.Part) ? rule.Ultimate : name), effect.GetPic(), 1);
    }
}
