namespace BattleSystem.Presentation;

/// <summary>The animation states of a unit that has a clip for each.</summary>
public sealed class Animat2 : AnimationStates
{
    public const float BLEND_TIME = 0.25f;

    private const float StateStay = 0.5f;

    public override void CrossFade(string anim)
    {
        if (Enter(anim, BLEND_TIME))
            Get<Animator>()?.CrossFade(anim, BLEND_TIME);
    }

    protected override void OnStart() => ReturnToIdleAfter(StateStay);
}
