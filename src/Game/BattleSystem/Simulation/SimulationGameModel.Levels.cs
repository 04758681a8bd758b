namespace BattleSystem.Simulation;

public sealed partial class SimulationGameModel
{
    public List<FormatBattles> parsedBattles = [];

    // The maps that a level begins with; empty ones are generated
    public string defaultLevel = "";
    public string defaultMonsta = "";
    public string defaultMonstaEncode = "";

    private const int AnyColumn = 100;

    public void OnBattlesParsed(List<FormatBattles> rows)
    {
        // A generated dungeon has rules, but no battlefield to build levels for.
        if (!DungeonLegend.instance.Exists())
            return;

        parsedBattles = unbuiltBattles = rows;
        builtLevels.Clear();
        Log.Info($"BATTLES COUNT {rows.Count}");
    }

    /// <summary>
    /// One for each battle row, and the custom ones after them. They are built when first asked for, behind the cover of the
    /// first board or battle: building all of them took start-up a sixth of a second.
    /// </summary>
    public List<Levelo> levels
    {
        get
        {
            if (unbuiltBattles is { } rows)
            {
                unbuiltBattles = null;
                var (built, failure) = levelsAhead.Take(() => BuildLevels(rows, SceneriesOf(rows)), rows);
                builtLevels.AddRange(built);
                if (failure is not null)
                    Log.Exception(failure);
            }

            return builtLevels;
        }
    }

    /// <summary>Whether <see cref="levels"/> has built the table's levels yet, which takes a few tens of milliseconds.</summary>
    public bool LevelsBuilt => unbuiltBattles is null;

    /// <summary>
    /// Starts building the table's levels on another thread, unless they are built or being built, so that the first battle of a
    /// session finds them ready behind its cover: built in a covered frame, they took it 20 to 40 ms, most of it the first run of
    /// their code. The battlefields' templates that they read are made here, since only the main thread makes scene objects.
    /// </summary>
    public void BuildLevelsAhead()
    {
        if (unbuiltBattles is not { } rows || levelsAhead.IsBegunFrom(rows))
            return;
        var sceneries = SceneriesOf(rows);
        _ = curMode;
        levelsAhead.Begin(() => BuildLevels(rows, sceneries), rows);
    }

    /// <summary>A row that cannot be built ends the building, as when the tables were announced; the taker logs it.</summary>
    private BuiltLevels BuildLevels(List<FormatBattles> rows, Dictionary<string, ObsControl?> sceneries)
    {
        List<Levelo> built = [];
        try
        {
            foreach (var row in rows)
                built.Add(CreateCustomLevel(row, encodeMonstr: true, sceneries[SceneryKey(row)]));
        }
        catch (Exception exception)
        {
            return new BuiltLevels(built, exception);
        }

        return new BuiltLevels(built, null);
    }

    /// <remarks>Keyed by text: a dictionary keyed by a pair would first have its code made on the main thread.</remarks>
    private static Dictionary<string, ObsControl?> SceneriesOf(List<FormatBattles> rows)
    {
        Dictionary<string, ObsControl?> sceneries = [];
        foreach (var row in rows)
            sceneries.TryAdd(SceneryKey(row), DungeonLegend.instance.ObstaclesOf(row.bgNum, row.overTmx));
        return sceneries;
    }

    private static string SceneryKey(FormatBattles row) => row.bgNum.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + row.overTmx;

    /// <summary>Turns a battle row into a level. Here <paramref name="overObstacles"/> is the tile map itself, not its id.</summary>
    public Levelo CreateCustomLevel(
        FormatBattles battle, bool encodeMonstr, List<string>? overPerks = null, bool eraseHeroField = false, string? overObstacles = null,
        UnoTeam? enemyTeam1 = null, List<string>? overSkillTree = null, int bgOverride = -1) =>
        CreateCustomLevel(
            battle, encodeMonstr, DungeonLegend.instance.ObstaclesOf(bgOverride < 0 ? battle.bgNum : bgOverride, battle.overTmx),
            overPerks, eraseHeroField, overObstacles, enemyTeam1, overSkillTree);

