namespace BattleSystem.Presentation;

/// <summary>A unit's own looks and sounds for its basic attack ("atk", "common") and its ultimate.</summary>
public sealed class ProjOverride : Component
{
    // Where projectiles start and land, from the feet of the caster and of the target
    public Vector3 projCommonStart = Vector3.UnitY;
    public Vector3 projCommonEnd = Vector3.UnitY;
    public Vector3 projUltStart = Vector3.UnitY;
    public Vector3 projUltEnd;

    public AudioClip? atkSnd;
    public AudioClip? ultSnd;

    // The effect on the caster, the projectile and the impact
    public SceneObject? selfAtkEff;
    public SceneObject? projAtk;
    public SceneObject? projAtkHit;
    public SceneObject? selfUltEff;
    public SceneObject? projUlt;
    public SceneObject? projUltHit;

    /// <summary>Shown at the ultimate's first target.</summary>
    public SceneObject? projUltPoint;
}
