namespace BattleSystem.Hud;

/// <summary>Lets its object's shine come now and then, to draw the eye to the speed button.</summary>
public sealed class UnoShine : Component
{
    /// <summary>The length of a cycle, in seconds.</summary>
    public float wait = 10;

    /// <summary>How much of each cycle shines.</summary>
    public float showK = 3;

    private float tm;
    private Shine shine = null!;

    protected override void OnEnable() => tm = 0;

    protected override void OnStart() => shine = Owner.Require<Shine>();

    protected override void OnUpdate()
    {
        tm = (tm + Time.Delta) % wait;
        shine.Enabled = tm < showK && !Preferences.HasKey("press_speed");
    }
}
