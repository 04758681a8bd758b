/*
 * Shows a unit's health in each late update, in one of two ways: as an object in the world, when
 * noMove or use3Dfish is set, or else as a label at the unit's screen position. Both ways share
 * the last written numbers through HasChanged and ask IsSeen whether to reveal them. Once the unit
 * is gone, the panel destroys its own object.
 */
namespace BattleSystem.Presentation;

/// <summary>A unit's status panel. It keeps its place and its numbers in step with the unit, and goes with it.</summary>
public sealed partial class Tracko : Component
{
    private static readonly Vector3 WallDrop = new(0, -0.8f, 0);
    private static readonly Vector3 FollowOffset = new(0, -0.9f, -2.22f);

    public SceneObject? who;

    /// <summary>From the unit: in its own space for a panel in the world, otherwise in screen pixels.</summary>
    public Vector3 dlt;

    /// <summary>The panel moves as the unit's child, and need not follow it.</summary>
    public bool noMove;

    public bool cameraFace;
    public ApplyHealthFrame applyCustomPars = new();
    public WorldText? hpText;
    public WorldText? atkText;

    /// <summary>What the texts say, so that they are only rewritten on a change.</summary>
    private (int Health, int Attack)? written;

    private static HealthSystem Display => HealthSystem.instance;

    protected override void OnLateUpdate()
    {
        // An unset who counts as a gone unit, so it has to be assigned before the first late
        // update.
        if (who.OrNull()?.Get<MonsterParams>() is not { } unit)
            Owner.Destroy();
        else if (noMove || Display.use3Dfish)
            ShowInWorld(unit);
        else
            ShowOnScreen(unit);
    }

    /// <summary>
    /// True on a square listed in newOpen, by exact match of position, and for heroes anywhere.
    /// Without a LightControl only heroes pass.
    /// </summary>
    private static bool IsSeen(MonsterParams unit)
    {
        if (LightControl.instance.Exists())
        {
            foreach (var square in LightControl.instance.newOpen)
            {
                if (square.LocalPosition.Xy() == unit.actPos)
                    return true;
            }
        }

        return unit.Owner.Tag == HealthSystem.HeroTag;
    }

    private void ShowInWorld(MonsterParams unit)
    {
        Owner.LocalPosition = unit.Owner.Name.Contains(DungeonLegend.Wall) ? dlt + WallDrop : dlt;
        if (unit.tags.Contains(Sides.Neutral) && unit.health >= unit.maxHealth)
        {
            HideBars();
            Listed = false;
            return;
        }

        WriteNumbers(unit);
        // A child inherits its unit's mirroring; taking the same sign cancels it, as -1 times -1
        // is 1, so the text stays readable.
        Face(unit.Owner.LocalScale.X < 0 ? -1 : 1);
        if (Display.use3Dfish)
            ShowBars(unit);
        if (cameraFace && Camera.Main is { } camera)
            Owner.Rotation = camera.Owner.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Has to follow Face and the offset, since it replaces both. Without noMove, the step
        // below then overrides position and sign again.
        if (applyCustomPars.useIt)
            (Owner.LocalPosition, Owner.LocalScale) = (applyCustomPars.localPos, applyCustomPars.localSc);
        if (!noMove)
        {
            Owner.Position = unit.Owner.Position + FollowOffset;
            Face(-1);
        }

        KeepClear();
    }

    private void Face(int sign) => Owner.LocalScale = Owner.LocalScale.WithX(sign * MathF.Abs(Owner.LocalScale.X));

    private void WriteNumbers(MonsterParams unit)
    {
        // Runs before HasChanged, which fills the field, so the texts are looked up only once.
        if (written is null)
        {
            var bar = Get<GBind>()?.GetBind("bar0");
            (hpText, atkText) = Display.use3Dfish
                ? (bar?.GetText3D("health"), bar?.GetText3D("attack"))
                : (Owner.GetInChildren<WorldText>(), null);
        }

        if (HasChanged(unit))
        {
            hpText?.Text = $"{unit.health}";
            atkText?.Text = $"{unit.attack}";
        }

        if (IsSeen(unit))
            hpText?.Alpha = 1;
        else if (!Display.noHide)
            hpText?.Alpha = 0;
    }

    private void ShowOnScreen(MonsterParams unit)
    {
        if (Camera.Main is { } camera)
            HealthSystem.PlaceOnScreen(Owner, camera.WorldToScreen(unit.Owner.Position) + dlt.Xy());
        if (HasChanged(unit))
            Owner.GetInChildren<Label>()?.Text = $"{unit.health}";
        Owner.GetOrAdd<FadeGroup>().Alpha = IsSeen(unit) ? 1 : 0;
    }

    /// <summary>
    /// Compares and records in one step, so a second call in the same frame returns false. The
    /// first call is true; a change from (10, 3) to (8, 3) gives true once.
    /// </summary>
    private bool HasChanged(MonsterParams unit)
    {
        var before = written;
        written = (unit.health, unit.attack);
        return before != written;
    }
}
