namespace BattleSystem.Presentation;

public sealed partial class Tracko
{
    /// <summary>What a bar covers around its panel's origin, in the panel's own units: the bar with its badge, and a small gap.</summary>
    private static readonly Vector2 BarExtent = new(1.75f, 0.42f);

    /// <summary>How quickly a bar slides to its new height, per second.</summary>
    private const float LiftRate = 18;

    /// <summary>Every bar drawn in the world this frame, so that fighters close together can keep theirs apart.</summary>
    private static List<Tracko> Shown => Display.shownPanels;

    /// <summary>Where the unit would put the bar, before it makes room for a neighbour's.</summary>
    [NotCopied] private Vector3 restingPoint;

    /// <summary>How far the bar stands above its resting point.</summary>
    [NotCopied] private float lift;

    [NotCopied] private bool listed;

    private bool Listed
    {
        set
        {
            if (value == listed)
                return;
            listed = value;
            if (value)
                Shown.Add(this);
            else
                Shown.Remove(this);
        }
    }

    protected override void OnDisable() => Listed = false;

    protected override void OnDestroy() => Listed = false;

    /// <summary>
    /// A bar that would cover a neighbour's lower one rises just above it, so that in a crowd each bar stays readable and
    /// over its own fighter. The lower bar keeps its place, so two bars never push each other, and a bar with no neighbour
    /// settles back on its fighter.
    /// </summary>
    private void KeepClear()
    {
        restingPoint = Owner.Position;
        Listed = true;
        var extent = BarExtent * new Vector2(MathF.Abs(Owner.WorldScale.X), MathF.Abs(Owner.WorldScale.Y));
        var target = restingPoint.Y;
        for (var pass = 0; pass < Shown.Count; pass++)
        {
            var raised = target;
            foreach (var other in Shown)
            {
                if (other == this || !other.Owner.Exists() || !other.IsBelow(this))
                    continue;
                var top = other.Owner.Position;
                if (MathF.Abs(top.X - restingPoint.X) < extent.X && MathF.Abs(top.Y - raised) < extent.Y)
                    raised = top.Y + extent.Y;
            }

            if (raised == target)
                break;
            target = raised;
        }

        var wanted = target - restingPoint.Y;
        lift += (wanted - lift) * MathF.Min(1, Time.Delta * LiftRate);
        if (MathF.Abs(wanted - lift) < 0.001f)
            lift = wanted;
        Owner.Position = restingPoint + new Vector3(0, lift, 0);
    }

    /// <summary>The order in which bars make room: the one that rests lower keeps its place; a tie goes to the one listed first.</summary>
    private bool IsBelow(Tracko other) =>
        restingPoint.Y < other.restingPoint.Y
        || (restingPoint.Y == other.restingPoint.Y && Shown.IndexOf(this) < Shown.IndexOf(other));
}
