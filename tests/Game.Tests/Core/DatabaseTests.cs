/*
 * Checks how DatabaseItems turns parsed rows into skills, units, artefacts and loot. Most tests
 * start the core on the CoreTest fixtures and query the shared Database, and some replace a sheet
 * first. Two of them run twice, with the Skills sheet parsed ahead or not, and expect the same
 * result both ways. The skill and unit templates are shared, so several tests check that a copy or
 * a multiplier leaves the base values intact.
 */
namespace GameTests.Core;

public class DatabaseTests : CoreTest
{
    /// <param name="readAhead">Whether the table and its skills were read on another thread, as at start-up.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkillsAreIndexedByTheNameInTheirJson(bool readAhead)
    {
        LoadCore(readAhead);

        var sword = Database.FindMe("basic_sword", 1)!;
        Assert.Equal(Projecto.TargetType.first_enemy, sword.targetType);
        Assert.Equal((3f, "Skills/sword"), (sword.projectile.orgiDuration, sword.description));
        // The row is called art_ring, but its JSON says "ring", and that is the name to search
        // for. The stack of 2 and speed of 5 in the JSON are not what the loaded skill carries.
        var ring = Database.FindMe("ring", 1)!;
        Assert.Equal((1000, true, 10000f), (ring.maxStack, ring.manyInst, ring.projSpd));
        Assert.Null(Database.FindMe("shown_only", 1));
        Assert.Null(Database.FindMe("fire", 2));
        // The {mon_lvl} mark is replaced by the unit's level. Without a unit it vanishes, giving
        // "fire"; with the level 2 Knight it gives "fire2", which is the skill in row fire3.
        Assert.Equal("fire", Database.FindMe("fire{mon_lvl}", 1)!.skillName);
        Assert.Equal("fire2", Database.FindMe("fire{mon_lvl}", 1, Database.GetDummyMonsterByName("Knight", 2))!.skillName);
        // The result counts skills by tier: none in tier 0, fire and fire2 in tier 1, ring in tier
        // 2. The unknown name is left out.
        Assert.Equal([0, 2, 1], Database.GetPerksByRar(["fire", "fire2", "ring", "unknown"])[..3]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BadAndRepeatedRowsAreSkippedByName(bool readAhead)
    {
        // The first row breaks off inside its JSON, and the last repeats the name "a". Imp and IMP
        // are the same unit because case is ignored, so the first one stays, with health 1. Each
        // bad row is reported and the rows after it still load.
        UseSheet(AdminTypes.Skills, "NAME|SKILLJSON\ncut|{\"range\":\ngood|{\"skillName\":\"a\"}\nagain|{\"skillName\":\"a\"}");
        UseSheet(AdminTypes.Heroes, "NAME|HEALTH\nImp|1\nIMP|2\nBat|3");
        LoadCore(readAhead);

        ExpectError("Skills, row 2 (\"cut\")");
        ExpectError("Skills, row 4 (\"again\")");
        ExpectError("Heroes, row 3 (\"IMP\")");
        Assert.Single(Database.allSkills);
        Assert.Equal([1, 3], Database.allMonsters.Values.Select(unit => unit.maxHealth));
    }

    [Fact]
    public void ADisplayUnitIsAnIndependentCopyOfItsTemplate()
    {
        LoadCore();
        var template = Database.allMonsters["knight2"];

        var unit = Database.GetDummyMonsterByName("Knight", 2)!;

        Assert.Equal(("KNIGHT2", 2, 1575, true), (unit.Owner.Name, unit.level, unit.maxHealth, unit.dontTrack));
        Assert.Equal(["Tank", "human"], unit.labels);
        // The "x" cells make no slot, yet aura has index 2 and not 1, so the index is not simply
        // the position in the list.
        Assert.Equal([("basic_sword", 0), ("aura", 2)], unit.skills.Select(slot => (slot.skillName, slot.index)));
        Assert.True(Database.allMonsters["knight"].skills[1].isUlt);

        (unit.iniPars.p_atk, unit.skills[0].lastUse, unit.tags[0]) = (0, 5, "player");
        // These values sit in nested objects and an array, which a shallow copy would share with
        // the template. The template must still show the fixture's attack of 70 after the copy was
        // set to 0.
        Assert.Equal((70f, -1f, "enemy"), (template.iniPars.p_atk, template.skills[0].lastUse, template.tags[0]));
    }

    [Fact]
    public void AnUnknownUnitLeavesNothingBehind()
    {
        LoadCore();
        // Counted after the core has loaded, so that a half-built unit left behind by the failed
        // calls would change the number.
        var objects = Scene.Objects.Count();

        Assert.Null(Database.GetDummyMonsterByNameNArts("Knight", 3, []));
        Assert.Equal([("gold", 7)], Database.GetMeItemsByList([new("Ghost", 1), new("gold", 7)]).Select(card => (card.name, card.amount)));

        ExpectError("\"Knight\" of level 3");
        ExpectError("\"Ghost\" of level 1");
        Assert.Empty(Database.allReqs);
        Assert.Equal(objects, Scene.Objects.Count());
    }

    [Fact]
    public void ARangeMultiplierReplacesTheOneBefore()
    {
        LoadCore();

        // The second call must give 4 for the sword and not 8, so ranges are worked out from the
        // base value each time. Fire has no range of its own and gets 2, while fire2, with another
        // target type, stays at 0.
        Database.ApplyRangeMultiply(2);
        Database.ApplyRangeMultiply(2);
        Assert.Equal([(4, 3), (2, 2), (0, 2)], Reaches());

        Database.ApplyRangeMultiply(1);
        Assert.Equal([(2, 1.5f), (0, 1), (0, 1)], Reaches());
        Assert.Equal((2f, 1f), (SkillExecutor.scaleMore, SkillExecutor.setIfzero));

        static IEnumerable<(float, float)> Reaches() =>
            Database.allSkills.Take(3).Select(skill => (skill.range, skill.projectile.findRange));
    }

    [Fact]
    public void AnArtefactCarriesItsStatsOverToItsSkill()
    {
        UseSheet(AdminTypes.Artefacts, "NAME|SKILL\nRing|art_ring");
        LoadCore();

        // The part in braces is moved unchanged from the artefact's name to its skill's name. An
        // artefact missing from the table gives null.
        Assert.Equal("art_ring{\"p_atk\":5}", Database.GetArtefactSkill("Ring{\"p_atk\":5}"));
        Assert.Null(Database.GetArtefactSkill("Hat{}"));
    }

    [Fact]
    public void LootIsRolledOnceForEachGroup()
    {
        LoadCore();
        Database.sets.Add(new ModelSet
        {
            name = "chest",
            items =
            [
                new() { group = 2, item = "gem", weight = 30 },
                new() { item = "g old", weight = 100, amount1 = 1, amount2 = 3 },
                new() { item = "gem", weight = 100 },
            ],
        });

        // In the default group gold has weight 100 and stands first, so the gem after it never
        // wins. Amounts are 1 or 2, as the upper bound of 3 is left out, and "g old" loses its
        // space.
        var rolls = Enumerable.Range(0, 1000).Select(_ => ModelSet.GetMeItems("chest")).ToList();

        Assert.Equal([("gold", 1), ("gold", 2)], rolls.Select(cards => (cards[0].name, cards[0].amount)).Distinct().Order());
        // Group 2 wins with weight 30, so about 300 of 1000 rolls have a second card. The band of
        // 50 either way is over three standard deviations (about 14.5).
        Assert.InRange(rolls.Count(cards => cards.Count == 2), 250, 350);
        Assert.Empty(ModelSet.GetMeItems("sack"));
        ExpectError("sack");
    }

    private static void LoadCore(bool readAhead)
    {
        // The text has to be the sheet in force at this moment, so a test calls UseSheet before
        // this method; text that differs from the loaded sheet would not be used.
        if (readAhead)
            ConfigLoader.ParseAhead(AdminTypes.Skills, Content.Text("Tables/Skills")!);
        LoadCore();
    }
}
