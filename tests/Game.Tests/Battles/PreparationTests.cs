/*
 * Checks what PrepareBattle makes of a battle description: the level text, the units and their
 * cells, obstacles, backgrounds, kingdom bonuses and replaced skills. Most tests build teams with
 * small helpers, prepare one or two battles in the same scene, and read the result from Registry,
 * Field and Model. Preparing twice matters, because Model and the scene outlive a battle and
 * anything left over would show up in the next one.
 */
namespace GameTests.Battles;

public sealed class PreparationTests : BattleTest
{
    public PreparationTests() => LoadBattleScene();

    private static DungeonLegend Field => DungeonLegend.instance;

    [Fact]
    public void EveryShippedBattleIsBuiltWithEachEnemyOnACellOfItsOwn()
    {
        Assert.Equal(Model.parsedBattles.Select(row => row.battleName), Model.levels.Select(level => level.name));
        foreach (var row in Model.parsedBattles)
        {
            Model.PrepareBattle(row.battleName, HeroTeam(Unit("wolf", 1, 3)), useCards: true, eraseHeroField: true);
            Step();

            // Both sides are sorted and positions left out, because a unit whose cell is taken is
            // moved to another one.
            Assert.Equal(row.enemies.heroLevelPosition.Select(unit => (unit.id, unit.level)).Order(), Enemies.Select(Identity).Order());
            Assert.Distinct(Registry.Units.Select(unit => unit.actPos));
            // The scene is reused for all battles, so a unit left from the previous one would make
            // this count too high.
            Assert.Equal(Heroes.Count + Enemies.Count, Field.monstersRoot.Children.Count);
        }
    }

    [Fact]
    public void TheLevelsBuiltAheadAreThoseBuiltWhenFirstAskedFor()
    {
        var atOnce = Model.levels.ConvertAll(Shape);
        Model.OnBattlesParsed(Model.parsedBattles);
        Model.BuildLevelsAhead();

        // The flag is still false after building ahead, yet the list read next is complete, so
        // reading it finishes the work. That is why the flag is checked first.
        Assert.False(Model.LevelsBuilt);
        Assert.Equal(atOnce, Model.levels.ConvertAll(Shape));

        // Joins a level's fields into one string, so that separately built levels compare by
        // content and not by reference.
        static string Shape(Levelo level) =>
            string.Join('|', level.name, level.backId, level.level, level.monsters, level.monstersEncoded, level.enemyUpg, level.additionalObjs,
                string.Join(',', level.heroPerks), string.Join(',', level.enemyPerks));
    }

    [Fact]
    public void NoUnitsNameMisleadsTheSearchesByName()
    {
        Assert.Distinct(Field.Monsters.Select(entry => entry.leg));
        Assert.All(Field.Monsters, entry =>
        {
            Assert.NotNull(entry.monster.Require<SpriteRenderer>().Sprite);
            // Each leg2 may occur inside one monster object's name only, otherwise a search by
            // part of a name could find the wrong unit.
            Assert.Single(Field.Monsters, other => other.monster.Name.Contains(entry.leg2));
            // The pattern matches anywhere in the name, so a unit called "firewall" would fail
            // too.
            Assert.DoesNotMatch("wall|floor|kesh", entry.leg2);
        });
    }

    [Fact]
    public void ALevelCodesItsUnitsInOrderAndKeepsHeroesOnTheirSide()
    {
        var row = new FormatBattles
        {
            heroes = MapTeam(Unit("berserker", 3, 0, 2, "art_sword", "art_unknown", "art_wand")),
            enemies = MapTeam(Unit("warcryer", 7, 0, 3)),
        };

        var level = Model.CreateCustomLevel(row, encodeMonstr: true);

        // Enemies are coded in capitals and heroes in small letters. The hero asked for column 3
        // and is coded in column 2 of the next row, on the heroes' side.
        Assert.StartsWith("0000000B\n00a00001\n", level.monsters);
        Assert.StartsWith("00000002\n00100001\n", level.monstersEncoded);
        // Encoding numbers the units, heroes first, and the upgrade lines use those numbers: the
        // berserker is 1 with level 2, the warcryer 2 with level 3. The unknown artifact is
        // dropped.
        Assert.Equal("1,2,0,0,art_sword#art_wand\n2,3,0,0\n", level.enemyUpg);
        // Without encoding the line is keyed by the letter B, and erasing the hero field removes
        // the berserker's line.
        Assert.Equal("B,3,0,0\n", Model.CreateCustomLevel(row, encodeMonstr: false, eraseHeroField: true).enemyUpg);
    }

