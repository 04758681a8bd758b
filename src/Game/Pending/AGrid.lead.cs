/*
 * NullCell marks "no cell" with int.MinValue in both coordinates; Center yields the default Int2.
 */
namespace Common.Grids;

public partial class AGrid : Component
{
    public static readonly Int2 NullCell = new(int.MinValue, int.MinValue);
    public Int2 Center => default;
}