    /// <param name="scenery">The fixed obstacles of the level's battlefield.</param>
    private Levelo CreateCustomLevel(
        FormatBattles battle, bool encodeMonstr, ObsControl? scenery, List<string>? overPerks = null, bool eraseHeroField = false,
        string? overObstacles = null, UnoTeam? enemyTeam1 = null, List<string>? overSkillTree = null)
    {
        var layout = battle.levelRef.Length > 0 ? Layout(battle.levelRef) : null;
        var enemies = enemyTeam1 ?? battle.enemies;
        var level = new Levelo
        {
            name = battle.battleName,
            useEncoded = encodeMonstr,
            backId = battle.bgNum,
            overTmx = battle.overTmx,
            level = WithObstacles(overObstacles ?? layout?.obstacles ?? OrEmptyMap(defaultLevel), scenery),
            additionalObjs = layout?.adds ?? "",
            monsters = OrEmptyMap(defaultMonsta),
            monstersEncoded = OrEmptyMap(defaultMonstaEncode),
            heroKingdom = [.. KingdomOf(battle.heroes) ?? []],
            enemyKingdom = [.. KingdomOf(enemies) ?? []],
            heroPerks = overPerks ?? battle.heroes.heroPerks.FirstOrDefault() ?? [],
            enemyPerks = enemies.heroPerks.FirstOrDefault() ?? [],
            heroSkillTree = overSkillTree ?? battle.heroes.heroSkillTree,
            enemySkillTree = enemies.heroSkillTree,
        };

        var code = '1';
        if (!eraseHeroField)
            PutOnMaps(level, battle.heroes, forPlayer: true, ref code);
        PutOnMaps(level, enemies, forPlayer: false, ref code, fromElsewhere: enemyTeam1 != null);
        return level;
    }

    public string CreateEmptyNxM(int n, int m) => string.Join('\n', Enumerable.Range(0, n).Select(row =>
        curMode.simmetrHex && int.IsOddInteger(row) && row < n - 1
            ? new string(CharMap.Free, m - 1) + CharMap.Closed
            : new string(CharMap.Free, m)));

    /// <summary>The free cell nearest to row <paramref name="x"/> and column <paramref name="y"/>; that cell itself when none is.</summary>
    /// <param name="x">The row that is asked for.</param>
    /// <param name="y">The column that is asked for.</param>
    /// <param name="lvl">The tile map.</param>
    /// <param name="mons">The unit map.</param>
    /// <param name="szx">The maps' <see cref="CharMap.RowLength"/>.</param>
    /// <param name="SY">The last column that may be taken.</param>
    /// <param name="firstColumn">The first column that may be taken.</param>
    public (int row, int column) PlaceMeNearbyFree(int x, int y, string lvl, string mons, int szx, int SY, int firstColumn = 0)
    {
        var (rows, columns) = (PositionSetter.instance.n, PositionSetter.instance.m);
        return Enumerable.Range(0, Math.Max(rows, columns)).SelectMany(radius => Ring(x, y, radius)).FirstOrDefault(IsOpen, (x, y));

        bool IsOpen((int row, int column) cell) =>
            cell.row >= 0 && cell.row < rows && cell.column >= firstColumn && cell.column < columns && cell.column <= SY
            && lvl.ElementAtOrDefault(cell.row * szx + cell.column) == CharMap.Free
            && mons.ElementAtOrDefault(cell.row * szx + cell.column) == CharMap.Free;
    }

    /// <summary>Writes a unit into the unit map at the wanted cell (column, row) or near it. Null when there is no room.</summary>
    public Int2? ClaimCell(string tiles, ref string units, Int2 wanted, int lastColumn, char mark, int firstColumn = 0)
    {
        // An empty unit map closes its odd rows as a tile map does, but only the tiles decide where one can stand.
        if (CharMap.At(units, wanted) == CharMap.Closed)
            units = CharMap.With(units, wanted, CharMap.Free);

        var (row, column) = PlaceMeNearbyFree(wanted.Y, wanted.X, tiles, units, CharMap.RowLength(tiles), lastColumn, firstColumn);
        var cell = new Int2(column, row);
        if (CharMap.At(units, cell) != CharMap.Free)
            return null;

        units = CharMap.With(units, cell, mark);
        return cell;
    }

    public void ApplyAddObsToLevel() => curLevel.level = WithObstacles(curLevel.level, DungeonLegend.instance.obst);

