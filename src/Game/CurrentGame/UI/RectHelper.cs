namespace CurrentGame.UI;

/// <summary>Never lets its rectangle move above its anchor.</summary>
public sealed class RectHelper : UiComponent
{
    protected override void OnUpdate()
    {
        if (UiRect.AnchoredPosition.Y > 0)
            UiRect.AnchoredPosition = UiRect.AnchoredPosition with { Y = 0 };
    }
}
