namespace BattleSystem.Presentation;

/// <summary>Lays its children's sprites out in rows from the first one, unmirrored whichever way its parent faces.</summary>
public sealed class SpriteGrid : Component
{
    private const float RowSpacing = 1.5f;

    /// <summary>The grid's measure: icons and rows stand one and a half of it apart.</summary>
    public float sz = 1;

    /// <summary>Icons keep their own widths and stand edge to edge.</summary>
    public bool dontUseSize;

    /// <summary>An icon's width, in measures.</summary>
    public float hz = 1.5f;

    public int perRow = 3;

    public void Execute()
    {
        if (Owner.Children is not [{ Position: var row }, ..])
            return;

        var offset = 0f;
        for (var index = 0; index < Owner.Children.Count && Owner.Children[index] is { ActiveInHierarchy: true } icon; index++)
        {
            var width = icon.Require<SpriteRenderer>().Bounds.Width;
            if (index > 0 && index % perRow == 0)
                (offset, row.Y) = (0, row.Y + RowSpacing * sz);
            else if (index > 0)
                offset += (dontUseSize ? width : sz) / 2;

            if (index > 0)
                icon.Position = row + offset * Vector3.UnitX;
            offset += dontUseSize ? width / 2 : sz;
            if (!dontUseSize && width > 0)
                icon.LocalScale *= sz / width * hz;
        }
    }

    protected override void OnLateUpdate()
    {
        var facing = Owner.Parent is { LocalScale.X: < 0 } ? -1 : 1;
        Owner.LocalScale = new Vector3(facing, 1, 1);
        Owner.LocalPosition = Owner.LocalPosition.WithX(-facing * MathF.Abs(Owner.LocalPosition.X));
        Execute();
    }
}
