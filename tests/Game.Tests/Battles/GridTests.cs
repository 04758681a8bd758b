/*
 * Checks the battle grid: hex neighbours, path searches, cell occupancy, the record of the dead,
 * fog and the dungeon spawner. Most tests draw a small map as strings and pass it to
 * LoadSquareField, which closes everything outside the drawing. A string's index is the row (y)
 * and a character's index is the column (x). The tests then query Rounds, Registry or LightControl
 * directly, without starting a battle.
 */
namespace GameTests.Battles;

public sealed class GridTests : BattleTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HexNeighboursAreTheCellsThatLieNearestOnTheField(bool vertical)
    {
        LoadBattleScene(rules => rules.useVertHex = vertical);
        // The four cells cover every pairing of even and odd column with even and odd row, since
        // the slanted neighbours of a hex cell depend on such parity.
        Int2[] middles = [new(2, 2), new(3, 3), new(2, 3), new(3, 2)];

        Assert.All(middles, cell =>
        {
            var slanted = Rounds.GetTuples(cell.X, cell.Y).Where(offset => offset.X != 0 && offset.Y != 0).ToList();
            Assert.Equal(2, slanted.Count);
            // Compares each slanted neighbour with the cell opposite it. Were the parity mixed up,
            // the opposite cell would be the nearer one.
            Assert.All(slanted, offset => Assert.True(Apart(cell, cell + offset) < Apart(cell, cell - offset)));
        });

        static float Apart(Int2 a, Int2 b) =>
            Vector3.Distance(SkillExecutor.instance.GetPosFixed(a.X, a.Y), SkillExecutor.instance.GetPosFixed(b.X, b.Y));
    }

    [Fact]
    public void TheFirstStepGoesStraightWhereItCanAndAroundWhereItCannot()
    {
        LoadSquareField([], "00000", "00010", "00010", "01111", "01000");

        // The first goal allows a diagonal step. For the second, column 3 is closed in rows 1 and
        // 2, so the way leads up through row 0. The third lies in a pocket closed on all sides,
        // which yields (-1, -1).
        Assert.Equal((1, 1), Rounds.GetFirstPath(0, 0, 2, 2));
        Assert.Equal((2, 1), Rounds.GetFirstPath(2, 2, 4, 2));
        Assert.Equal((-1, -1), Rounds.GetFirstPath(2, 2, 3, 4));
    }

    /// <summary>
    /// The expected length counts the starting cell. With range 2 the path is 0 to 3, as cell 3 is
    /// two away from cell 5. A 1 at cell 3 stops an imprecise search at cell 2, while a precise one
    /// returns nothing. A 2 can be crossed with lookThrough, but not when it is the very first
    /// step.
    /// </summary>
    [Theory]
    [InlineData("000000", 2, false, false, 4)]
    [InlineData("000001", 0, false, false, 6)]
    [InlineData("000100", 1, false, false, 3)]
    [InlineData("000100", 1, false, true, 0)]
    [InlineData("010000", 1, false, false, 0)]
    [InlineData("000200", 1, true, true, 5)]
    [InlineData("020000", 1, true, true, 0)]
    [InlineData("000100", 1, true, false, 0)]
    public void APathDownACorridorEndsInRangeOrAsNearAsItMay(string corridor, int range, bool lookThrough, bool precise, int length)
    {
        LoadSquareField([], corridor);
        var found = false;

        var path = Rounds.GetPath(0, 0, 5, 0, ref found, range, lookThrough, precise: precise);

        Assert.Equal(Enumerable.Range(0, length), path.Select(cell => cell.x));
        Assert.Equal(length > 0, found);
    }

    [Fact]
    public void ASearchByTagEndsOnTheNearestSuchUnit()
    {
        LoadSquareField([Unit("goblin", 0, 0), Unit("slime", 5, 0)], "000000");
        var found = false;

        // With a tag given, the goal (0, 0) is ignored: the slime is 2 cells away and the goblin
        // 3, so the path ends at cell 5.
        Assert.Equal([3, 4, 5], Rounds.GetPath(3, 0, 0, 0, ref found, tg: Sides.Enemy).Select(cell => cell.x));
        Assert.Empty(Rounds.GetPath(3, 0, 0, 0, ref found, tg: Sides.Player));
    }

    [Fact]
    public void ACellNamesItsLastOccupantAndAHeadhunterLeastOfAll()
    {
        LoadSquareField([Unit("goblin", 0, 0), Unit("slime", 1, 0), Unit("headhunter", 2, 0)], "000010");
        var (goblin, slime, headhunter) = (Enemies[0], Enemies[1], Enemies[2]);
        // Cell 2 is occupied, 4 is closed in the drawing, 6 is closed by the padding and -1 is off
        // the field. Only 3 is free.
        Assert.Equal([false, true, false, false, false], new[] { 2, 3, 4, 6, -1 }.Select(x => Registry.IsFree(x, 0)));
        Assert.True(Registry.IsFreeExcept(2, 0, headhunter));

        goblin.actPos = slime.actPos = headhunter.actPos;
        // All three now share cell (2, 0). The headhunter came last in the list but is passed over
        // for the slime, and is named only once the other two are pathable.
        Assert.Equal((slime, goblin), (Occupant(own: null), Occupant(own: slime)));
        goblin.pathable = slime.pathable = true;
        Assert.Equal(headhunter, Occupant(own: null));

        static MonsterParams? Occupant(MonsterParams? own)
        {
            var occupant = new OptionalOut<MonsterParams>();
            Registry.IsFree(2, 0, occupant, own);
            return occupant.Result;
        }
    }

    [Fact]
    public void ATappedCardGoesToTheLastRowWithRoom()
    {
        LoadSquareField([], "0000", "1000", "1110");

        // Row 2 has a free cell only in column 3, which is not accepted, so the answer comes from
        // row 1.
        Assert.Equal(new Vector2(1, 1), Registry.GetFree());
    }

    [Fact]
    public void TheDeadAreRememberedBySide()
    {
        LoadBattleScene();
        Prepare([Unit("wolf", 0, 0)], [Unit("goblin", 4, 0), Unit("slime", 5, 0)]);

        Enemies.Concat(Heroes).ToList().ForEach(Registry.AddDead);

        // The two counters look at opposite sides: for Enemy the first counts the two dead
        // enemies, the second the one dead hero.
        Assert.Equal((2, 1), (Registry.GetAllytDeadCount([Sides.Enemy]), Registry.DeadCount(Sides.Enemy)));
        Assert.Equal("slime", Registry.GetLastDead([Sides.Enemy])?.Name);
        Assert.Null(Registry.GetLastDead([Sides.Neutral]));
    }

    [Fact]
    public void TheFogOpensAroundTheHeroAndLeavesWhatWasSeenHalfDark()
    {
        LoadSquareField([Unit("goblin", 0, 0)], "0");
        var fog = LightControl.instance;
        fog.lightPrefab = fog.Owner.Add(new SceneObject("Square") { new SpriteRenderer { Color = Color.Black } });
        var hero = Registry.hero = new MonsterParams { actPos = new Vector2(10, 10) };
        fog.FillFull();
        Step();

        // The first three cells are all exactly 5 away from the hero, yet only (7, 6) is fully
        // open.
        Assert.Equal([0, 0.5f, 0.5f, 1], new[] { Darkness(7, 6), Darkness(13, 14), Darkness(5, 10), Darkness(1, 1) });
        Assert.False(fog.CheckLightAll());

        hero.actPos = Vector2.One;
        Step();
        Assert.Equal((0.5f, 0f, true), (Darkness(7, 6), Darkness(1, 1), fog.CheckLightAll()));

        // An inactive tile counts as no darkness, whatever its alpha.
        float Darkness(int x, int y) => fog.dark[x, y].Active ? fog.dark[x, y].Require<SpriteRenderer>().Alpha : 0;
    }

    /// <summary>
    /// One free cell gives no monster and three give two, so one free cell stays empty in both
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("01", 0)]
    [InlineData("000", 2)]
    public void TheDungeonsSpawnerGivesUpWhenNoCellIsLeft(string tiles, int expected)
    {
        LoadSquareField([], tiles);
        (LightControl.instance.n, LightControl.instance.m) = (3, 1);
        Registry.monsterPrefabs = [new SceneObject("rat") { new MonsterParams() }];

        Registry.SpawnMonsters();

        Assert.Equal(expected, Registry.Units.Select(unit => unit.actPos).Distinct().Count());
        Assert.Equal(expected, Registry.spawnedMonsters.Count);
    }

    /// <summary>
    /// Pads rows to 8 columns and the map to 7 rows with closed cells, and turns the hex rules off
    /// while the scene loads.
    /// </summary>
    private static void LoadSquareField(Fighter[] enemies, params string[] tiles)
    {
        LoadBattleScene(rules => (rules.mode_useFakeHex, rules.simmetrHex) = (false, false));
        Prepare([], enemies, [.. tiles.Select(row => row.PadRight(8, '1')), .. Enumerable.Repeat("11111111", 7 - tiles.Length)]);
    }
}
