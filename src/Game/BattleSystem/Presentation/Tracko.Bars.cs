/*
 * Draws a unit's health, shield, energy, level and class on its panel. ShowBars picks one of two
 * bars through ChooseBar, fills it, renews the level badge when needed and spaces the divider
 * lines; HideBars switches the parts off. The bars' parts are looked up once, on the first
 * ShowBars, and kept in P_old and P_cur.
 */
namespace BattleSystem.Presentation;

public sealed partial class Tracko
{
    /// <summary>In the panel's own units.</summary>
    public const float BarLength = 1.5f;

    /// <summary>The plain bar, "bar1".</summary>
    [NotCopied] public Gprofile P_old = new();

    /// <summary>The bar with numbers, "bar0".</summary>
    [NotCopied] public Gprofile P_cur = new();

    /// <summary>The x scale of a full health bar; negative for the scale that it has.</summary>
    public float kH = 2.453f;

    /// <summary>The same for the energy bar.</summary>
    public float kE = 2.6221f;

    /// <summary>The health between two divider lines.</summary>
    public int kHP = 250;

    /// <summary>
    /// Kept between calls because GetUltSkillCdLeft takes it by reference.
    /// </summary>
    [NotCopied] private Skillo? skil;
    private int badgeLevel = -1;

    public bool trackEnergy => SimulationGameModel.instance.GetGameMode().showEnergy;

    private void HideBars()
    {
        var parts = Get<GBind>();
        parts?.GetBind("bar0")?.Owner.Active = false;
        parts?.GetBind("bar1")?.Owner.Active = false;
        parts?.GetBind("bar1")?.GetSceneObject("rank")?.Active = false;
        parts?.GetSceneObject("lines")?.Active = false;
    }

    private void ShowBars(MonsterParams unit)
    {
        var parts = Owner.Require<GBind>();
        var bar = ChooseBar(parts, unit);
        bar.hp_fill?.Sprite = Display.commonBar[unit.tags.Contains(Sides.Player) ? 0 : unit.tags.Contains(Sides.Enemy) ? 1 : 2];
        bar.class1?.Sprite = Display.GetClassSprite(unit);
        Fill(bar, unit);
        // Both bars get the badge, since a later swap of bars does not change the level and would
        // not bring us here. ChooseBar must have set up the profiles first.
        if (badgeLevel != unit.level)
        {
            badgeLevel = unit.level;
            var badge = ResourceHolder.instance.OrNull()?.GetMisc($"lvl{badgeLevel}");
            P_old.rank?.Sprite = badge;
            P_cur.rank?.Sprite = badge;
        }

        if (parts.GetSceneObject("lines") is { } lines)
            Divide(lines, unit.maxHealth + unit.shield);
    }

    private Gprofile ChooseBar(GBind parts, MonsterParams unit)
    {
        if (P_old.who is null)
        {
            P_old.SetupProfile(parts.GetBind("bar1")!);
            P_cur.SetupProfile(parts.GetBind("bar0")!);
        }

        P_old.who?.Active = !unit.noHpbarSwap;
        // In a mode that hides unit stats neither bar is visible, yet this one is still returned
        // and filled.
        P_cur.who?.Active = unit.noHpbarSwap && SimulationGameModel.instance.GetGameMode().showUnitStatsField;
        if (!unit.noHpbarSwap)
            return P_old;

        P_cur.en_fill?.Active = true;
        return P_cur;
    }

    private void Fill(Gprofile bar, MonsterParams unit)
    {
        // A negative scale is replaced once by the bar's present one, before SetProgressbar3D is
        // first given it.
        if (kH < 0)
            kH = bar.hp_fill1.LocalScale.X;
        if (kE < 0)
            kE = bar.fill.LocalScale.X;

        if (unit.maxHealth >= 1)
        {
            // Health and shield share one length: with 60 of 100 health and 50 shield, the shield
            // bar reaches 110/150 and the health bar 60/150. The float type prevents integer
            // division.
            float total = unit.maxHealth + unit.shield;
            GBind.SetProgressbar3D(bar.sh_fill, (unit.health + unit.shield) / total, kH);
            GBind.SetProgressbar3D(bar.hp_fill1, unit.health / total, kH);
        }

        var energy = trackEnergy
            ? (float)unit.mana / (unit.maxMana == 0 ? 1 : unit.maxMana)
            : SkillExecutor.instance.GetUltSkillCdLeft(unit, ref skil);
        GBind.SetProgressbar3D(bar.fill, energy, kE);
    }

    private void Divide(SceneObject lines, int total)
    {
        // One is subtracted so that no line falls on the bar's end: at 250 a part, 1000 gives
        // three lines, at 0.375, 0.75 and 1.125, while 1001 gives four.
        var count = (total - 1) / kHP;
        while (lines.Children.Count < count)
            lines.Children[0].Copy(lines);

        // Undoes HideBars, which switches the whole group off.
        lines.Active = true;
        for (var index = 0; index < lines.Children.Count; index++)
        {
            var line = lines.Children[index];
            line.Active = index < count;
            if (line.Active)
                line.LocalPosition = line.LocalPosition.WithX(BarLength * (index + 1) / (count + 1));
        }
    }
}
