namespace BattleSystem.Hud;

/// <summary>Tells a hold on a card, which becomes a drag, from a click.</summary>
public sealed class PDown : Component, IPressable
{
    public Action<SceneObject>? onDrag;

    /// <summary>Gets the screen point of every release, also after a short press.</summary>
    public Action<Vector3>? onEndDrag;

    public Action<SceneObject>? eachFrame;

    /// <summary>How long a press must last to become a drag.</summary>
    public float minTmClick = 0.2f;

    /// <summary>Between press and release.</summary>
    [NotCopied] private bool inDrag;

    [NotCopied] private bool held;

    /// <summary>When it was pressed.</summary>
    private float tm = -1;

    public void OnPointerDown(PointerEvent e)
    {
        if (Get<ViewItem>()?.equipped is not { Active: true })
            (inDrag, held, tm) = (true, false, Time.Now);
    }

    public void OnPointerUp(PointerEvent e)
    {
    }

    public void FirstDrag()
    {
        held = true;
        if (inDrag)
            onDrag?.Invoke(Owner);
    }

    protected override void OnDisable() => inDrag = false;

    // Updates come before routines, so this release is heard before that of the drag's arrow.
    protected override void OnUpdate()
    {
        if (!inDrag)
            return;

        if (!Mouse.IsHeld())
            Release();
        else if (held)
            eachFrame?.Invoke(Owner);
        else if (Time.Now - tm >= minTmClick)
            FirstDrag();
    }

    private void Release()
    {
        inDrag = false;
        if (Time.Now - tm < minTmClick)
            Get<ViewItem>()?.OnClick();
        onEndDrag?.Invoke(Mouse.Position.WithZ());
    }
}
