/*
 * Pins down how buffs stack, last, tick, end and are counted, together with tokens, mana and skill
 * replacements. The tests work on the units of a duel, who have 1000 health and an attack of 100
 * here. Land sends a three-turn payload through the executor as a skill would, while other tests
 * place buffs directly. Time passes through HandleTimeBuffs for turns, and through Step, Run or
 * the battle clock for frames and ticks.
 */
namespace GameTests.Skills;

public sealed class BuffTests : DuelTest
{
    private const string Boon = "pars:{p_atk:10}";
    private const string Curse = "pars:{p_atk:-10}";

    /// <summary>
    /// A debuff of three turns is halved to 1.5 and counts as 2. Cast again a turn later, it has 1
    /// left and gains 2, making 3. The stacking boon keeps its first duration, 3 then 2 then 1, and
    /// stops at two stacks. With separate instances the first has run out by the third cast, which
    /// leaves 1 and 2.
    /// </summary>
    [Theory]
    [InlineData("", Boon, false, 1, "3", 110)]
    [InlineData("", Boon, true, 1, "5", 110)]
    [InlineData("", Curse, false, 1, "2", 90)]
    [InlineData("", Curse, false, 2, "3", 90)]
    [InlineData("maxStack:2", Boon, false, 3, "1", 120)]
    [InlineData("manyInst:true,uniqStack:2", Curse, false, 3, "1 2", 80)]
    public void CastOnceATurnOnAUnitThatHalvesDebuffs(string skill, string payload, bool onItself, int casts, string turnsLeft, int attack)
    {
        Give(Foe, "deb_reduce_tm:0.5");
        for (var cast = 0; cast < casts; cast++)
        {
            // The turn passes before the cast, so the newest buff has not lost a turn when the
            // result is read.
            Foe.HandleTimeBuffs(true);
            Land(skill, payload, onItself ? Foe : Hero, null, Foe);
        }

        Assert.Equal((turnsLeft, attack), (string.Join(' ', Foe.buffs.Select(buff => buff.timeTokens)), Foe.attack));
    }

    [Fact]
    public void UniqueStacksCountForEachCastingBuff()
    {
        var (first, second) = (Buff(Hero, ""), Buff(Hero, ""));
        // The first source casts three times but is held at its limit of 2, while the second has a
        // count of its own.
        foreach (var source in new[] { first, second, first, first })
            Land("uniqueStackID:true,maxStack:2", Boon, Hero, source, Foe);

        Assert.Equal([(first.curID, 2), (second.curID, 1)], Foe.buffs.Select(buff => (buff.curID, buff.curStack)));
    }

    [Fact]
    public void LaterTargetsKeepTheLastFactorWhichSparesFlatHealth()
    {
        // The factor applies to the attack of 100 but not to the flat 10: 100 + 10 for the first
        // target, 50 + 10 for the second. The third has no factor of its own and reuses 0.5.
        Land("", "instant:true,applyAsDamage:true,damageKoefs:[1,0.5],pars:{p_atk:100,health:-10}", Hero, null, Foe, Comrade, Hero);

        Assert.Equal((-110, -60, -60), (Foe.registeredDamage, Comrade.registeredDamage, Hero.registeredDamage));
    }

    [Fact]
    public void BuffsEndWithTheBearersTurnsOrOutOfRangeAndFireTheirTriggerOnce()
    {
        DatabaseItems.Instance.allTriggersOnDisapearTags.Add(new() { visualTag = "x", trigger = Define("parting") });
        var passive = Buff(Foe, "passive:true");
        Buff(Foe, $"timeTokens:1,visualTags:['x'],{Boon}");
        Buff(Foe, "timeTokens:1,visualTags:['x']");
        Buff(Foe, "passive:true,disappearInRange:true,findRange:2", Comrade);
        var near = Buff(Foe, "passive:true,disappearInRange:true,findRange:2", Hero);
        Step(5);
        // Of five buffs four remain, because Comrade stands outside the range of 2 and the buff
        // tied to him has gone without a turn passing.
        Assert.Equal((4, 2, 110), (Foe.buffs.Count, Foe.numViz["x"], Foe.attack));

        Foe.HandleTimeBuffs(true);
        Run(1);
        Assert.Equal([passive, near], Foe.buffs);
        // Both tagged buffs ended in the same turn, yet the trigger took its 10 health just once.
        Assert.Equal((0, 100, -10), (Foe.numViz["x"], Foe.attack, Hero.registeredDamage));
    }

