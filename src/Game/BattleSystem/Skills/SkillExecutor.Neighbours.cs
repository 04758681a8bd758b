using GameController = BattleSystem.Simulation.GameController;

namespace BattleSystem.Skills;

public sealed partial class SkillExecutor
{
    private static MonsterSpawn Registry => MonsterSpawn.instance;

    public static bool isFront(MonsterParams owner, int x0, int y0) => new Int2(x0, y0) == owner.Cell + Ahead(owner);

    public static bool isBack(MonsterParams owner, int x0, int y0) => new Int2(x0, y0) == owner.Cell - Ahead(owner);

    /// <summary>Whether it is one of the three cells before the unit or, with a negative <paramref name="mult"/>, behind it.</summary>
    public static bool isFrontTile(MonsterParams owner, int x0, int y0, float mult) =>
        GameController.GetFrontAll(owner, mult).Contains(new Int2(x0, y0) - owner.Cell);

    /// <summary>How many units with the tag surround a cell. <paramref name="orient"/> is -1 when more are on its left, else 1.</summary>
    public static int GetNeighborsCountTag(int xPos, int yPos, string tg, out float orient)
    {
        List<Int2> taken = [.. Neighbours(new Int2(xPos, yPos)).Where(cell => OccupantOf(cell)?.tags.Contains(tg) == true)];
        orient = taken.Sum(cell => cell.X - xPos) < 0 ? -1 : 1;
        return taken.Count;
    }

    /// <summary>How many of the cells around a unit are taken, and how many are free. Walls are neither.</summary>
    public static int GetNeighborsCount(MonsterParams owner, out int free, bool includeOwner = false)
    {
        free = FreeNeighbours(owner, includeOwner ? owner : null).Count();
        return Neighbours(owner.Cell).Count(cell => OccupantOf(cell) is not null);
    }

    /// <summary>The free cells around a unit; that of <paramref name="except"/> counts as free.</summary>
    private static IEnumerable<Int2> FreeNeighbours(MonsterParams unit, MonsterParams? except) =>
        Neighbours(unit.Cell).Where(cell => Registry.IsFreeExcept(cell.X, cell.Y, except));

    private static IEnumerable<Int2> Neighbours(Int2 cell) =>
        GameController.instance.GetTuples(cell.X, cell.Y).Select(offset => cell + offset);

    private static Int2 Ahead(MonsterParams unit) => new(unit.GetFlipScale() >= 0 ? 1 : -1, 0);

    private static MonsterParams? OccupantOf(Int2 cell)
    {
        var occupant = new OptionalOut<MonsterParams>();
        Registry.IsFree(cell.X, cell.Y, occupant);
        return occupant.Result;
    }
}
