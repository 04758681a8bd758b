namespace Common.UI.Layouts;

/// <summary>Anchors its rectangle to the part of the screen that no notch hides. Its parent should cover the screen.</summary>
public sealed class SafeAreaLayout : Component
{
    private UiRect _panel = null!;
    private Rect _lastSafeArea;

    public static Rect GetSafeArea() => Screen.SafeArea;

    protected override void OnEnable()
    {
        _panel = Owner.GetOrAdd<UiRect>();
        Apply(GetSafeArea());
    }

    protected override void OnUpdate()
    {
        if (GetSafeArea() != _lastSafeArea)
            Apply(GetSafeArea());
    }

    private void Apply(Rect area)
    {
        _lastSafeArea = area;
        _panel.AnchorMin = area.Min / Screen.Size;
        _panel.AnchorMax = area.Max / Screen.Size;
    }
}
