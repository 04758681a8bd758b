namespace BattleSystem.Presentation;

/// <summary>How an effect wants to be placed: lifted, mirrored, delayed or shrinking.</summary>
public sealed class UDirection : Component
{
    /// <summary>An ultimate's effect stays where the caster stood, unmirrored, instead of becoming its child.</summary>
    public bool dontInvert;

    /// <summary>An ultimate's effect becomes the caster's child, but is not mirrored.</summary>
    public bool dontInvert2;

    /// <summary>Where the caster of an impact stood.</summary>
    public Vector3 castorPos;

    public Vector3 lift;

    /// <summary>A further offset, for a skill's cast effect only.</summary>
    public Vector3 lift2;

    /// <summary>Above 0, the seconds before its particles start.</summary>
    public float enableTime = -1;

    /// <summary>It turns by <see cref="rot"/>, in degrees, under a parent that faces left.</summary>
    public bool useRotScale;

    public Vector3 rot;

    /// <summary>In flight it points its top away from the goal, instead of turning along the way.</summary>
    public bool notRight;

    /// <summary>Above 0, how much it shrinks in a second.</summary>
    public float dscl = -1;

    /// <summary>How long a cast effect lives; negative for a second.</summary>
    public float destrTime = -1;

    public AudioClip? clip;

    /// <summary>A cast effect follows its caster.</summary>
    public bool attachToParent;

    private bool ParentFacesLeft => Owner.Parent is { LocalScale.X: < 0 };

    public static void MirrorParticles(SceneObject effect) =>
        effect.GetAllInChildren<ParticleEmitter>().ForEach(emitter => (emitter.FlipX, emitter.FlipY) = (false, true));

    public void InvertParticles()
    {
        if (ParentFacesLeft)
            MirrorParticles(Owner);
    }

    protected override void OnCreate()
    {
        if (useRotScale && ParentFacesLeft)
        {
            var turn = rot * Mathx.DegToRad;
            Owner.LocalRotation *= Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z);
        }

        if (enableTime > 0 && Get<ParticleEmitter>() is { } particles)
        {
            particles.Stop();
            FunctionTimer.Create(() => particles.OrNull()?.Play(), enableTime);
        }
    }

    protected override void OnStart() => BattleEffects.Play(clip, Owner.Position);

    protected override void OnUpdate()
    {
        if (dscl > 0)
            Owner.LocalScale -= new Vector3(dscl * Time.Delta);
    }
}
