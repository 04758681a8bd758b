namespace BattleSystem.Battlefield;

/// <summary>The parent of the cell anchors, whose places say where in the world each cell lies.</summary>
public sealed class PositionSetter : Component
{
    /// <summary>The one that is <see cref="main"/>.</summary>
    public static PositionSetter instance = null!;

    public bool main;

    /// <summary>The field's lower left corner.</summary>
    public SceneObject lo = null!;

    /// <summary>The field's upper right corner.</summary>
    public SceneObject high = null!;

    /// <summary>Rows.</summary>
    public int n = 5;

    /// <summary>Columns.</summary>
    public int m = 5;

    /// <summary>The anchors only show while heroes are placed.</summary>
    public bool useEnblDisablOnDrag;

    static PositionSetter() => Runtime.OnReset(() => instance = null!);

    public static string AnchorName(int x, int y) => $"floor{y + 1}x{x + 1}";

    public void UnitDragged() => ShowAnchors(true);

    public void DisableField() => ShowAnchors(false);

    /// <summary>Spreads the anchors evenly between the corners, and adds those that are missing.</summary>
    public void RecreatePoints()
    {
        var cellSize = (high.Position - lo.Position).Xy() / new Vector2(m, n);
        for (var index = 0; index < n * m; index++)
        {
            var (y, x) = Math.DivRem(index, m);
            var anchor = Owner.Children.ElementAtOrDefault(index) ?? SceneObject.Create("", Owner);
            anchor.Name = AnchorName(x, y);
            anchor.Position = lo.Position + (cellSize * new Vector2(x + 0.5f, y + 0.5f)).WithZ(lo.Position.Z);
        }
    }

    /// <summary>Lines the anchors up after the first two of the first row and the first of the second, which sets the shift.</summary>
    public void RecreatePointsHexHoriz()
    {
        if ((Anchor(0, 0), Anchor(1, 0), Anchor(0, 1)) is not ({ Position: var first }, { Position: var right }, { Position: var above }))
            return;

        for (var index = 0; index < n * m; index++)
        {
            var (y, x) = Math.DivRem(index, m);
            var rowStart = int.IsOddInteger(y) ? above.X : first.X;
            if (Anchor(x, y) is { } anchor)
                anchor.Position = new Vector3(rowStart + (right.X - first.X) * x, first.Y + (above.Y - first.Y) * y, anchor.Position.Z);
        }
    }

    protected override void OnCreate()
    {
        if (main)
            instance = this;
    }

    private SceneObject? Anchor(int x, int y) => Owner.FindChild(AnchorName(x, y));

    private void ShowAnchors(bool shown)
    {
        if (!useEnblDisablOnDrag)
            return;

        foreach (var anchor in Owner)
            anchor.Get<SpriteRenderer>()?.Enabled = shown;
    }
}
