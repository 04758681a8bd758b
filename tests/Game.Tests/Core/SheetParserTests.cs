/*
 * Checks how SheetParser turns tab-separated text into rows, without starting the core. The sheets
 * are written with bars and passed through Tsv. Besides plain cells, the tests cover rows that
 * continue the one above, cells that hold lists with their own separators, and repeated names,
 * where the first one counts.
 */
using System.Globalization;

namespace GameTests.Core;

public class SheetParserTests : CoreTest
{
    [Fact]
    public void LocaleByteOrderMarkLineEndingsAndTitleCaseDoNotMatter()
    {
        // In this culture "0.75" would read as 75, because the point separates groups, so the
        // parser must not use the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };

        // Titles match in any case, and both origin columns feed one list. Blank lines, the
        // unknown "notes" column and the surplus cell are skipped, and a lone carriage return ends
        // a row.
        var heroes = SheetParser.ParseHeroes(Tsv("\uFEFFname|Origin|notes|origin|aspeed\r\n\r\nImp|orc|?|elf|0.75|extra\rBat|a|?|b|1\n"));

        Assert.Equal(["Imp", "Bat"], heroes.Select(hero => hero.monsterName));
        Assert.Equal(["orc", "elf"], heroes[0].origins);
        Assert.Equal(0.75f, heroes[0].attackSpeed);
    }

    [Fact]
    public void AnEmptyCellShiftsTheRowExceptInSkills()
    {
        // The empty cell is dropped, so "tank" moves from ROLE into DESCRIPTION. Sheets other than
        // Skills therefore need "x" for nothing.
        Assert.Equal("tank", SheetParser.ParseHeroes(Tsv("NAME|DESCRIPTION|ROLE\nImp||tank"))[0].description);

        var skill = SheetParser.ParseSkills(Tsv(Skills))[^1];
        Assert.Equal(("", 3), (skill.skillJson, skill.tier));
    }

    [Fact]
    public void ABattleSpansSeveralRows()
    {
        // A row named "x" adds to the battle around it, and one above the first name goes to the
        // first battle, so "early" joins "one". The artefact "ignored" is dropped because its row
        // has no hero.
        var battles = SheetParser.ParseBattles(Tsv("""
            NAME|MAPPOS|HERO-LEVEL-POSITION|HERO-ARTEFACT|HERO-KINGDOM|ENEMY-LEVEL-POSITION|ENEMY-ARTEFACT|ENEMY-PERKS
            x|x|x|ignored|x|early,1,0,0|x|x
            one|1.5#2|Knight,2,3,1|ring{"a":1,"b":2}#hat|1,0,2|imp,1,4,6|ring{"a":1,"b":2}|p,q
            x|x|Mage,1,0,0|hat,ring|x|x|x|x
            two|x|x|x|x|bat,1,1,1|x|x
            """));

        Assert.Equal(["one", "two"], battles.Select(battle => battle.battleName));
        var (heroes, enemies) = (battles[0].heroes, battles[0].enemies);
        Assert.Equal(new Vector2(1.5f, 2), battles[0].mapPosition);
        Assert.Equal(("Knight", 2, new Vector2(3, 1), 0), heroes.heroLevelPosition[0]);
        // A "#" in the cell takes over as separator, which keeps the comma inside the braces.
        // Without one the cell is split at commas. Each unit has its own entry, empty for "x", so
        // the lists stay aligned by index.
        Assert.Equal([["ring{\"a\":1,\"b\":2}", "hat"], ["hat", "ring"]], heroes.heroArtefacts);
        Assert.Equal([[1, 0, 2], []], heroes.heroKingdomBonus);
        Assert.Equal(["early", "imp"], enemies.heroLevelPosition.Select(unit => unit.id));
        Assert.Equal([[], ["ring{\"a\":1", "\"b\":2}"]], enemies.heroArtefacts);
        Assert.Equal([[], ["p", "q"]], enemies.heroPerks);

        Assert.Single(SheetParser.ParseBattles("NAME"));
        Assert.Empty(SheetParser.ParseBattles(""));
    }

    [Fact]
    public void ALayoutSpansSeveralRowsAndATinyOneIsDroppedUnlessLast()
    {
        // A layout of one short line is dropped when the next name begins, but the last is kept
        // whatever its size. Lines of one layout are joined with line breaks, and a missing ADDS
        // cell gives an empty string.
        var layouts = SheetParser.ParseLevels(Tsv("NAME|VALUE|ADDS\ntiny|00|0\nwide|000|a\nx|010|b\nlast|1"));

        Assert.Equal([("wide", "000\n010", "a\nb"), ("last", "1", "")], layouts.Select(level => (level.id, level.obstacles, level.adds)));
    }

    [Fact]
    public void ConditionsAreSplitIntoTheirParts()
    {
        // Conditions are separated by "##", with a comma between name and count. Without a render
        // column the value is 1.
        var bonus = SheetParser.ParseOriginNClassBonuses(Tsv("NAME|CONDITION|TOWER\nb|orc,2##mage,1|3"))[0];
        Assert.Equal([("orc", 2), ("mage", 1)], bonus.conditions);
        Assert.Equal((3, 1), (bonus.tower, bonus.render));

        Assert.Equal(["art_a", "art_b"], SheetParser.ParseExtraEffects(Tsv("CONDITION|EFFECT\nart_a,,art_b|e"))[0].artConditions);
    }

    [Fact]
    public void OfRepeatedObstacleRowsAndColumnsTheFirstCounts()
    {
        // The two titles differ only in case and become the same key, so the first column wins.
        // The second pve1_obs row is dropped as well, and both repeats are reported with their
        // place.
        var sets = SheetParser.ParseAPveObstacles(Tsv("PARAM|newpve1|NEWPVE1\npve1_obs|rocks#2|trees#9\npve1_obs|pits#5"));

        Assert.Equal((2, "rocks"), Assert.Single(sets).Value.obstacles["NEWPVE1"]);
        ExpectError("row 2, column NEWPVE1");
        ExpectError("row 3, column PARAM");
    }
}
