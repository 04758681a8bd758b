namespace BattleSystem.Presentation;

/// <summary>Shows one looping effect under a unit for each visual tag that its buffs carry.</summary>
public sealed class BuffVisualController : Component
{
    /// <summary>The folder of the effect templates, each of which is named after its tag.</summary>
    public const string Folder = "kesh/buff/";

    private const string HolderName = "BuffVisual";
    private const float InstantSeconds = 2;

    /// <summary>On the battle clock.</summary>
    private const float ShortestShow = 1;

    /// <summary>The creation time of an effect that this controller did not make.</summary>
    private const float Unrecorded = -1;

    public static readonly string[] Tags =
        ["heal", "burn", "stun", "frozen", "silence", "charm", "shield", "poison", "bleed", "haste", "summon", "cast", "lock", "guard"];

    [NotCopied] public MonsterParams? monster;
    [NotCopied] public List<KeBuff> bibs = [.. Tags.Select(tag => new KeBuff(tag))];

    /// <summary>When on the battle clock each tag's effect was made.</summary>
    [NotCopied] public Dictionary<string, float> curBuffs = [];

    /// <summary>Tags that count as present for the next recalculation only.</summary>
    [NotCopied] public List<string> instaVisuals = [];

    public void RecalcBuffVisuals()
    {
        monster ??= Get<MonsterParams>();
        if (!monster.Exists())
            return;

        var holder = Owner.FindChild(HolderName) ?? SceneObject.Create(HolderName, Owner);
        foreach (var slot in bibs)
            (slot.conts, slot.hasBuff) = (Contains(slot.cheky), IsPresent(monster, slot.cheky));

        // Every slot is read before any effect comes or goes.
        foreach (var slot in bibs)
        {
            if (slot is { conts: < 0, hasBuff: true })
            {
                Show(slot.cheky, holder);
                curBuffs[slot.cheky] = TimeManager.instance.OrNull()?.tm ?? 0;
            }
            else if (slot is { conts: >= 0, hasBuff: false })
            {
                curBuffs.TryAdd(slot.cheky, Unrecorded);
                if (MayEnd(slot.cheky))
                    holder.Children[(int)slot.conts].Destroy();
            }
        }

        EventManager.SYSTEM_BUFF_HANDLE?.Invoke(new ArgPass { who = Owner, buffs = bibs });
        instaVisuals.Clear();
    }

    /// <summary>Plays a tag's effect once.</summary>
    public void ApplyInstaVisual(string c) => Show(c, Owner)?.Destroy(InstantSeconds);

    public void ClearAll() => Owner.FindChild(HolderName)?.Destroy();

    /// <summary>The place of the tag's effect among the looping ones, or -1.</summary>
    public int Contains(string tg)
    {
        var effects = Owner.FindChild(HolderName)?.Children ?? [];
        for (var index = 0; index < effects.Count; index++)
        {
            if (effects[index].Name.Contains(tg))
                return index;
        }

        return -1;
    }

    private static SceneObject? Show(string tag, SceneObject parent)
    {
        var effect = Content.Template(Folder + tag)?.Copy(parent);
        if (effect is not null && SimulationGameModel.instance.Exists())
            BattleEffects.Sort(effect);
        return effect;
    }

    private bool IsPresent(MonsterParams unit, string tag) => tag switch
    {
        "haste" => unit.hasted > 0,
        "lock" => unit.isLocked,
        _ => instaVisuals.Contains(tag) || Carries(unit, tag),
    };

    private static bool Carries(MonsterParams unit, string tag)
    {
        for (var index = 0; index < unit.buffs.Count; index++)
        {
            if (unit.buffs[index].visualTags.Contains(tag))
                return true;
        }

        return false;
    }

    private bool MayEnd(string tag) =>
        MainStates.instance.OrNull()?.curBattleState.Value == MainStates.BattleStates.not_ready
        || TimeManager.instance.OrNull() is not { } clock || clock.tm - curBuffs[tag] >= ShortestShow;
}
