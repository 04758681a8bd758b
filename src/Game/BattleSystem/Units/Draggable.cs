namespace BattleSystem.Units;

/// <summary>Lets the pointer carry a unit across the field, or aim it.</summary>
public sealed class Draggable : Component, IPressable
{
    public bool isDrag;
    public bool isAngle;
    public Func<bool>? canDrag;
    public Action<SceneObject>? onStartDrag;
    public Action<SceneObject>? onRelease;
    public Action<SceneObject, Vector3>? eachAngle;

    /// <summary>With this set, every press aims the unit instead of moving it.</summary>
    public Action<SceneObject>? onReleaseAngle;

    /// <summary>How far in front of the camera the unit was when it was pressed.</summary>
    public float keepZ;

    /// <summary>From the unit to the point at which it was taken.</summary>
    public Vector3 iniDlt;

    private static Camera FieldCamera => SimulationGameModel.instance.camBattle.Require<Camera>();

    private Vector3 PointerInWorld => FieldCamera.ScreenToWorld(Mouse.Position, keepZ);

    public void OnPointerDown(PointerEvent e)
    {
        if (InfoMDown.IsBlocked || MainStates.InProgress)
            return;

        isAngle = onReleaseAngle is not null;
        if (isAngle)
            Log.Info("angle drago");
        if (canDrag?.Invoke() == false)
            return;

        Log.Info("drago");
        isDrag = true;
        keepZ = Owner.Position.Z - FieldCamera.Owner.Position.Z;
        iniDlt = (PointerInWorld - Owner.Position).WithZ(0);
        Get<Renderer>()?.SortingOrder = 1;
        onStartDrag?.Invoke(Owner);
    }

    protected override void OnUpdate()
    {
        if (MainStates.InProgress)
            GiveWayToBattle();
        if (isAngle)
            eachAngle?.Invoke(Owner, PointerInWorld);
        else if (isDrag)
            Owner.Position = PointerInWorld - iniDlt;
        if ((isDrag || isAngle) && !Mouse.IsHeld())
        {
            LetGo();
            (onReleaseAngle ?? onRelease)?.Invoke(Owner);
        }
    }

    /// <summary>A battle that starts by itself may find the unit in the player's hand; it then returns to its cell.</summary>
    private void GiveWayToBattle()
    {
        if (isDrag && !isAngle)
        {
            LetGo();
            SkillExecutor.instance.SetPosFixed(Owner.Require<MonsterParams>(), DungeonLegend.instance.dlt, false);
        }

        if (SimulationGameModel.instance.curMode.switchDragInBattle)
        {
            Owner.GetOrAdd<InfoMDown>();
            Destroy();
        }
    }

    private void LetGo()
    {
        (isDrag, isAngle) = (false, false);
        Get<Renderer>()?.SortingOrder = 0;
    }
}
