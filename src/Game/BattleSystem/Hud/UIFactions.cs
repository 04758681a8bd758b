/*
 * Redraws both sides' synergies and perk panels whenever BUFFS_APPLIED is raised, and clears them
 * when the battle is quit or restarted. FactionsRender hides a side's entries, lets FillEntry draw
 * the top-tier row of each synergy, then sorts the entries. The entries double as the state:
 * whether a synergy is reached or unlocked is read back from the icon and opacity that FillEntry
 * set, so filling must come before filtering and sorting. The player's pass also rebuilds
 * lastCalculatedBuffs, which the enemy's pass leaves untouched.
 */
namespace BattleSystem.Hud;

/// <summary>Each side's synergies and perks, at its edge of the battle screen.</summary>
public sealed class UIFactions : Component
{
    public static UIFactions instance = null!;

    /// <summary>Holds the player's synergy entries; the first is the template of the others. Names ending in E are the enemy's.</summary>
    public SceneObject factionHolder = null!;

    public SceneObject factionHolderE = null!;
    public SceneObject perksHolder1 = null!;
    public SceneObject perksHolder1E = null!;
    public PerkListPanel perkListPanelLeft = null!;
    public PerkListPanel perkListPanelRight = null!;

    /// <summary>The skills of the synergies that the player had reached when they were last drawn.</summary>
    public List<string> lastCalculatedBuffs = [];

    /// <summary>Names this close are tiers of one synergy.</summary>
    private const int SameSynergy = 10;

    private const int TopTooltipLevel = 3;
    /// <summary>
    /// Both drawn and tested: IsUnlocked asks for strictly more than this, so an entry drawn at
    /// exactly this value counts as locked.
    /// </summary>
    private const float LockedOpacity = 0.5f;

    /// <summary>The top tier of each synergy.</summary>
    private List<FormatBonusOrigins> heroBuffs = [];

    static UIFactions() => Runtime.OnReset(() => instance = null!);

    private static SimulationGameModel Model => SimulationGameModel.instance;

    public void DoRender(ArgPass? obj)
    {
        FactionsRender(Sides.Player, factionHolder);
        FactionsRender(Sides.Enemy, factionHolderE);
        perkListPanelLeft.SetData(Model.curLevel.heroPerks);
        perkListPanelRight.SetData(Model.curLevel.enemyPerks);
    }

    public void FactionsRender(string tg, SceneObject holder)
    {
        if (tg == Sides.Player)
            lastCalculatedBuffs = [];
        // Everything is hidden first, because FillEntry only ever turns an entry on and leaves
        // those without monsters as they are.
        holder.ShowFirst(0);
        if (tg == Sides.Enemy && Model.savedBtlName == UIBattleChose.CampBattle)
            return;

        // Rows that have a superior are lower tiers; dropping them leaves one entry for each
        // synergy.
        heroBuffs = DatabaseItems.Instance.bonuses.FindAll(row => !Model.HaveSuperior(row.bonusName));
        holder.GrowTo(heroBuffs.Count);
        foreach (var (row, entry) in heroBuffs.Zip(holder.Children))
        {
            FillEntry(entry, row, tg);
            // The player also sees synergies still to be reached or unlocked; the enemy's are
            // shown only when both hold.
            entry.Active &= tg != Sides.Enemy || (IsUnlocked(entry) && IsReached(entry));
        }

        // Moving the entries to the end one after another leaves them in sorted order: visible
        // first, then reached, then unlocked. A reached but locked one thus precedes an unlocked
        // one not yet reached. The moves also mean that an entry can serve another row at the next
        // draw, so FillEntry must set all that is visible.
        foreach (var entry in holder.Children.OrderByDescending(entry => (entry.Active, IsReached(entry), IsUnlocked(entry))).ToList())
            entry.MoveToLast();
    }

