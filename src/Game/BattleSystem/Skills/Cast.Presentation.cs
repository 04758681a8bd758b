/*
 * Chooses and shows what a cast looks and sounds like: the projectile's look, effects on the
 * caster and ahead of it, the animation and the sound. Most choices fall through from the skill's
 * own asset to the unit's ProjOverride and then to shared resources by name. Launch calls
 * PlayCastSound and ShowCast directly, while CreateTemplate calls the rest. ShowUltEffect leaves a
 * mark in ultEffectShown, which ShowCast reads later to avoid a second effect.
 */
namespace BattleSystem.Skills;

internal sealed partial class Cast
{
    private const float CasterEffectSeconds = 1.5f;
    private const float UltPointSeconds = 2;

    private static readonly Vector3 ChestHeight = new(0, 0.5f, 0);

    /// <summary>The caster's own effect for its ultimate takes the place of the skill's.</summary>
    private bool ultEffectShown;

    private ProjOverride? Looks => who.Get<ProjOverride>();

    private void PlayCastSound() =>
        BattleEffects.Play(skill.clip ?? (reference.isUlt ? Looks?.ultSnd : IsBasic ? Looks?.atkSnd : null), who.Owner.Position);

    private SceneObject ChooseLook()
    {
        // A basic attack tries projAtk, an ultimate projUlt, and either falls back to the effect
        // listed under the skill's name. The skill's own icon beats them all, and the database
        // default serves when nothing else is found.
        var own = Looks is not { } looks
            ? null
            : (IsBasic ? looks.projAtk : null) ?? (reference.isUlt ? looks.projUlt : null)
                ?? ResourceHolder.instance.OrNull()?.projEffects.GetValueOrDefault(name);
        return skill.projIconPath.OrNull() ?? own ?? DatabaseItems.Instance.projectile;
    }

    private void ShowUnitEffects()
    {
        // Written into the skill because Detonate and ArriveAtPoint read endEffect from there on
        // landing. It becomes null for a skill that is neither basic nor an ultimate.
        skill.endEffect = IsBasic ? Looks?.projAtkHit : reference.isUlt ? Looks?.projUltHit : null;
        if (Looks is not { } looks)
            return;

        if (IsBasic && looks.selfAtkEff.Exists())
            PlaceOnCaster(looks.selfAtkEff, asChild: true).InvertParticles();
        if (reference.isUlt && looks.selfUltEff.Exists())
            ShowUltEffect(looks.selfUltEff);
        if (reference.isUlt && Targets is [var target, ..])
            BattleEffects.Place(looks.projUltPoint, target.Owner.Position, UltPointSeconds);
    }

    private void ShowUltEffect(SceneObject look)
    {
        // An effect that must not be inverted is not attached to the caster.
        var effect = PlaceOnCaster(look, asChild: look.Get<UDirection>() is not { dontInvert: true });
        effect.Owner.Position += effect.lift;
        if (!effect.dontInvert && !effect.dontInvert2)
            effect.InvertParticles();
        ultEffectShown = true;
    }

    private UDirection PlaceOnCaster(SceneObject look, bool asChild) =>
        BattleEffects.Place(look, who.Owner.Position + ChestHeight, CasterEffectSeconds, asChild ? who.Owner : null).GetOrAdd<UDirection>();

    private void ShowForwardEffects()
    {
        // Both effects point at the first target, so without one they have no direction and are
        // left out.
        if (Targets is not [var target, ..])
            return;

        Show(skill.forwEffect, who.Owner.Position);
        Show(skill.forwEffectPoint, who.Owner.Position + skill.projPoint.WithZ());

        void Show(SceneObject? look, Vector3 point) =>
            BattleEffects.Place(look, point, CasterEffectSeconds)?.PointAlong(target.Owner.Position - point);
    }

    private void ShowCast()
    {
        if (!who.L_dead && ChooseAnimation() is { } animation)
            who.DoAnim(animation);
        if (!ultEffectShown && ResourceHolder.instance.OrNull()?.GetEffect(name) is { } look)
            ShowSkillEffect(look);
        if (Rules.useUltFade && reference.isUlt)
            UtilsControl.Instance.DoUlt(who.Owner);
    }

    private string? ChooseAnimation()
    {
        // The ultimate is tested first, so it wins over a name that also contains "basic_". Null
        // leaves the caster's animation as it is.
        if (reference.isUlt || (name.StartsWith("ult_", StringComparison.Ordinal) && Rules.ultAnimationAsUlt))
            return "ult";
        return name.Contains("basic_") ? "Attack" : null;
    }

    private void ShowSkillEffect(SceneObject look)
    {
        var placement = look.Get<UDirection>();
        var point = who.Owner.Position + (placement is null ? default : placement.lift + placement.lift2);
        var effect = BattleEffects.Place(look, point);
        // A destrTime of 0 or more is used as given; a negative one, or a look without placement
        // data, means 1.
        effect.Destroy(placement is { destrTime: >= 0 } ? placement.destrTime : 1);
        if (placement is { attachToParent: true })
        {
            // The effect follows through a component and is not a child of the caster, so a caster
            // with a negative scale needs its particles mirrored by hand.
            effect.Add(new CasterFollower { caster = who, offset = ChestHeight });
            if (who.Owner.LocalScale.X < 0)
                UDirection.MirrorParticles(effect);
        }

        BattleEffects.PlayExtra(name, who.Owner.Position);
    }
}
