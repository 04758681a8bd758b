namespace Engine.Drawing;

/// <summary>Makes the renderers on and below its object sort as one thing; their own orders only count among themselves.</summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder { get; set; }

    [field: NotCopied]
    internal DrawList Members { get; } = new();
}