    [Theory]
    [InlineData(0, false, -30)]
    [InlineData(1, false, -20)]
    [InlineData(0, true, 0)]
    public void ABuffTicksOnTheBattleClockWhileItsBearerLives(int ignoreLast, bool isDead, int change)
    {
        Foe.L_dead = isDead;
        Buff(Foe, $"applyAsDamage:true,everyTick:1,lastTm:0,duration:3,ignoreLast:{ignoreLast},pars:{{health:-10}}", Hero);
        for (var round = 0; round < 3; round++)
        {
            // The clock is moved by one tick's length, and the steps then let the buff react.
            // Three rounds make three ticks of 10, and ignoreLast:1 drops one of them.
            TimeManager.instance.AddForceTime(1);
            Step(3);
        }

        Assert.Equal(1000 + change, Foe.health);
    }

    [Fact]
    public void ThreeTokensOfOneAttackerDetonate()
    {
        Define("self_plazma_blast");
        Foe.token1List.Add(new UnoTokens { owner = Comrade, tokens = 2 });
        Strike("p_atk:1,token1:2");
        Run(1);
        // The foe now bears four tokens, but two each from two attackers, so nothing detonates.
        Assert.Equal(-1, Foe.registeredDamage);

        Strike("p_atk:1,token1:1");
        Run(1);
        // Two strikes of 1 and a blast of 10. The blast uses up the striker's tokens and leaves
        // Comrade's.
        Assert.Equal(-12, Foe.registeredDamage);
        Assert.Equal([2, 0], Foe.token1List.Select(entry => entry.tokens));
    }

    [Fact]
    public void OnlyPassingBuffsCountAndTokensOnlyForTheWholeUnit()
    {
        var mixed = Buff(Foe, "pars:{p_atk:5,p_def:-5}");
        Buff(Foe, Curse, skill: "bonus_x");
        Buff(Foe, $"passive:true,{Curse}");
        Foe.token1List.Add(new UnoTokens { owner = Hero, tokens = 1 });

        // The buff with a gain and a loss counts on both sides. The one from a bonus skill and the
        // passive one count nowhere, and debuff_hp comes from the token.
        Assert.Equivalent(new ReduktBuffs { buff_atk = 1, debuff_def = 1, debuff_hp = 1 }, Foe.RecalcRedukt(null, false));
        Assert.Equal(0, Foe.RecalcRedukt([mixed], true).debuff_hp);
    }

    [Fact]
    public void ManaIsScaledAndStaysWithinItsBounds()
    {
        Give(Hero, "regen_mp_prc:0.5");

        // Each amount builds on the mana left by the one before. Losses are scaled by 1.5 as well:
        // 10 gives 15, 500 fills up to 100, -20 takes 30, and -100 stops at 0.
        Assert.Equal([15, 100, 70, 0], new[] { 10, 500, -20, -100 }.Select(amount =>
        {
            Hero.AddMana(amount, "test");
            return Hero.mana;
        }));
    }

    [Fact]
    public void TheLastReplacementOfABuffRollsFirst()
    {
        Buff(Hero, "skillReplaces:['100#a#first','100#a#last','0#a#never','100#b#other']");

        // Entries are tried from the end: the one for b does not apply, the one with 0 fails, and
        // "last" wins before "first" is reached. A name without an entry comes back unchanged.
        Assert.Equal(("last", "c"), (Hero.GetReplace("a"), Hero.GetReplace("c")));
    }

    [Fact]
    public void AUnitThatDiesInMidStrikeStaysDown()
    {
        Hero.DoAnim("Attack");
        Hero.DoAnim("Dead");
        // Gives the interrupted attack time to run out, which must not bring another animation
        // back.
        Run(1);

        Assert.Equal("Dead", Hero.Get<Animator>()!.Current!.Name);
    }

    /// <summary>Lands a payload that lasts three turns.</summary>
    private static void Land(string skill, string members, MonsterParams caster, Projecto? source, params List<MonsterParams> targets)
    {
        var payload = Parse<Projecto>($"uniqCode:'trial',orgiDuration:3,duration:3,{members}");
        (payload.who, payload.refSkil) = (caster, Parse<Skillo>($"skillName:'trial',{skill}"));
        Executor.ApplyProjectile(new UnoProjectile { projectile = payload }, targets, UnoSkill.Named("trial", initor: source));
    }
}
