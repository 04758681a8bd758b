namespace CurrentGame.UI;

/// <summary>Lets the shine on its object play for the first seconds of every cycle.</summary>
public abstract class PeriodicShine : Component
{
    /// <summary>Seconds in a cycle.</summary>
    public float wait = 10;

    /// <summary>Seconds of shine in a cycle.</summary>
    public float showK = 3;

    private float tm;
    private Shine shn = null!;

    protected virtual bool IsWanted => true;

    protected override void OnCreate() => shn = Owner.Require<Shine>();

    protected override void OnEnable() => tm = 0;

    protected override void OnUpdate()
    {
        tm = (tm + Time.Delta) % wait;
        shn.Enabled = tm < showK && IsWanted;
    }
}
