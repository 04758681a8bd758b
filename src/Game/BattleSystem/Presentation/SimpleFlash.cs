/*
 * Flash swaps the sprite's material, and a routine puts back the one stored by OnStart, which must
 * have run first.
 */
namespace BattleSystem.Presentation;

/// <summary>Shows another material on its sprite for a moment.</summary>
public sealed class SimpleFlash : Component
{
    public Material? flashMaterial;
    public float duration = 0.125f;

    private Material? originalMaterial;

    public void Flash()
    {
        // A new flash restarts the time; the stored material stays right even if the last flash
        // was cut short.
        StopAllRoutines();
        StartRoutine(FlashRoutine());
    }

    protected override void OnStart() => originalMaterial = Owner.Require<SpriteRenderer>().Material;

    private IEnumerator<Wait> FlashRoutine()
    {
        var spriteRenderer = Owner.Require<SpriteRenderer>();
        spriteRenderer.Material = flashMaterial;
        yield return Wait.Seconds(duration);
        spriteRenderer.Material = originalMaterial;
    }
}
