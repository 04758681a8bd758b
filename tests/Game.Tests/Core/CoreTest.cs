/*
 * Gives core tests a small, known set of tables and a short way to start the game core on them.
 * The constructor installs the fixtures before the test body runs, a test may then replace single
 * sheets with UseSheet, and LoadCore starts the core and lets one frame pass. Sheets replaced
 * after LoadCore come too late for that start.
 */
using Templates;

namespace GameTests.Core;

/// <summary>A world whose battle tables are small fixtures. Sheets are written with "|" in place of tabs.</summary>
public abstract class CoreTest : SceneTest
{
    /// <summary>
    /// A cell of "x" means nothing is there. It is needed because an empty cell would shift the
    /// rest of the row.
    /// </summary>
    protected const string Heroes = """
        NAME|LEVEL|ORIGIN|CLASS|HEALTH|ATTACK|ASPEED|RARITY|SKILLBASIC|SKILLULT|SKILLOTHER
        Knight|1|human|Tank|500|40|0.75|0|basic_sword|ult_bash|x
        Knight|2|human|Tank|900|70|0.75|4|basic_sword|x|x,aura
        """;

    /// <summary>
    /// Row name and skillName differ on purpose in fire3 and art_ring, and shown_only has no JSON,
    /// so a lookup by the wrong one shows up.
    /// </summary>
    protected const string Skills = """
        NAME|SKILLJSON|TIER|DESCRIPTION_LOC
        basic_sword|{"skillName":"basic_sword","range":2,"targetType":5,"projectile":{"duration":3,"findRange":1.5}}|0|Skills/sword
        fire|{"skillName":"fire","targetType":2}|1|
        fire3|{"skillName":"fire2","targetType":6}|1|
        art_ring|{"skillName":"ring","maxStack":2,"projSpd":5}|2|
        shown_only||3|Skills/shown
        """;

    private const string StarCurves = """
        initiative;1,1;2,2;3,3
        crit_rate_prc;1,0;2,0;3,0
        crit_dmg_prc;1,0;2,0;3,0
        evade_prc;1,0;2,0;3,0
        p_def;a,3;b,7;;c,12;d,20;e,30
        p_def;a,99;b,99
        reflect_prc;1,0;2,0;3,0
        shield;1,0;2,0;3,0
        lifesteal_prc;1,0;2,0;3,0
        """;

    protected CoreTest() => UseFixtures();

    protected static DatabaseItems Database => DatabaseItems.Instance;

    protected static string Tsv(string sheet) => sheet.Replace('|', '\t');

    protected static void UseSheet(AdminTypes table, string sheet) => Content.Replace($"Tables/{table}", Tsv(sheet));

    protected static void UseFixtures()
    {
        // Tables get a header and no data rows. The loop must come first, or it would wipe the
        // Heroes and Skills sheets set below. Three column names are given because tables differ
        // in their key column.
        foreach (var table in ConfigLoader.FetchOrder)
            UseSheet(table, "NAME|PARAM|EFFECT");
        UseSheet(AdminTypes.Heroes, Heroes);
        UseSheet(AdminTypes.Skills, Skills);
        foreach (var unitClass in ConfigConfig.prefs)
            Content.Replace($"Stats/{unitClass}", StarCurves);
        Content.Replace("Stats/LevelCosts", "l1,1,100;\nl2,2,200;\nend,0\nl3,3,300;");
        Content.Replace("Stats/StarCosts", "s1,5,50;");
    }

    protected static void LoadCore()
    {
        Scene.Add(CoreTemplates.Core());
        Step();
    }
}