    /// <summary>Draws a side's perks as a plain strip of icons, whose popups open <paramref name="dlt"/> to the right of them.</summary>
    public static void PerksRender(string tg, float dlt, SceneObject holder)
    {
        var perks = tg == Sides.Enemy ? Model.curLevel.enemyPerks : Model.curLevel.heroPerks;
        holder.GrowTo(perks.Count);
        // Hides the entries left over from a longer list of perks.
        holder.ShowFirst(perks.Count);
        foreach (var (perk, entry) in perks.Zip(holder.Children))
        {
            entry.Children[0].Require<Image>().Sprite = ResourceHolder.instance.GetSkillAva(perk);
            entry.Require<Button>().ClickOnly(
                () => PopupoManager.instance.ShowSkillInfo(UnoSkill.Named(perk), null, new(dlt, 0, 0), entry));
        }
    }

    public void BattleQuit(ArgPass obj)
    {
        foreach (var holder in (SceneObject[])[factionHolder, perksHolder1, factionHolderE, perksHolder1E])
            holder.ShowFirst(0);
        perkListPanelLeft.SetData([]);
        perkListPanelRight.SetData([]);
    }

    protected override void OnCreate()
    {
        instance = this;
        EventManager.BUFFS_APPLIED += DoRender;
        EventManager.BATTLE_QUIT += BattleQuit;
        EventManager.BATTLE_RESTART += BattleQuit;
    }

    /// <summary>
    /// A synergy entry has its count label as child 0 and its icon as child 1, unlike a perk entry,
    /// whose picture is child 0.
    /// </summary>
    private static Image IconOf(SceneObject entry) => entry.Children[1].Require<Image>();

    /// <summary>
    /// Judged by the picture's name: one containing "grey" is not reached. An entry without a
    /// sprite counts as reached.
    /// </summary>
    private static bool IsReached(SceneObject entry) => IconOf(entry).Sprite?.Name.Contains("grey") != true;

    private static bool IsUnlocked(SceneObject entry) => entry.Require<FadeGroup>().Alpha > LockedOpacity;

    /// <summary>
    /// An index outside the kingdom list reads as 0 and so gives no bonus. A side that is neither
    /// player nor enemy has it without a check.
    /// </summary>
    private static bool HasKingdomBonus(string tg, int kindex) => tg switch
    {
        Sides.Player => Model.heroKingdom.ElementAtOrDefault(kindex) > 0,
        Sides.Enemy => Model.enemyKingdom.ElementAtOrDefault(kindex) > 0,
        _ => true,
    };

    /// <summary>
    /// Takes the first of the side's highest synergies whose name is close enough to the row's
    /// skill. Null means that no tier is reached, and FillEntry then draws the label's "_x"
    /// picture.
    /// </summary>
    private static Skillo? ReachedTier(FormatBonusOrigins row, string tg) =>
        Model.GetMeMaxSynergies(tg).Find(name => Model.GetCompare(row.skill, name) <= SameSynergy) is { } reached
            ? DatabaseItems.Instance.GetCurrentSkillFull(reached)
            : null;

    private void FillEntry(SceneObject entry, FormatBonusOrigins row, string tg)
    {
        // Only the first condition is shown, and a row must have at least one.
        var (label, needed) = row.conditions[0];
        var count = Model.GetMeMonsters(tg, label).Count;
        if (count == 0 || row.render == 0)
            return;

        var reached = ReachedTier(row, tg);
        if (reached is not null && tg == Sides.Player)
            lastCalculatedBuffs.Add(reached.skillName);

        (entry.Active, entry.Name) = (true, row.skill);
        IconOf(entry).Sprite = reached is null ? ResourceHolder.instance.GetLabel($"{label}_x") : reached.skillIcon;
        // Three monsters where four are needed read "3|4".
        entry.Children[0].Require<Label>().Text = $"{count}|{needed}";
        entry.Require<FadeGroup>().Alpha = HasKingdomBonus(tg, row.kindex) ? 1 : LockedOpacity;
        Action<string, int, string> explain = tg == Sides.Player ? TooltipHelper.ShowSynergyLeft : TooltipHelper.ShowSynergyRight;
        // The tooltip's level counts from 0 and stops at 3: one monster gives 0, four give 3, and
        // six still give 3. The early return on a count of 0 keeps it from going negative.
        entry.Require<Button>().ClickOnly(() => explain(label, Math.Min(count - 1, TopTooltipLevel), tg));
    }
}
