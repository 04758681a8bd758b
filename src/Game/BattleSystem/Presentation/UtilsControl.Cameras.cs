namespace BattleSystem.Presentation;

public sealed partial class UtilsControl
{
    private const float FightCameraSize = 4.7f;
    private const float ShortestDrag = 10;

    // Dragging the camera: the pointer's last and first place, and when a drag last ended
    public Vector2? savedPos;
    public Vector2 dragS0;
    public float lastDragT;
    public bool isDrag;

    /// <summary>Closes in on the field, within a second.</summary>
    public IEnumerator<Wait> CameraZoom(Camera cam)
    {
        var rate = cam.Size - FightCameraSize;
        while (cam.Size > FightCameraSize && cam.Size - rate * Time.Delta >= FightCameraSize)
        {
            cam.Size -= rate * Time.Delta;
            yield return Wait.Frame;
        }

        cam.Size = FightCameraSize;
    }

    /// <summary>Zooms by the wheel or by two fingers. Call it in every frame.</summary>
    public static void CameraZoom(Camera cam, float lo, float hi, float speed)
    {
        if (!GameSettings.IsPC)
            return;

        var (wheel, place) = (Mouse.Wheel, cam.Owner.Position);
        if (wheel != 0 && cam.Perspective)
        {
            cam.Owner.Position = place.WithY(Mathx.Clamp(place.Y - wheel * speed, lo, hi));
        }
        else if (wheel != 0)
        {
            cam.Size = Mathx.Clamp(cam.Size - wheel, lo, hi);
        }
        else if (Touches.Count == 2)
        {
            var (a, b) = (Touches.Get(0), Touches.Get(1));
            var pinch = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta) - Vector2.Distance(a.Position, b.Position);
            cam.FieldOfView = Mathx.Clamp(cam.FieldOfView + pinch * speed, lo, hi);
        }
    }

    /// <summary>Lets the pointer drag a camera over the ground plane. Call it in every frame.</summary>
    public void CameraGrab(Camera cam, float speed)
    {
        if (Mouse.WasPressed())
            (dragS0, isDrag, savedPos) = (Mouse.Position, true, null);
        if (isDrag && Mouse.IsHeld())
        {
            var shift = ((savedPos ?? Mouse.Position) - Mouse.Position) * Time.Delta * speed;
            cam.Owner.Position += new Vector3(shift.X, 0, shift.Y);
            savedPos = Mouse.Position;
        }

        if (!Mouse.WasReleased())
            return;

        isDrag = false;
        if (Vector2.Distance(dragS0, Mouse.Position) > ShortestDrag)
            lastDragT = Time.Now;
    }

    /// <summary>Brings the main camera to the target's left side within a second, looking at it all the way.</summary>
    public void CameraMove(SceneObject target, Action? act)
    {
        if (Camera.Main?.Owner is not { } camera)
            return;

        var end = target.Position - 25 * Vector3.Transform(Vector3.UnitX, target.Rotation) + 3 * Vector3.UnitY;
        camera.MoveTo(end, 1).Eased(Ease.Linear).OnUpdate(LookAtTarget).OnComplete(() => act?.Invoke());

        void LookAtTarget()
        {
            var sight = target.Position - Vector3.UnitY - camera.Position;
            var pitch = -MathF.Atan2(sight.Y, sight.WithY(0).Length());
            camera.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(sight.X, sight.Z), pitch, 0);
        }
    }
}