    /// <summary>Adds a layout named after both halves: the first as it is, with the obstacles of the second mirrored onto it.</summary>
    public void CreateObstaclesIfNot(string obs1, string obs2)
    {
        var layouts = ConfigLoader.Instance.levels;
        if (layouts.Exists(layout => layout.id == obs1 + obs2))
            return;

        var map = Layout(obs1).obstacles;
        foreach (var (cell, tile) in CharMap.Cells(Layout(obs2).obstacles).Where(entry => CharMap.IsTaken(entry.Value)))
        {
            var lastColumn = PositionSetter.instance.m - (int.IsOddInteger(cell.Y) ? 2 : 1);
            map = CharMap.With(map, cell with { X = lastColumn - cell.X }, tile);
        }

        layouts.Add(new FormatLevel { id = obs1 + obs2, obstacles = map });
    }

    public void SetCurrentLevel(int index)
    {
        curLevel = levels[index];
        levels.ForEach(level => level.current = level == curLevel);
    }

    public int GetMeCurLevelIndex() => levels.IndexOf(curLevel);

    private static FormatLevel Layout(string id) =>
        ConfigLoader.Instance.levels.Find(layout => layout.id == id) ?? throw new InvalidDataException($"There is no layout \"{id}\".");

    private static string WithObstacles(string tiles, ObsControl? scenery) =>
        (scenery?.obstacles ?? []).Aggregate(tiles, (map, fixedCell) => CharMap.With(map, RowFirst(fixedCell.obs), CharMap.Closed));

    private static Int2 RowFirst(Vector2 rowAndColumn) => new((int)rowAndColumn.Y, (int)rowAndColumn.X);

    private static IEnumerable<(int row, int column)> Ring(int row, int column, int radius)
    {
        var offsets = Enumerable.Range(-radius, 2 * radius + 1);
        return offsets.Select(offset => (row + radius, column - offset))
            .Concat(offsets.Select(offset => (row - radius, column - offset)))
            .Concat(offsets.Select(offset => (row + offset, column - radius)))
            .Concat(offsets.Select(offset => (row - offset, column + radius)));
    }

    private Levelo MarkedLevel() =>
        levels.Find(level => level.current) ?? throw new InvalidOperationException("No level is marked current.");

    private string OrEmptyMap(string map) => map.Length > 0 ? map : CreateEmptyNxM(PositionSetter.instance.n, PositionSetter.instance.m);

    /// <param name="fromElsewhere">
    /// Another player's team, which may name more heroes than its half holds: those that find no room on it stay out, so that the
    /// player's half is left for the player.
    /// </param>
    private void PutOnMaps(Levelo level, UnoTeam team, bool forPlayer, ref char code, bool fromElsewhere = false)
    {
        var lastColumn = forPlayer ? curMode.availbleBorderFieldToPlace : AnyColumn;
        var firstColumn = fromElsewhere ? curMode.availbleBorderFieldToPlace + 1 : 0;
        foreach (var (index, unit) in team.heroLevelPosition.Index())
        {
            var entry = DungeonLegend.instance.Monsters.Find(entry => entry.leg2 == unit.id.ToLowerInvariant())
                ?? throw new InvalidDataException($"Battle {level.name}: there is no unit \"{unit.id}\".");
            var letter = forPlayer ? char.ToLowerInvariant(entry.leg) : entry.leg;
            if (ClaimCell(level.level, ref level.monsters, RowFirst(unit.pos), lastColumn, letter, firstColumn) is not { } cell)
            {
                Log.Warning($"Battle {level.name}: there is no room for \"{unit.id}\".");
                continue;
            }

            level.monstersEncoded = CharMap.With(level.monstersEncoded, cell, code);
            var skills = curMode.disableArtefacts ? "" : string.Join('#', team.ArtefactSkills(index));
            level.enemyUpg += $"{(level.useEncoded ? code : letter)},{unit.level},0,0{(skills.Length > 0 ? "," : "")}{skills}\n";
            code++;
        }
    }

    /// <summary>The table's levels as far as they were built, and what ended the building early.</summary>
    private sealed record BuiltLevels(List<Levelo> Levels, Exception? Failure);
}
