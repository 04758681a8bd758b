/*
 * Each late update reads the view's progress and visible share and writes them into the thumb's
 * vertical anchors. Presses and drags go the other way and set only the view's Position, so the
 * thumb follows from the view.
 */
namespace Engine.Ui;

/// <summary>The upright track beside a scroll view. It fades away while the whole content is in view.</summary>
public sealed class ScrollBar : Control, IDraggable
{
    private const float SmallestThumb = 0.1f;

    public ScrollView View { get; set; } = null!;

    public UiRect Thumb { get; set; } = null!;

    private float ThumbShare => MathF.Max(SmallestThumb, View.VisibleShare);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        // A press on the thumb must not make it jump; X is zeroed so that only height counts.
        // Elsewhere, the thumb's centre goes to the press.
        if (!Thumb.Rect.Contains(Thumb.ScreenToLocal(e.Position) with { X = 0 }))
            View.Position = Mathx.InverseLerp(ThumbShare / 2, 1 - ThumbShare / 2, UiRect.ScreenToFraction(e.Position).Y);
    }

    public void OnDrag(PointerEvent e)
    {
        // The thumb can travel only the track's remainder: with a track of 400 pixels and a share
        // of 0.25, 300 pixels cover the whole range. A full share would divide by zero.
        if (ThumbShare < 1)
            View.Position += e.Delta.Y / (UiRect.ScreenRect.Height * (1 - ThumbShare));
    }

    protected override void OnLateUpdate()
    {
        var bottom = (1 - View.Progress) * (1 - ThumbShare);
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = bottom };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = bottom + ThumbShare };

        var group = Owner.GetOrAdd<FadeGroup>();
        group.BlocksPointer = ThumbShare < 1;
        group.Alpha = group.BlocksPointer ? 1 : 0;
    }
}
