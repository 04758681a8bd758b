/*
 * CreateOutline draws nothing and leaves the list of cells unchanged.
 */
namespace Common.Grids;

public partial class CellsOutline
{
    public void CreateOutline(List<Int2> cells, Color color) { }
}
