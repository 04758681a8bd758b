namespace BattleSystem.Dungeon;

/// <summary>A chest that opens once, when the hero walks into it. One in five has teeth.</summary>
public sealed class Chest : Component
{
    public Animator animator = null!;
    public AudioSource source = null!;
    public bool mimic;
    public bool opened;

    public void Open()
    {
        if (opened)
            return;

        opened = true;
        source.Play();
        animator.Play(mimic ? "Mimic" : "Open");
    }

    protected override void OnCreate() =>
        (animator, source, mimic) = (Owner.Require<Animator>(), Owner.Require<AudioSource>(), Rng.Range(0, 5) == 0);
}
