/*
 * Runs the shipped units, skills and art through the real battle code, so that a bad row in the
 * data fails here. One test fights a short battle per unit, and the others look up each skill and
 * unit in turn. The battle scene is loaded first because all of them use its services.
 */
using GameTests.Battles;

namespace GameTests.Skills;

public sealed class ShippedSkillTests : FightTest
{
    public ShippedSkillTests() => LoadBattleScene();

    private static ResourceHolder Art => ResourceHolder.instance;

    [Fact]
    public void EveryUnitCastsItsUltimateAndEndsItsTurn()
    {
        foreach (var row in DatabaseItems.Instance.savedHeroes.Where(row => row.level == 3))
        {
            Prepare([Unit(row.monsterName, 2, 3, 3), Unit("golem", 1, 3, 3)], [Unit("golem", 3, 3, 3), Unit("golem", 4, 3, 3)]);
            var (caster, ally) = (Heroes[0], Heroes[1]);
            // The caster is the one unit not passed to Disarm. Append builds a new sequence, so
            // Enemies itself does not gain the ally.
            Enemies.Append(ally).ToList().ForEach(Disarm);
            // The wounded ally and the dead wolf give ultimates that heal or revive something to
            // work on.
            ally.registeredDamage = -100;
            Registry.deads.Add(new UnoDead("wolf", [Sides.Player]));
            caster.AddMana(1000, "test");
            PlayRounds(2);

            Assert.True(caster.Get<CombatIdler>()!.ultN > 0, $"{row.monsterName} did not cast its ultimate");
            AssertOneUnitPerCell();
            // The battle is closed before the next row calls Prepare again.
            Model.BattleQuit(null);
        }
    }

    [Fact]
    public void EverySkillHasAnIconAndFormulasThatWork()
    {
        var unit = DatabaseItems.Instance.GetDummyMonsterByName("wolf")!;

        Assert.All(DatabaseItems.Instance.allSkills, skill =>
        {
            var reference = UnoSkill.Named(skill.skillName, skill.skillLevel);
            Assert.NotNull(skill.skillIcon);
            Assert.NotNull(Executor.CreateProjecto(unit, reference));
            // Text replacement leaves a formula in braces when it can't be evaluated, so a
            // remaining brace reveals a broken one.
            Assert.DoesNotContain("{", Executor.GetMeTextReplaced(unit, Executor.GetSkillDescription(reference)));
        });
    }

    [Fact]
    public void TheRegistryKnowsEveryUnitAndForgivesUnknownNames()
    {
        Assert.All(DatabaseItems.Instance.savedHeroes, row =>
        {
            Assert.NotNull(Art.GetAva(row.monsterName.ToUpperInvariant()));
            Assert.NotNull(Art.GetMiniAva($"{row.monsterName}{row.level}"));
        });
        // Unit art is found whatever the case of the name, but sounds are not: equip yields the
        // shared empty sound, while Equip has its own.
        Assert.Equal(("orc_grey", "HpArtifact"), (Art.GetLabel("Orc_x")?.Name, Art.GetSkillAva("art_amulet")?.Name));
        Assert.Equal((null, null, Color.White), (Art.GetMiniAva(null), Art.GetSkillAva("unknown"), Art.GetStatColor(null)));
        Assert.Same(DatabaseItems.Instance.emptySnd, Art.GetSound("equip"));
        Assert.NotSame(DatabaseItems.Instance.emptySnd, Art.GetSound("Equip"));
    }
}
