namespace CurrentGame.Merge;

/// <summary>A picture of the land, standing on a cell.</summary>
public sealed class GroundTileView : Component
{
    public SpriteRenderer sprite = null!;
    public Int2 position;
    public MergeField mergeField = null!;

    /// <summary>The order of its layer at world height 0; lower tiles draw over higher ones.</summary>
    public int baseOrder = 100000;

    public void Initialize(string tilesetId, int index)
    {
        sprite.Sprite = ResourceManager.GetSprite(tilesetId, index);
        ApplyPosition();
    }

    public void ApplyPosition()
    {
        Owner.LocalPosition = mergeField.grid.CellPosition(position, true);
        sprite.SortingOrder = baseOrder - (int)(10 * Owner.Position.Y);
    }
}
