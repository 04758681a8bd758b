using static BattleSystem.Units.Projecto;

namespace BattleSystem.Skills;

// Searches for cells. They answer with placeholder units, so that a cast can treat a cell like any other target.
public sealed partial class SkillExecutor
{
    /// <summary>Among equally near cells, those around this column and row come first.</summary>
    private const int Middle = 3;

    /// <summary>A placeholder on a cell, which lasts until the battlefield is cleaned.</summary>
    public MonsterParams CreateDummyNoTrack(int x, int y, float orient)
    {
        var unit = new MonsterParams { dontTrack = true, actPos = new Vector2(x, y), iniPars = { health = 10000, max_health = 100000 } };
        var placeholder = DungeonLegend.instance.garbageRoot.Add(new SceneObject("kesh") { unit });
        (placeholder.Position, placeholder.LocalScale) = (AimPoint(unit.actPos), new Vector3(orient, 1, 1));
        return unit;
    }

    /// <summary>Free cells beside a unit.</summary>
    /// <param name="owner">The unit.</param>
    /// <param name="find">Which of them.</param>
    /// <param name="except">Its cell counts as free.</param>
    /// <param name="caster">"Behind" is the side that is farthest from it.</param>
    public List<MonsterParams> GetPlaces(MonsterParams owner, TargetType find, MonsterParams? except, MonsterParams? caster)
    {
        var free = FreeNeighbours(owner, except);
        var cells = find switch
        {
            TargetType.place_front => free.Where(cell => isFront(owner, cell.X, cell.Y)),
            TargetType.place_back => free.Where(cell => isBack(owner, cell.X, cell.Y)),
            TargetType.place_behind => free.OrderByDescending(DistanceFromCaster).Take(1),
            _ => free,
        };
        return Placeholders(cells, 1);

        float DistanceFromCaster(Int2 cell) => caster.Exists() ? Vector2.Distance(AimPoint(cell).Xy(), caster.Owner.Position.Xy()) : 0;
    }

    /// <summary>The free cell with the most enemies around it; (0, 0) when no free cell touches one.</summary>
    public List<MonsterParams> GetCrowdedEnemyFree(MonsterParams owner)
    {
        (Int2 Cell, int Count, float Orient) best = (Int2.Zero, 0, 1);
        foreach (var cell in FreeCells())
        {
            if (GetNeighborsCountTag(cell.X, cell.Y, owner.enemyTags[0], out var orient) is var count && count > best.Count)
                best = (cell, count, orient);
        }

        return Placeholders([best.Cell], best.Orient);
    }

    /// <summary>The nearest free cells, at least one if there is any.</summary>
    public List<MonsterParams> GetAllFree(MonsterParams owner, int maxTrg) => FirstFreeCells(owner, maxTrg, cell =>
        10000 * GetDistance(owner.Cell, cell) + 100 * Math.Abs(cell.X - Middle) + 10 * Math.Abs(cell.Y - Middle) + cell.Y);

    /// <summary>As <see cref="GetAllFree"/>, without its preference for the middle of the field.</summary>
    public List<MonsterParams> GetAllFree1(MonsterParams owner, int maxTrg) =>
        FirstFreeCells(owner, maxTrg, cell => GetDistance(owner.Cell, cell));

    /// <summary>Column by column.</summary>
    private static IEnumerable<Int2> Cells(int columns, int rows) =>
        Enumerable.Range(0, columns).SelectMany(x => Enumerable.Range(0, rows).Select(y => new Int2(x, y)));

    private static IEnumerable<Int2> FreeCells() =>
        Cells(PositionSetter.instance.m, PositionSetter.instance.n).Where(cell => Registry.IsFree(cell.X, cell.Y));

    private List<MonsterParams> FirstFreeCells(MonsterParams owner, int count, Func<Int2, float> rank) =>
        Placeholders(FreeCells().OrderBy(rank).Take(Math.Max(1, count)), owner.GetFlipScale());

    private List<MonsterParams> Placeholders(IEnumerable<Int2> cells, float orient) =>
        [.. cells.Select(cell => CreateDummyNoTrack(cell.X, cell.Y, orient))];
}
