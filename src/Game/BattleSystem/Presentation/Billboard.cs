/*
 * Follows one unit's health each frame once Setup has bound it, and rewrites the text and both
 * fills only when the figures change. StartLoseHP separately drains the fill of LosedHP after a
 * short delay. When health reaches zero the bar removes itself, unless destroyOnZero is off.
 */
namespace BattleSystem.Presentation;

/// <summary>A full health bar on the screen, with the figures written on it.</summary>
public sealed class Billboard : Component
{
    private const float DrainDelay = 0.5f;

    public Label Name = null!;
    public Image CurrentHP = null!;
    public Image LosedHP = null!;
    public Image BgHP = null!;
    public Image Border = null!;

    // An enemy's colours
    public Color enmBack;
    public Color enmMain;

    public bool destroyOnZero = true;
    [NotCopied] public Func<bool>? noRender;

    private MonsterParams? unit;
    /// <summary>
    /// Starts at values that a living unit does not have, so the first update draws the bar.
    /// </summary>
    private (int Health, int Max) shown = (-1, -1);

    public void Setup(MonsterParams who, Func<bool> hidden)
    {
        (unit, noRender) = (who, hidden);
        if (!who.tags.Contains(Sides.Enemy))
            return;

        (LosedHP.Color, BgHP.Color) = (enmBack.WithAlpha(LosedHP.Alpha), enmBack.WithAlpha(BgHP.Alpha));
        CurrentHP.Color = Border.Color = enmMain;
    }

    /// <summary>
    /// Passes the share that remains: 30 damage from 100 health drains down to 0.7. Damage above
    /// health gives a negative share, which Drain treats as 0.
    /// </summary>
    public void StartLoseHP(float health, float damage) => StartRoutine(Drain(1 - damage / health));

    protected override void OnUpdate()
    {
        if (!unit.Exists())
            return;

        // Hides by alpha alone, so the figures and the check for zero go on while the bar is
        // unseen.
        Owner.GetOrAdd<FadeGroup>().Alpha = noRender?.Invoke() == true ? 0 : 1;
        if (shown != (unit.health, unit.maxHealth))
        {
            shown = (unit.health, unit.maxHealth);
            Name.Text = $"{shown.Health}/{shown.Max}";
            // The cast avoids integer division, so 30 of 120 gives 0.25, and a maximum of 0
            // divides by 1 instead.
            CurrentHP.FillAmount = LosedHP.FillAmount = (float)shown.Health / Math.Max(shown.Max, 1);
        }

        if (destroyOnZero && shown.Health <= 0)
            Owner.Destroy();
    }

    private IEnumerator<Wait> Drain(float share)
    {
        yield return Wait.Seconds(DrainDelay);
        while (LosedHP.FillAmount > MathF.Max(share, 0))
        {
            LosedHP.FillAmount -= 2 * Time.FixedStep;
            yield return Wait.Frame;
        }
    }
}
