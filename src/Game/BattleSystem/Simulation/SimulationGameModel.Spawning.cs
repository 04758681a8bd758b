/*
 * Turns the texts of the current level into upgrades, paths and spawners, and puts enemies on the
 * field. GenerateSpawners fills spawnConfigs, ProcessSpawners then releases its entries as
 * timeSpawners advances, and IsFinishedSpawners tells when none are left. GeneratePaths must run
 * before GetMeNextPathPoint, which looks up the letter in paths and throws on an unknown one.
 * GenerateRandoms needs no schedule and creates its units at once.
 */
using System.Globalization;

namespace BattleSystem.Simulation;

public sealed partial class SimulationGameModel
{
    public List<UnoRand> additionGens = [];
    public Dictionary<char, List<PathPoint>> paths = [];
    public Dictionary<char, SpawnerConfig> spawnConfigs = [];
    /// <summary>
    /// The clock that schedule times are compared with. ProcessSpawners advances it;
    /// GenerateSpawners leaves it as it is.
    /// </summary>
    public float timeSpawners;

    /// <summary>How many units all spawners will release.</summary>
    public int monstersSpawnNumber;

    /// <summary>
    /// Counts released schedule entries, including those for which CreateEnemy returned null.
    /// </summary>
    public int spawnedNumber;

    /// <summary>A text of a level that is no longer than this counts as absent.</summary>
    private const int PlaceholderLength = 3;

    public void GenerateEnemyUpgrades()
    {
        if (curLevel.enemyUpg.Length > PlaceholderLength)
            curLevel.enemyUpgrades = [.. CharMap.Lines(curLevel.enemyUpg).Select(line => ParseUpgrade(line.Split(',')))];
    }

    public void GenerateRandoms()
    {
        foreach (var extra in additionGens)
        {
            // The two regions serve as opposite corners of a rectangle. The casts drop the
            // fraction, since units are created on whole cells.
            var (lo, hi) = (extra.loRegion.Position, extra.hiRegion.Position);
            for (var i = 0; i < extra.amount; i++)
                CreateEnemy(extra.who, (int)Rng.Range(lo.X, hi.X), (int)Rng.Range(lo.Y, hi.Y), overrideMapping: true);
        }
    }

    public void GeneratePaths()
    {
        paths.Clear();
        foreach (var map in curLevel.availablePaths)
        {
            // The first taken character that is not markup names the path, so one map describes
            // one path. If two maps share a letter, the later one replaces the earlier.
            var key = map.FirstOrDefault(c => CharMap.IsTaken(c) && c is not ('#' or '\r' or '\n'), CharMap.Free);
            paths[key] = FromStart(PathCells(map, key));
        }
    }

    /// <summary>The end of the stretch of path <paramref name="p"/> that the unit is closest to.</summary>
    public Vector3 GetMeNextPathPoint(MonsterParams who, char p)
    {
        // A path point keeps its row in x and its column in y, while GetPosFixed is given the
        // column first.
        var points = paths[p].ConvertAll(point => SkillExecutor.instance.GetPosFixed(point.y, point.x));
        return points.Count == 1 ? points[0] : points.Zip(points.Skip(1)).MinBy(Detour).Second;

        // The extra distance of going from one end to the other by way of the unit: zero on the
        // stretch, larger further off. For a stretch from (0,0) to (4,0), a unit at (1,0) gives 1
        // + 3 - 4 = 0 and one at (0,3) gives 3 + 5 - 4 = 4.
        float Detour((Vector3 From, Vector3 To) stretch) =>
            Apart(who.Owner.Position, stretch.From) + Apart(who.Owner.Position, stretch.To) - Apart(stretch.From, stretch.To);

        static float Apart(Vector3 a, Vector3 b) => Vector2.Distance(a.Xy(), b.Xy());
    }

    public void PregenrateCurrentPath()
    {
        var level = MarkedLevel();
        // Writes the level in the format PathCells reads: "01" becomes "#001" and then "#00#10".
        // The zeros must go first, or the zero inside "#10" would be replaced as well.
        level.generatedTest = level.level.Replace("0", "#00").Replace("1", "#10");
    }

    public void GenerateSpawners()
    {
        // Cleared before the length check, so that a level without spawners does not keep those of
        // the previous one.
        spawnConfigs.Clear();
        if (curLevel.spawnersLocations.Length <= PlaceholderLength)
            return;

        // Spawners must exist before the schedule is read, because ReadSchedule rejects lines for
        // an unknown key. A letter stands for one spawner; if it occurs twice, the last cell wins.
        foreach (var (cell, key) in CharMap.Cells(curLevel.spawnersLocations).Where(entry => CharMap.IsTaken(entry.Value)))
            spawnConfigs[key] = new SpawnerConfig(cell.Y, cell.X);
        ReadSchedule(CharMap.Lines(curLevel.spawnersConfig));
    }

