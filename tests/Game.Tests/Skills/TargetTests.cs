/*
 * Checks how a skill picks its targets on one fixed board: the selection kinds, the sort orders,
 * the marks, the distances and the free cells for placement. The constructor places the units and
 * gives each its own attack, health and labels, so that rival rules lead to different units. Tests
 * name units by two-digit cells, which At turns into a unit and Cells turns back into text. Find
 * wraps GetTargets with the caster's position and tags.
 */
using GameTests.Battles;
using static BattleSystem.Units.Projecto;

namespace GameTests.Skills;

/// <summary>The caster stands at 22 (column 2, row 2) facing right, with allies at 12 and 05, and enemies at 32, 23, 11 and 62.</summary>
public sealed class TargetTests : FightTest
{
    private readonly MonsterParams caster;

    public TargetTests()
    {
        LoadBattleScene();
        Prepare(
            [Unit("golem", 2, 2), Unit("golem", 1, 2), Unit("golem", 0, 5)],
            [Unit("golem", 3, 2), Unit("golem", 2, 3), Unit("golem", 1, 1), Unit("golem", 6, 2)]);
        caster = At(22);
        // Health left is health minus lost: 100, 40 and 100 for the allies at 22, 12 and 05, and
        // 100, 500, 80 and 400 for the enemies at 32, 23, 11 and 62. Changing a number here can
        // shift the expected cells of several tests.
        Set(22, attack: 10, health: 100, lost: 0);
        Set(12, attack: 30, health: 50, lost: 10);
        Set(05, attack: 20, health: 200, lost: 100, "tall");
        Set(32, attack: 1, health: 300, lost: 200);
        Set(23, attack: 4, health: 500, lost: 0, "tall");
        Set(11, attack: 2, health: 80, lost: 0);
        Set(62, attack: 3, health: 400, lost: 0, "far");
        At(32).order = 1;
    }

    /// <summary>
    /// Both sides are sorted before comparing, so order does not matter here. A range of -1 sets no
    /// limit, and 0 leaves only the caster's own cell, which makes the random kinds predictable.
    /// Weak and lowhp differ: weak_ally is 05, with half its health gone, while lowhp_ally is 12,
    /// with 40 points left. One matching label of the two is enough. Of the six neighbours of 22,
    /// four are occupied, so place_near gives 21 and 13. ally_most_damage_round and
    /// farthest_unmarked reach past range 0.
    /// </summary>
    [Theory]
    [InlineData(TargetType.all, 0, "22")]
    [InlineData(TargetType.all_not_me, 1, "11 23 12 32")]
    [InlineData(TargetType.allies, -1, "22 12 05")]
    [InlineData(TargetType.enemies, 4, "11 23 32 62")]
    [InlineData(TargetType.self, 0, "22")]
    [InlineData(TargetType.first_ally, -1, "22")]
    [InlineData(TargetType.first_ally_not_me, -1, "12")]
    [InlineData(TargetType.first_enemy, -1, "32")]
    [InlineData(TargetType.powerful_ally, -1, "12")]
    [InlineData(TargetType.powerful_enemy, -1, "23")]
    [InlineData(TargetType.weak_ally, -1, "05")]
    [InlineData(TargetType.weak_enemy, -1, "32")]
    [InlineData(TargetType.weak_ally_not_full, 0, "")]
    [InlineData(TargetType.weak_ally_not_full, 1, "12")]
    [InlineData(TargetType.lowhp_ally, -1, "12")]
    [InlineData(TargetType.lowhp_enemy, -1, "11")]
    [InlineData(TargetType.random_ally, 0, "22")]
    [InlineData(TargetType.random_enemy, 0, "")]
    [InlineData(TargetType.ally_has_label, -1, "05")]
    [InlineData(TargetType.enemy_has_label, -1, "23 62")]
    [InlineData(TargetType.all_has_label, -1, "23 05 62")]
    [InlineData(TargetType.all_has_tag, -1, "")]
    [InlineData(TargetType.alone_allies, -1, "05")]
    [InlineData(TargetType.enemies_front, -1, "23 32")]
    [InlineData(TargetType.enemies_cone_anydir, -1, "23 32")]
    [InlineData(TargetType.enemies_back, -1, "11")]
    [InlineData(TargetType.place_near, 0, "21 13")]
    [InlineData(TargetType.place_front, 0, "")]
    [InlineData(TargetType.enemies_crowded_free, 0, "21")]
    [InlineData(TargetType.all_free_fields, 0, "21")]
    [InlineData(TargetType.ally_most_damage_round, 0, "12")]
    [InlineData(TargetType.farthest_unmarked, 0, "62")]
    [InlineData(TargetType.summon, -1, "")]
    public void EachKindFindsItsTargets(TargetType kind, float range, string cells) =>
        Assert.Equal(cells.Split(' ').Order(), Find(kind, range).Split(' ').Order());

    /// <summary>
    /// Either flag alone rules a unit out. With a cap of 2 the allies at distance 0 and 1 stay and
    /// 05 is dropped; here the order of the result counts too.
    /// </summary>
    [Fact]
    public void TheCapKeepsTheNearestAndTheDoomedAndDeadAreSkipped()
    {
        (At(11).presumablyDead, At(23).L_dead) = (true, true);

        Assert.Equal("32 62", Find(TargetType.enemies));
        Assert.Equal("22 12", Find(TargetType.allies, most: 2));
    }

    [Fact]
    public void ADestroyedCandidateIsSkippedAndDroppedFromTheList()
    {
        var (gone, kept) = (At(32), At(62));
        // GetTargets edits the list it is given: the destroyed unit is gone from it afterwards, so
        // a caller can't count on its list staying unchanged.
        List<MonsterParams> among = [gone, kept];
        gone.Owner.Destroy();
        Step();

        Assert.Equal("62", Find(TargetType.enemies, among: among));
        Assert.Equal([kept], among);
    }