    [Fact]
    public void EachPreparedBattleTakesThePlaceOfThePreviousOnesLevel()
    {
        Prepare([Unit("wolf", 1, 3)], [Unit("goblin", 5, 3)]);
        Prepare([Unit("ram", 1, 3)], [Unit("imp", 5, 3)]);

        // Both battles were prepared as "test", and the name appears once, after the shipped
        // battles.
        Assert.Equal([.. Model.parsedBattles.Select(row => row.battleName), "test"], Model.levels.Select(level => level.name));
        Assert.Contains(Enemies, unit => unit.monName == "imp");
    }

    [Fact]
    public void UnitsThatWantATakenCellGetTheNearestFreeOne()
    {
        Prepare(
            [Unit("wolf", 1, 3), Unit("ram", 1, 3), Unit("frog", 0, 0)], [Unit("goblin", 5, 3), Unit("slime", 5, 3), Unit("imp", 0, 0)]);

        // Within a team the unit listed first keeps the cell: wolf before ram, goblin before
        // slime. On (0, 0) the enemy imp stays and the hero frog moves. Sorting by name makes the
        // check independent of creation order.
        Assert.Equal(
            [("frog", 1, 1), ("goblin", 5, 3), ("imp", 0, 0), ("ram", 2, 4), ("slime", 6, 4), ("wolf", 1, 3)],
            Registry.Units.Select(unit => (unit.monName, (int)unit.actPos.X, (int)unit.actPos.Y)).Order());
    }

