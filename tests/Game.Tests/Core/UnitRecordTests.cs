/*
 * Checks the arithmetic of the battle records: adding parameter blocks, cloning payloads, scaling
 * units by level, looking up star curves and drawing seeded random numbers. Most expectations are
 * worked numbers, and reflection walks the fields where a newly added one must follow the same
 * rule. Only the star test calls LoadCore, which has to come before it asks ConfigConfig for costs
 * and curves.
 */
using System.Collections;

namespace GameTests.Core;

public class UnitRecordTests : CoreTest
{
    [Fact]
    public void AddingBlocksSumsEveryNumberButTheMovementSpeed()
    {
        var numbers = typeof(FullPars).GetFields().Where(field => field.FieldType != typeof(string)).ToList();
        var block = new FullPars { labelAdd = "a", p_atk_eval = "1+1" };
        // Gives the fields different numbers, so that a sum which mixes up two of them shows. A
        // summed field at place 4 holds 5 and must end as 5 + 5 + 0 = 10.
        numbers.For((place, field) => field.SetValue(block, place + 1));

        var sum = block + block + new FullPars();

        numbers.For((place, field) =>
            Assert.Equal(field.Name == "move_speed" ? 3 : 2 * (place + 1), Convert.ToInt32(field.GetValue(sum))));
        // Labels join with a comma and the empty block adds none, while the formula text is
        // dropped from the sum.
        Assert.Equal(("a,a", ""), (sum.labelAdd, sum.p_atk_eval));
    }

    [Fact]
    public void AClonedPayloadSharesItsSkillButNoList()
    {
        var payload = new Projecto { refSkil = new Skillo(), visualTags = ["burn"] };

        var copy = payload.Clone();

        Assert.Same(payload.refSkil, copy.refSkil);
        Assert.NotSame(payload.pars, copy.pars);
        Assert.Equal(["burn"], copy.visualTags);
        // Two nulls also count as the same, so a list field must be filled in both payloads as
        // well as copied.
        Assert.All(typeof(Projecto).GetFields().Where(field => field.FieldType.IsAssignableTo(typeof(IList))),
            field => Assert.NotSame(field.GetValue(payload), field.GetValue(copy)));
    }

    [Fact]
    public void LevelStepsAndRarityScaleHealthAndAttackOnly()
    {
        var unit = new MonsterParams
        {
            currentPars = { p_atk = 100, health = 100, p_def = 10, p_def_prc = 0.55f, labelAdd = "elf," },
            upgradePars = { level = 2, copyNum = 4 },
            registeredDamage = -20,
            labels = ["mage"],
        };

        // Attack and health both start at 100 and scale alike to 211, and the damage of -20 leaves
        // 191 health. Defense takes only its own percentage: 10 × 1.55 = 15.5, shown as 15.
        Assert.Equal((211, 21, 191, 15), (unit.attack, unit.attackDelta, unit.health, unit.defense));
        // The comma at the end of "elf," yields the empty third label.
        Assert.Equal(["mage", "elf", ""], unit.labels);
    }

    [Fact]
    public void StarsAreWorthWhatTheCurveOfTheClassSays()
    {
        LoadCore();
        var unit = new MonsterParams { labels = ["Mag", "Tank"], upgradePars = { level = 3 }, shardsName = "shard" };
        Assert.Equal([("shard", 5), ("gold", 50)], Pairs(ConfigConfig.GetMatsStatToLevelup(0, unit)));
        Assert.Equal([("exp_potion", 2), ("gold", 200)], Pairs(ConfigConfig.GetExpPotionNeededToLevelup(1)));
        Assert.Equal(4, ConfigConfig.lvlCosts.Count);

        var values = ConfigConfig.GetMeParsByCount(new FullPars { p_def = 2, level = 3 }, unit);
        Assert.Equal((7f, 3f), (values.p_def, values.level));
        // The difference may be zero or negative, so callers can't take it for a gain.
        Assert.Equal([5, 0, -10], new[] { 2, 4, 5 }.Select(stars => ConfigConfig.GetMeDiffValByCount(stars, "p_def", unit)));
        Assert.Contains("Tank", Assert.Throws<InvalidDataException>(() => ConfigConfig.GetMeValByCount(6, "p_def", unit)).Message);

        // Works by changing the unit passed in; the stars read back from it must be the 30 asked
        // for.
        FullPars.CreateUpgradeByStarsCount(30, unit);
        Assert.Equal((30, 0f), (unit.upgradePars.GetMeStars(), unit.upgradePars.shield));

        static IEnumerable<(string, int)> Pairs(List<Bon> cost) => cost.Select(bon => (bon.Key, bon.Value));
    }

    [Fact]
    public void ACopyOfTheBattleRandomDrawsTheSameWithoutMovingIt()
    {
        var random = new SeededRandom(SkillExecutor.BattleSeed);
        for (var i = 0; i < 20; i++)
        {
            // The copy draws first. If it shared state with the battle random, the original would
            // already have moved on and the next line would see a different number.
            var predicted = Cloner.Clone(random).NextDouble();
            Assert.Equal(predicted, random.NextDouble());
        }

        // A quarter of 4000 draws is 1000, with a tenth allowed either way.
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => random.NextDouble() < 0.25), 900, 1100);
    }
}
