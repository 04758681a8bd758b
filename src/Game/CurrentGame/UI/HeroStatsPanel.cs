/*
 * Fills a row of prepared entries with a unit's combat stats, matching entry to stat by position.
 * The stat's key drives the rest of an entry: its sprite, its colour, the number read through
 * ConfigConfig, the number's format and the translated name.
 */
namespace CurrentGame.UI;

/// <summary>A unit's combat stats. Each entry holds an icon and two labels, "value" and "name".</summary>
public sealed class HeroStatsPanel : Component
{
    /// <summary>
    /// The order here is the order on screen. A key also forms the term of its name, so "range"
    /// needs a translation under "UI/range_stat".
    /// </summary>
    public static readonly IReadOnlyList<string> Stats =
        ["p_atk", "m_atk", "p_def", "m_def", "crit_rate_prc", "crit_dmg_prc", "atk_spd", "range"];

    public List<SceneObject> statList = [];

    public void SetData(MonsterParams mon) => statList.For((index, entry) =>
    {
        // Entries past the end of the list are hidden; a panel with ten entries shows eight.
        entry.Active = index < Stats.Count;
        if (entry.Active)
            Fill(entry, Stats[index], mon);
    });

    /// <summary>A crit rate beyond certainty counts as crit damage.</summary>
    internal static string Format(string stat, float value, float critRate) => stat switch
    {
        "crit_rate_prc" => FormattableString.Invariant($"{MathF.Min(value, 1) * 100:G7}%"),
        "crit_dmg_prc" => FormattableString.Invariant($"{(value + 1 + MathF.Max(critRate - 1, 0)) * 100:G7}%"),
        "atk_spd" => FormattableString.Invariant($"{value:0.00}"),
        _ => FormattableString.Invariant($"{value:G7}"),
    };

    private static void Fill(SceneObject entry, string stat, MonsterParams mon)
    {
        var icon = entry.GetInChildren<Image>(includeInactive: true)!;
        var value = entry.FindChild("value")!.Require<Label>();
        icon.Sprite = ResourceHolder.instance.GetStat(stat);
        icon.Color = value.Color = ResourceHolder.instance.GetStatColor(stat);
        // The crit rate goes along for whichever stat is drawn, because crit damage absorbs its
        // excess. With a rate of 1.25 and damage of 0.5, the rate shows as 100% and the damage as
        // (0.5 + 1 + 0.25) * 100 = 175%.
        value.Text = Format(stat, ConfigConfig.GetMeStatVal(stat, mon), ConfigConfig.GetMeStatVal("crit_rate_prc", mon));
        entry.FindChild("name")!.Require<Label>().Text = Localizer.Translate($"UI/{stat}_stat");
    }
}
