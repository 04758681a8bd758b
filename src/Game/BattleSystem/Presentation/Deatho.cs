namespace BattleSystem.Presentation;

/// <summary>The death of one unit: its effect, its fall and its loot. It runs once, as soon as the unit has no health left.</summary>
public sealed class Deatho : Component
{
    private const float EffectSeconds = 2;
    private const float FragmentFadeRate = 3;

    /// <summary>A clip's name; two characters or fewer for none.</summary>
    public string animation = "Die";

    /// <summary>Shatters the sprite into fragments.</summary>
    public bool isDestr2D;

    /// <summary>Anything longer than two characters asks for the common death effect.</summary>
    public string effect = "kesh/empty";

    /// <summary>What is left behind in a bag.</summary>
    public string lootSet = "";

    public bool dead;
    [NotCopied] public MonsterParams? pars;
    [NotCopied] public Action? afterAction;

    public void DoDead()
    {
        MonsterSpawn.instance.AddDead(Owner.Require<MonsterParams>());
        Get<Barell>()?.ActualDestroy();
        if (effect.Length > 2)
            BattleEffects.Place(UtilsControl.Instance.deathEffect, Owner.Position, EffectSeconds);
        if (animation.Length > 2)
            Owner.GetInChildren<MonsterParams>()?.DoAnim(animation);
        if (isDestr2D)
            StartRoutine(FakeTravel());
        if (lootSet.Length > 1)
            DeathSystem.DropBag(lootSet, Owner.Position, Scene.FindByTag("World"));

        SimulationGameModel.instance.OrNull()?.DropLootMonster(Owner);
        afterAction?.Invoke();
    }

    public IEnumerator<Wait> FakeTravel()
    {
        Owner.GetOrAdd<Box2D>();
        return Debris.Scatter(Owner, Owner.Add(new SpriteFracture { SubShatterSteps = 1 }).Shatter(), FragmentFadeRate);
    }

    protected override void OnUpdate()
    {
        if (pars is null)
        {
            pars = Get<MonsterParams>();
        }
        else if (!dead && pars.Exists() && HasFallen(pars))
        {
            dead = true;
            DoDead();
        }
    }

    /// <summary>A unit's last blow may still heal it after its death. Those who have surrendered stay on their feet.</summary>
    private static bool HasFallen(MonsterParams unit) => unit.health <= 0 || (unit.L_dead && MainStates.InProgress);
}
