namespace Engine.Drawing;

/// <summary>Shows the world around its object, looking along z, over the whole screen. It always draws orthographically.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Running = [];

    /// <summary>The running cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The first running camera tagged <see cref="MainTag"/>, or else the first of any.</summary>
    public static Camera? Main => Running.Find(static camera => camera.Owner.Tag == MainTag) ?? (Running.Count > 0 ? Running[0] : null);

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5.4f;

    /// <summary>Laid over whatever earlier cameras drew; clear by default.</summary>
    public Color Background { get; set; }

    /// <summary>Cameras draw from the lowest order to the highest, and in enabling order among equals.</summary>
    public int Order { get; set; }

    /// <summary>Among things of equal sorting order and z, draws what stands lower in front. Otherwise the hierarchy decides.</summary>
    public bool LowerInFront { get; set; }

    /// <summary>Kept for the controls that distinguish the two kinds of camera; the picture does not depend on it.</summary>
    public bool Perspective { get; set; }

    /// <inheritdoc cref="Perspective"/>
    public float FieldOfView { get; set; } = 60;

    public float Aspect => Screen.Aspect;

    /// <summary>Screen pixels to a world unit.</summary>
    public float Zoom => Screen.Height / (2 * Size);

    /// <summary>The part of the world that is on screen.</summary>
    public Rect View => Rect.FromCenter(Owner.Position.Xy(), Screen.Size / Zoom);

    /// <summary>From the world to a canvas in screen pixels, with y down.</summary>
    internal Matrix3x2 ToCanvas =>
        Matrix3x2.CreateTranslation(-Owner.Position.Xy()) * Matrix3x2.CreateScale(Zoom, -Zoom) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    /// <summary>The world point under a screen point, <paramref name="distance"/> in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float distance = 0) => Owner.Position + ((point - Screen.Size / 2) / Zoom).WithZ(distance);

    public Vector2 WorldToScreen(Vector3 point) => (point - Owner.Position).Xy() * Zoom + Screen.Size / 2;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
