using BattleSystem.Dungeon;

namespace BattleSystem.Simulation;

public sealed partial class GameController
{
    // Searches try the neighbours in the order of these tables, so the order decides which way a unit walks.
    public static readonly IReadOnlyList<Int2> tupleDltFull = StraightAnd(new(1, 1), new(1, -1), new(-1, 1), new(-1, -1));

    /// <summary>The neighbours of a cell in an even row, when odd rows are shifted.</summary>
    public static readonly IReadOnlyList<Int2> tupleDltNech = StraightAnd(new(-1, 1), new(-1, -1));

    /// <summary>The neighbours of a cell in an odd row.</summary>
    public static readonly IReadOnlyList<Int2> tupleDltCh = StraightAnd(new(1, 1), new(1, -1));

    /// <summary>The neighbours of a cell in an odd column, when columns are shifted.</summary>
    public static readonly IReadOnlyList<Int2> v_tupleDltNech = StraightAnd(new(-1, -1), new(1, -1));

    /// <summary>The neighbours of a cell in an even column.</summary>
    public static readonly IReadOnlyList<Int2> v_tupleDltCh = StraightAnd(new(-1, 1), new(1, 1));

    // The cells before a unit that faces right (Front) or left (Back), in an even (Ch) or an odd (Nech) row.
    public static readonly IReadOnlyList<Int2> v_tupleFrontCh = [new(1, 0), new(0, -1), new(0, 1)];
    public static readonly IReadOnlyList<Int2> v_tupleBackCh = [new(-1, 0), new(-1, -1), new(-1, 1)];
    public static readonly IReadOnlyList<Int2> v_tupleFrontNech = [new(1, 0), new(1, -1), new(1, 1)];
    public static readonly IReadOnlyList<Int2> v_tupleBackNech = [new(-1, 0), new(0, -1), new(0, 1)];

    /// <summary>The tiles of the battlefield.</summary>
    public Matrix mm = null!;

    /// <summary>The offsets of the three cells before a unit, or with a negative <paramref name="mult"/> behind it.</summary>
    public static IReadOnlyList<Int2> GetFrontAll(MonsterParams owner, float mult = 1) =>
        (owner.GetFlipScale() * mult, owner.actPos.Y % 2) switch
        {
            ( < 0, 0) => v_tupleBackCh,
            ( < 0, 1) => v_tupleBackNech,
            ( > 0, 1) => v_tupleFrontNech,
            _ => v_tupleFrontCh,
        };

    /// <summary>The offsets of a cell's neighbours in the active layout.</summary>
    public IReadOnlyList<Int2> GetTuples(int x0, int y0)
    {
        if (!SkillExecutor.instance.useFakeHex)
            return tupleDltFull;
        if (SimulationGameModel.instance.curMode.useVertHex)
            return int.IsOddInteger(x0) ? v_tupleDltNech : v_tupleDltCh;
        return int.IsOddInteger(y0) ? tupleDltCh : tupleDltNech;
    }

    public bool OutOfBounds(int x0, int y0) => mm.TileAt(x0, y0) is null;

    public bool OccupiedByHero(int x, int y) => hero.OrNull()?.Get<MonsterParams>()?.actPos == new Vector2(x, y);

    public DistStr GetLen(int x0, int y0, int x1, int y1) =>
        new(SkillExecutor.instance.GetDistance(x0, y0, x1, y1), Math.Abs(x0 - x1), Math.Abs(y0 - y1));

    public float GetLen(MonsterParams m1, MonsterParams m2) =>
        GetLen((int)m1.actPos.X, (int)m1.actPos.Y, (int)m2.actPos.X, (int)m2.actPos.Y).dst;

    private static Int2[] StraightAnd(params Int2[] slanted) => [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), .. slanted];
}
