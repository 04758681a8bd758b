namespace CurrentGame.UI;

/// <summary>A screen, panel or window that the <see cref="UIManager"/> can create by name.</summary>
public class UIElement : Component
{
    public virtual void Show() => Owner.Active = true;

    public virtual void Hide() => Owner.Active = false;
}
