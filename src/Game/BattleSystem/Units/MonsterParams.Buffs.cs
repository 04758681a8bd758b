namespace BattleSystem.Units;

// What buffs add up to, and what happens when one comes or goes.
public sealed partial class MonsterParams
{
    /// <summary>A formula asks for a recalculation when it meets a unit without stats, which may be this very one.</summary>
    [NotCopied] private bool isRecalculating;

    /// <summary>Rebuilds the current stats from equipment, stars, buffs and base stats.</summary>
    public void RecalcParams()
    {
        if (isRecalculating)
            return;

        isRecalculating = true;
        currentPars = EquipmentAndStars() + BuffStats() + iniPars;
        isRecalculating = false;
        reduktBuffs = RecalcRedukt(null, false);
        HandleBuffViuals();
    }

    /// <summary>Counts what those buffs, or else its own, raise and lower.</summary>
    /// <param name="tmp">The buffs to count.</param>
    /// <param name="single">Leaves out the tokens and marks on the unit.</param>
    public ReduktBuffs RecalcRedukt(IEnumerable<Projecto>? tmp, bool single)
    {
        var counts = new ReduktBuffs();
        foreach (var buff in tmp ?? buffs)
        {
            if (buff.IsCleansable && !buff.IsFrom(SimulationGameModel.BonusPrefix))
                counts.Count(buff.pars);
        }

        if (!single && token1List.Exists(entry => entry.tokens > 0))
            counts.debuff_hp++;
        if (!single && markeds.Exists(mark => mark.who.Exists()))
            counts.debuff_hp++;
        return counts;
    }

    public void VisualTagsRecalc(Projecto buff, bool isAdd)
    {
        foreach (var tag in buff.visualTags)
        {
            if (isAdd)
                numViz[tag] = numViz.GetValueOrDefault(tag) + 1;
            else if (numViz.GetValueOrDefault(tag) > 0)
                numViz[tag]--;
        }
    }

    public void HandleBuffViuals() => Owner?.Get<BuffVisualController>()?.RecalcBuffVisuals();

    /// <summary>The buffs whose skill's name contains the text; with <paramref name="all"/>, every buff that has a skill.</summary>
    public List<(string skillName, int stacks)> GetBuffsWithPref(string pref, bool all = false) =>
        [.. buffs.Where(buff => buff.IsFrom(all ? "" : pref)).Select(buff => (buff.refSkil!.skillName, buff.curStack))];

    public void RemoveBuffsWithPref(string pref) => RemoveBuffs(buffs.FindAll(buff => buff.IsFrom(pref)));

    /// <summary>Removes them from the last to the first.</summary>
    public void RemoveBuffs(List<Projecto> selected)
    {
        for (var i = selected.Count - 1; i >= 0; i--)
            buffs.Remove(selected[i]);
    }

    /// <summary>Such as " +haste -burn".</summary>
    public string GetCurrentBuffsCounted() => string.Concat(buffs.Where(buff => buff.refSkil != null).Select(buff =>
    {
        var counts = RecalcRedukt([buff], false);
        return counts.IsNegative() ? $" -{buff.refSkil!.skillName}" : counts.IsPositive() ? $" +{buff.refSkil!.skillName}" : "";
    }));

    private FullPars EquipmentAndStars()
    {
        var worn = inventary.OrNull()?.items.Where(item => item.usedSlot != Itemo.ItemSlot.other) ?? [];
        return worn.Aggregate(new FullPars(), (sum, item) => sum + item.pars) + ConfigConfig.GetMeParsByCount(upgradePars, this);
    }

    private FullPars BuffStats()
    {
        var lasting = buffs.FindAll(buff => !buff.applyAsDamage);
        foreach (var buff in lasting.Where(buff => buff.runtime))
            SkillExecutor.instance.ApplyParams(this, buff, false, 1, 1);
        return lasting.Aggregate(new FullPars(), (sum, buff) => sum + buff.pars);
    }

    /// <summary>A hero shares its buffs with its card's unit. Both hear of every change, so each keeps counts of its own.</summary>
    private void WatchBuffs()
    {
        numViz = new(numViz);
        buffs.OnAddItem += OnBuffAdded;
        buffs.OnRemoveItem += OnBuffRemoved;
    }

    private void OnBuffAdded(IndexedEventArgs<int, Projecto> added)
    {
        var buff = added.Value;
        buff.curID = Projecto.genID++;
        RecalcParams();
        VisualTagsRecalc(buff, true);
        if (dontTrack)
            return;

        var counts = RecalcRedukt([buff], true);
        if (counts.IsNegative() || counts.IsPositive())
            BattleEffects.ShowOn(this, counts.IsNegative() ? "neg_effect" : "pos_effect");
        if (buff.negRange > 0 && tags.Contains(Sides.Enemy))
            ShowAura(buff, buff.negRange, "neg");
        if (buff.posRange > 0 && tags.Contains(Sides.Player) && buff.who == this
            && (!buff.uniqCode.Contains("bonus_knight") || labels.Contains("knight")))
            ShowAura(buff, buff.posRange, "pos");
    }

    private void OnBuffRemoved(IndexedEventArgs<int, Projecto> removed)
    {
        RecalcParams();
        VisualTagsRecalc(removed.Value, false);
    }

    private void ShowAura(Projecto buff, float radius, string kind)
    {
        var look = ResourceHolder.instance.OrNull()?.miscGo.GetValueOrDefault(FormattableString.Invariant($"range{radius}_{kind}"));
        if (look?.Copy(Owner).Get<AuraBound>() is { } aura)
            (aura.buff, aura.runtime) = (buff, buff.runtAura);
    }
}