    /// <summary>
    /// The list is sorted in place. Attack runs 1, 2, 3, 4 for 32, 11, 62 and 23. Distances are
    /// measured from 62, which comes first for closer because it is at distance 0 from itself.
    /// </summary>
    [Theory]
    [InlineData(SortType.low_hp, "11 32 62 23")]
    [InlineData(SortType.high_hp, "23 62 32 11")]
    [InlineData(SortType.low_atk, "32 11 62 23")]
    [InlineData(SortType.high_atk, "23 62 11 32")]
    [InlineData(SortType.closer, "62 32 23 11")]
    [InlineData(SortType.further, "11 23 32 62")]
    public void SortingGoesByTheStatBlockOrTheDistance(SortType sort, string cells)
    {
        var enemies = Enemies;
        Executor.SortTargets(At(62), enemies, sort);

        Assert.Equal(cells, Cells(enemies));
    }

    /// <summary>
    /// Places are counted from the first unit in the list and not from the caster. The front of 62
    /// is 52, on the side towards the caster, and its back is 72.
    /// </summary>
    [Theory]
    [InlineData(TargetType.place_front, "52")]
    [InlineData(TargetType.place_back, "72")]
    [InlineData(TargetType.place_behind, "72")]
    public void ASecondSelectionFindsPlacesBesideTheFirstTarget(TargetType kind, string cell) =>
        Assert.Equal(cell, Find(kind, among: [At(62)]));

    [Fact]
    public void MarksOrderTheHunt()
    {
        // The times are given out of order, so marks_asc has to sort them: 1, 3, 5 gives 23, 11,
        // 62.
        foreach (var (cell, time) in new[] { (62, 5), (23, 1), (11, 3) })
            At(cell).markeds.Add(new Markeds { who = caster.Owner, tm = time });
        Assert.Equal("23 11 62", Find(TargetType.marks_asc));
        Assert.Equal(("62", "32"), (Find(TargetType.latest_marked), Find(TargetType.farthest_unmarked)));

        // Once all four enemies are marked, the choice falls back to the farthest of them, 62.
        At(32).markeds.Add(new Markeds { who = caster.Owner });
        Assert.Equal("62", Find(TargetType.farthest_unmarked));
    }

    /// <summary>
    /// Compares GetDistance with a breadth-first walk over the neighbours that GetTuples gives, so
    /// the two must agree on the shape of the grid in each mode.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ADistanceIsTheNumberOfStepsBetweenNeighbours(bool hex, bool vertical)
    {
        (Executor.useFakeHex, Model.curMode.useVertHex) = (hex, vertical);
        // The starts mix even and odd columns and rows, because neighbours on an offset hex grid
        // depend on parity. From (0, 1) the walk also enters negative coordinates.
        foreach (var start in new Int2[] { new(4, 4), new(5, 4), new(4, 5), new(5, 5), new(0, 1) })
        {
            HashSet<Int2> reached = [start];
            List<Int2> ring = [start];
            for (var steps = 0; steps <= 4; steps++)
            {
                Assert.All(ring, cell => Assert.Equal(steps, Executor.GetDistance(start, cell)));
                // Add returns false for a cell already reached, so the next ring holds only cells
                // whose shortest path is one step longer.
                ring = [.. ring.SelectMany(cell => Rounds.GetTuples(cell.X, cell.Y).Select(offset => cell + offset)).Where(reached.Add)];
            }
        }
    }

    [Fact]
    public void PlacementOffersTheFreeCellsOfTheOwnSideAndThatOfTheHeroInHand()
    {
        // Five of the 21 cells are taken: by the heroes at 22, 12 and 05, and by the enemies at 23
        // and 11.
        Assert.Equal(21 - 5, Executor.ShowAvailableFields(2, false, null).Count);
        Assert.Contains(Executor.GetTransform(caster), Executor.ShowAvailableFields(2, false, caster));

        // Each line of the map is a column and each character a row, with 1 for an allowed cell.
        // That allows (0, 4) and (1, 1), but an enemy stands on the latter. The names of floor
        // objects count from 1, hence floor1x5.
        Model.curLevel.availablePlaces = "00001\n01";
        Assert.Equal("floor1x5", Assert.Single(Executor.ShowAvailableFields(2, false, null)).Name);
    }

    /// <summary>
    /// The tens digit is the column and the units digit the row, so 05 is (0, 5). Single throws if
    /// no unit, or more than one, stands there.
    /// </summary>
    private static MonsterParams At(int cell) => Registry.Units.Single(unit => unit.Cell == new Int2(cell / 10, cell % 10));

    private static string Cells(List<MonsterParams> units) => string.Join(' ', units.Select(unit => $"{unit.Cell.X}{unit.Cell.Y}"));

    /// <summary>
    /// Lost health is stored as negative registeredDamage. RecalcParams comes last, so that it
    /// works from the new values.
    /// </summary>
    private static void Set(int cell, int attack, int health, int lost, params List<string> labels)
    {
        var unit = At(cell);
        (unit.iniPars, unit.upgradePars) = (new FullPars { p_atk = attack, health = health, max_health = health }, new FullPars());
        (unit.registeredDamage, unit.labels) = (-lost, labels);
        unit.RecalcParams();
    }

    private string Find(TargetType kind, float range = -1, int most = -1, List<MonsterParams>? among = null) => Cells(Executor.GetTargets(
        caster, Executor.GetPosition(caster), range, caster.allyTags, caster.enemyTags, kind, among, "tall,far", maxTrg: most));
}