    [Fact]
    public void AFieldedHeroDoesNotInheritTheUpgradeOfThePreviousBattlesUnit()
    {
        // The level 3 goblin stands on (1, 3), where the next battle puts a level 1 wolf. An
        // upgrade remembered by cell would pass to that wolf.
        Prepare([Unit("wolf", 0, 0, level: 2)], [Unit("goblin", 1, 3, level: 3)]);
        Assert.Equal([("wolf", 2), ("goblin", 3)], Registry.Units.Select(Identity));

        Prepare([Unit("wolf", 1, 3)], [Unit("goblin", 5, 3)]);

        Assert.Equal([("wolf", 1), ("goblin", 1)], Registry.Units.Select(Identity));
        // The picture has to match the level as well, not just the number.
        Assert.Equal("wolf1", Heroes[0].Get<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void OnlyThisBattlesBackgroundClosesCells()
    {
        // Obstacles name the row first, so (3, 5) closes the cell at column 5, row 3, where the
        // goblin wants to stand. The template must be changed before the battle that copies it is
        // prepared.
        Content.Template("BattleFields/BattleField_002")!.Require<ObsControl>().obstacles.Add(new UObs(new Vector2(3, 5)));
        var row = new FormatBattles { enemies = MapTeam(Unit("goblin", 5, 3)) };

        Model.PrepareBattle(row, new UnoTeam(), useCards: false, bgOverride: 1);
        Assert.Equal(new Vector2(6, 4), Enemies[0].actPos);
        Assert.False(Registry.IsFree(5, 3));

        // Override 0 selects the first background, which lacks the obstacle, so the goblin gets
        // its own cell and the previous closure must be gone.
        Model.PrepareBattle(row, new UnoTeam(), useCards: false, bgOverride: 0);
        Assert.Equal(new Vector2(5, 3), Enemies[0].actPos);
        Step();
        Assert.Equal("BattleField_001(Clone)", Assert.Single(Field.bgRoot).Name);
    }

    [Fact]
    public void ObstaclesAreNeutralUnitsWithTheirBackgroundsPictures()
    {
        Sprite[] pictures = [Sprite.White, Sprite.SoftDot];
        Field.binomSprites = [new() { binomNum = 0, sprites = [.. pictures] }, new() { binomNum = -1, sprites = [Sprite.White] }];

        // The digits 2 to 5 each give a unit, while 0 and 1 give none, so four units are expected.
        Prepare([], [], "2340", "0501");

        Assert.Equal(
            [pictures[0], pictures[1], pictures[1], pictures[0]], Registry.Units.Select(unit => unit.Get<SpriteRenderer>()!.Sprite));
        Assert.All(Registry.Units, unit =>
            Assert.Equal((Sides.Neutral, ConfigLoader.GetMetaParamValue("obstacle_hp")), (unit.tags[0], unit.iniPars.health)));
    }

    [Fact]
    public void TheArenaGrantsEveryKingdomBonusEvenToARowWithoutTeams()
    {
        var row = new FormatBattles { battleName = "arena99" };

        Model.PrepareBattle(row, new UnoTeam { heroKingdomBonus = [[1]] }, useCards: true);

        // The team's own bonus of 1 is overruled: the first 16 places become 3 and the last four
        // stay 0.
        Assert.Equal([.. Enumerable.Repeat(3, 16), 0, 0, 0, 0], Model.heroKingdom);
        Assert.Equal(Model.heroKingdom, row.heroes.heroKingdomBonus[0]);
        // The row came without teams, so the preparation has to create both, and the enemy side
        // gets 20 zeros.
        Assert.Equal(new int[20], row.enemies.heroKingdomBonus[0]);
    }

    [Fact]
    public void TwoHalfLayoutsAreJoinedOnceWithTheSecondMirrored()
    {
        var layouts = ConfigLoader.Instance.levels;
        layouts.AddRange([new() { id = "l", obstacles = "20000000\n00000001" }, new() { id = "r", obstacles = "03000000\n40000001" }]);

        Model.CreateObstaclesIfNot("l", "r");
        Model.CreateObstaclesIfNot("l", "r");

        // The second layout is flipped row by row. In the first row its 3 moves from column 1 to
        // column 6 of eight cells. The second row keeps its closing 1 at the end and flips only
        // seven cells, so the 4 goes from column 0 to column 6. The repeated call adds no second
        // "lr".
        Assert.Equal("20000030\n00000041", Assert.Single(layouts, layout => layout.id == "lr").obstacles);
    }

    /// <summary>
    /// Each row has exactly one unknown name, in turn the battle, the layout and the enemy, so each
    /// lookup is tested alone.
    /// </summary>
    [Theory]
    [InlineData("nowhere", null, "goblin")]
    [InlineData("camp", "nothing", "goblin")]
    [InlineData("camp", null, "nobody")]
    public void UnknownNamesStopThePreparationUnannounced(string battle, string? layout, string enemy)
    {
        // A failure raised here is not an InvalidDataException, so an early announcement cannot
        // pass as the expected error.
        EventManager.BATTLE_PREPARING += _ => Assert.Fail("The battle was announced.");

        Assert.Throws<InvalidDataException>(() =>
            Model.PrepareBattle(battle, new UnoTeam(), true, overObstacles: layout, enemyTeam: MapTeam(Unit(enemy, 5, 3))));
    }

    [Fact]
    public void AUnitTakesTheSkillsAndFactorsOfItsLetterOnceHoweverOftenItIsPlaced()
    {
        var letter = DungeonLegend.instance.FindMon("wolf")!.leg;
        Model.skillReplaces = [new UnoSkill { skillName = "default_melee", skillLevel = 1, who = $"{letter}" }];
        Model.paramReplaces = [new UnoF { who = letter, hpKoef = 2 }];
        Prepare([Unit("wolf", 0, 0)], [Unit("goblin", 5, 3)]);

        // Sends the wolf back to its card so that it can be placed a second time.
        States.Released(Vector3.Zero, Heroes[0].Owner, forceCancel: true);
        var wolf = States.PlaceMonsterByItem(States.team[0], Vector2.Zero);
        Settle();

        // A factor applied again at the second placement would give 4 times the base health
        // instead of 2.
        Assert.Equal(2 * DatabaseItems.Instance.allMonsters["wolf"].iniPars.max_health, wolf.iniPars.max_health);
        Assert.Equal("default_melee", Assert.Single(wolf.skills).skillName);
        Assert.DoesNotContain(Enemies[0].skills, slot => slot.skillName == "default_melee");
    }

    [Fact]
    public void TheCampHidesItsOnlooker()
    {
        Model.PrepareBattle("camp", new UnoTeam(), useCards: true, enemyTeam: MapTeam(Unit("deer", 7, 0)));

        // The deer remains among the enemies: only its picture and its box are switched off.
        Assert.False(Enemies[0].Get<SpriteRenderer>()!.Enabled);
        Assert.False(Enemies[0].Get<Box2D>()!.Enabled);
    }

    /// <summary>
    /// The two wolves count as one, which leaves three different units. That is enough for the
    /// second tier but not the third, so even kingdom level 3 yields bonus_warrior2.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "bonus_warrior1")]
    [InlineData(3, "bonus_warrior2")]
    public void OnlyTheHighestEarnedTierIsActiveAndTwinsCountOnce(int kingdomLevel, string expected)
    {
        var team = HeroTeam(Unit("wolf", 0, 0), Unit("wolf", 0, 1), Unit("warlord", 0, 2), Unit("berserker", 0, 3));
        team.heroKingdomBonus = [[kingdomLevel]];

        Prepare(team, MapTeam(Unit("goblin", 5, 3)));

        Assert.Equal(expected, string.Join(',', Model.heroBuffs));
        Assert.Empty(Model.enemyBuffs);
        // The answer is the same in all three rows, even at kingdom level 0, so HaveSuperior goes
        // by the units and not by the kingdom level.
        Assert.Equal((true, false), (Model.HaveSuperior("bonus_warrior2"), Model.HaveSuperior("bonus_warrior3")));
    }

    /// <summary>
    /// Reduces a unit to name and level, the pair that a team description also holds as id and
    /// level.
    /// </summary>
    private static (string, int) Identity(MonsterParams unit) => (unit.monName, unit.level);
}