    /// <summary>Releases the units whose time has come. Each spawner keeps to the order of its schedule.</summary>
    public void ProcessSpawners()
    {
        timeSpawners += Time.Delta;
        foreach (var spawner in spawnConfigs.Values)
        {
            // Stops at the first entry that is not yet due. With times 5 and 3, nothing comes at 4
            // and both come at 5.
            for (var i = 0; i < spawner.monstas.Count && spawner.monstas[i].time <= timeSpawners; i++)
            {
                var entry = spawner.monstas[i];
                if (entry.spawned)
                    continue;

                spawnedNumber++;
                // Entries are value tuples, so the changed copy has to be stored back. Without the
                // mark the unit would be released again in the next frame.
                spawner.monstas[i] = entry with { spawned = true };
                // The spawner's y is its column and goes first, as CreateEnemy takes the column
                // before the row.
                CreateEnemy(entry.unit, spawner.y, spawner.x, overrideMapping: false)?.GetOrAdd<CombatIdler>().pathVal = entry.path;
            }
        }
    }

    /// <summary>
    /// Also true when there are no spawners at all.
    /// </summary>
    public bool IsFinishedSpawners() => spawnConfigs.Values.All(spawner => spawner.monstas.TrueForAll(entry => entry.spawned));

    private static SceneObject? CreateEnemy(char unit, int x, int y, bool overrideMapping) =>
        DungeonLegend.instance.CreateMineMonster(unit, x, y, Sides.Enemy, Sides.Enemy, Sides.Player, overrideMapping: overrideMapping);

    private static int Whole(ReadOnlySpan<char> text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Expects name, level, stars and copy number, then optionally skill names joined by '#', as in
    /// "orc,3,2,1,slash#stun". Fewer than four fields throw.
    /// </summary>
    private static EnemyUpgrades ParseUpgrade(string[] fields) => new()
    {
        nm = fields[0],
        level = Whole(fields[1]),
        stars = Whole(fields[2]),
        copyNum = Whole(fields[3]),
        applySkill = fields.Length > 4 ? [.. fields[4].Split('#', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => UnoSkill.Named(name))] : [],
    };

    /// <summary>
    /// Each cell is '#', a letter and a whole number. Dropping empty entries removes the one before
    /// the leading '#', so that the first cell gets column 0. Cells of other letters are left out
    /// but still count as columns.
    /// </summary>
    private static List<PathPoint> PathCells(string map, char key) =>
    [
        .. from row in CharMap.Lines(map).Index()
           from cell in row.Item.Split('#', StringSplitOptions.RemoveEmptyEntries).Index()
           where cell.Item[0] == key
           select new PathPoint(row.Index, cell.Index, Whole(cell.Item.AsSpan(1))),
    ];

    /// <summary>
    /// Orders the points by straight distance from the start; their numbers serve only to find it.
    /// A path therefore has to lead steadily away from its start. With the start at (2,0), the
    /// cells (2,1) and (2,3) get 1 and 9.
    /// </summary>
    private static List<PathPoint> FromStart(List<PathPoint> points)
    {
        var index = points.FindIndex(point => point.action == PathPoint.Start);
        if (index < 0)
            throw new InvalidDataException("A path has no starting point.");

        var start = points[index];
        (points[0], points[index]) = (start, points[0]);
        return [.. points.OrderBy(point => new Vector2(point.x - start.x, point.y - start.y).LengthSquared())];
    }

    /// <summary>
    /// A '#' line announces that the next line begins with a spawner's letter; the lines after it
    /// read "time,unit,path". After "#" and "a", the line "2.5,o,p" makes spawner a release unit o
    /// on path p at 2.5. Only the first character of unit and path counts, and further fields are
    /// ignored. Lines before any header belong to 'z'.
    /// </summary>
    private void ReadSchedule(string[] lines)
    {
        var key = 'z';
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i][0] == '#' && i + 1 < lines.Length)
                key = lines[++i][0];
            else if (lines[i].Split(',') is [var time, [var unit, ..], [var path, ..], ..]
                && spawnConfigs.TryGetValue(key, out var spawner))
                spawner.monstas.Add((float.Parse(time, CultureInfo.InvariantCulture), unit, path, false));
            else
                throw new InvalidDataException($"Spawner {key} does not exist, or its line \"{lines[i]}\" is incomplete.");
        }
    }
}
