/*
 * Reads the reference's name and finds the skill record behind it. ReadReference takes the
 * artefact stats, then the # suffixes, then fills in the placeholders; FindSkill applies the
 * caster's replacements and looks the result up. The first can refuse the cast or put it off to a
 * later round, in which case nothing is looked up. Both leave their results in fields that the
 * rest of the cast relies on: Power, artefactStats, name and skill.
 */
using System.Globalization;

namespace BattleSystem.Skills;

// A reference's name may carry more than the skill: art_name{stats}, name#pct#atkDiv#delaySec#delayRounds#ultDiv, and {mon_...}.
internal sealed partial class Cast
{
    private FullPars? artefactStats;

    /// <summary>False when the name says that the skill is not to be cast now.</summary>
    private bool ReadReference()
    {
        artefactStats = reference.TakeArtefactStats();
        if (reference.skillName.Contains('#') && !ReadSuffixes(reference.skillName.Split('#')))
            return false;

        if (reference.skillName.Contains('{'))
        {
            FillIn("{mon_lvl}", who.level >= 2 ? who.level.ToString(CultureInfo.InvariantCulture) : "");
            FillIn(SkillExecutor.UltPlaceholder, who.UltimateSlot?.skillName);
            FillIn(SkillExecutor.BasicPlaceholder, who.BasicSlot?.skillName);
        }

        return true;
    }

    private bool ReadSuffixes(string[] parts)
    {
        // The suffixes are cut off the reference itself, so a later cast with the same reference
        // sees the plain name.
        reference.skillName = parts[0];
        // The suffix is a percentage that replaces Power: 150 gives 1.5. Without it, Power comes
        // out as it went in.
        Power = Suffix(parts, 1, fallback: Power * 100) / 100;
        if (!IsEveryNth(AttackNumber, (int)Suffix(parts, 2)))
            return Refuse("Wrong attack number");

        if (Suffix(parts, 3) is > 0 and var delaySec)
            SkillExecutor.HoldTurn(who, "Delay", delaySec, Repeat);
        if ((int)Suffix(parts, 4) is >= 1 and var delayRounds)
        {
            // Only the first four parts are kept, so the postponed cast does not find its delay
            // again: "heal#50#0#0#2" is stored as "heal#50#0#0", two rounds ahead.
            PutOff(string.Join('#', parts[..4]), delayRounds);
            return false;
        }

        return IsEveryNth(UltNumber, (int)Suffix(parts, 5)) || Refuse("Wrong ult number");
    }

    private static float Suffix(string[] parts, int index, float fallback = 0)
    {
        if (index >= parts.Length)
            return fallback;
        if (float.TryParse(parts[index], CultureInfo.InvariantCulture, out var number))
            return number;

        // A malformed number is logged and treated as if the suffix were missing, so the cast goes
        // on.
        Log.Error($"\"{parts[index]}\" in the skill \"{string.Join('#', parts)}\" is not a number.");
        return fallback;
    }

    /// <summary>
    /// A divisor of 0 or 1 lets every count through. With 3, the counts 0, 3 and 6 pass, while 1
    /// and 2 do not.
    /// </summary>
    private static bool IsEveryNth(int count, int divisor) => divisor < 2 || count % divisor == 0;

    private void Repeat() => executor.ExecuteSkill(
        who, reference, Slot, ExactTarget, Point, AfterAct, bounce: Bounces, exceptTargets: Excluded, overPos: Origin, overCD: Cooldown,
        atkNum: AttackNumber, justCheck: IsCheck);

    /// <summary>A unit gets its behaviour only when the battle starts, so a bonus that is cast before then has to wait for it.</summary>
    private void PutOff(string text, int rounds) => FunctionTimer.Create(
        () => who.OrNull()?.Get<CombatIdler>()?.AddRoundCast((int)Now + rounds, text),
        0, () => !who.Exists() || who.Owner.Has<CombatIdler>(), "skill_exec_comp4");

    /// <summary>
    /// When there is no value, the placeholder is put back and the name stays as it was.
    /// </summary>
    private void FillIn(string placeholder, string? value) =>
        reference.skillName = reference.skillName.Replace(placeholder, value ?? placeholder);

    private bool FindSkill()
    {
        name = who.GetReplace(reference.skillName);
        var record = LookUp(name);
        // A replacement is followed one step only, and name keeps the text from before it.
        if (record is { replaceSkill.Length: > 0 })
            record = LookUp(record.replaceSkill);
        // May be null here, but the false returned with it stops Run before anything reads the
        // skill.
        skill = record!;
        return record != null;
    }

    private Skillo? LookUp(string skillName)
    {
        var record = DatabaseItems.Instance.FindMe(skillName, reference.skillLevel, who);
        if (record is null)
            Log.Error($"NO SUCH SKILL {skillName} {reference.skillLevel}");
        return record;
    }
}
