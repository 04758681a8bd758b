/*
 * Breaks a prop once, with a crack and a scatter of its children as debris.
 */
namespace BattleSystem.Presentation;

/// <summary>A prop that breaks into its children.</summary>
public sealed class Barell : Component
{
    public AudioClip? crackSound;
    public bool destroyed;

    public void ActualDestroy()
    {
        if (destroyed)
            return;

        // Set first, so that a repeated call during the scatter does nothing.
        destroyed = true;
        if (crackSound is not null)
            Game.SoundController.OrNull()?.PlayClipAtPoint(crackSound, Owner.Position, 1);
        StartRoutine(Debris.Scatter(Owner, Owner.Children, fadeRate: 1));
    }
}
