/*
 * Turns the letters of the legend into units on the battlefield. CreateMapUnit serves the cells of
 * a map, CreateMineMonster makes units that are on no map, and CreateUnit hands over one that its
 * caller still has to place. All three copy a template under monstersRoot and see to its
 * MonsterParams record; the first two also put the unit on its cell through Stand, which registers
 * it, and apply its upgrade.
 */
namespace BattleSystem.Battlefield;

public sealed partial class DungeonLegend
{
    private const int SeesEverything = 100;

    public MonLegend? FindMon(string nm) => Find('a', Monsters, nm);

    public MonLegend? FindPrim(char c) => Find(c, Monsters);

    /// <summary>The entry whose template a unit of that <see cref="UnoDead.NameOf">plain name</see> was copied from.</summary>
    public MonLegend? FindByTemplate(string plainName) => Monsters.Find(entry => entry.monster.Name.ToLowerInvariant().Contains(plainName));

    /// <summary>A unit's legend character, or '/' when it has none.</summary>
    public char GetMonsterLetterBack(SceneObject mon) => FindByTemplate(UnoDead.NameOf(mon))?.leg ?? '/';

    /// <summary>Only the unit's picture, which takes no part in the battle.</summary>
    public SceneObject? CreateMonsterGO(char ff, SceneObject root, bool delIfMoreThanOne)
    {
        // One child is enough for this: the first is destroyed whatever the count, and even if the
        // letter then proves to have no entry.
        if (delIfMoreThanOne)
            root.FirstOrDefault()?.Destroy();
        return FindPrim(LegendLetter(ff))?.monster.Copy(root);
    }

    /// <summary>Makes a unit that is on no map, with the tags <paramref name="me"/>, of its allies and of its enemies.</summary>
    public SceneObject? CreateMineMonster(
        char ff, int x, int y, string me, string al, string enm, float scl = 1, bool dontTouchTags = false, bool overrideMapping = false,
        string otherName = "")
    {
        // A lower case 'g' is looked up as 'G' together with otherName, and scl is then ignored;
        // for an upper case letter otherName is ignored.
        var (letter, isSmall) = (LegendLetter(ff), char.IsAsciiLetterLower(ff));
        if (Find(letter, Monsters, isSmall ? otherName : "") is not { } entry)
        {
            Log.Error($"MONSTER DONT EXISTS -> {letter}");
            return null;
        }

        var body = entry.monster.Copy(monstersRoot);
        // A record that the template brings along is kept as it is; only without one does
        // AddRecord consult the database.
        var unit = body.Get<MonsterParams>() ?? AddRecord(body, entry);
        if (!dontTouchTags)
            (unit.tags, unit.allyTags, unit.enemyTags) = ([me], [al], [enm]);
        if (!isSmall)
            unit.SetFlipScale(scl);
        // DoExtra reads the tags for the box and the flip, so they have to be set by now; an enemy
        // is flipped with -1 whatever scl was.
        DoExtra(unit, x, y, overrideMapping, body, letter, applyUpgrade: true);
        return body;
    }

    /// <summary>A copy of one of the legend's templates with its record, for the caller to place and register.</summary>
    public MonsterParams CreateUnit(SceneObject template)
    {
        // An unknown template throws before anything is copied, whereas CreateMineMonster logs an
        // unknown letter and returns null.
        var entry = FindByTemplate(UnoDead.NameOf(template)) ?? throw new InvalidDataException($"There is no unit \"{template.Name}\".");
        var unit = AddRecord(template.Copy(monstersRoot), entry);
        unit.dontTrack = false;
        unit.Owner.Add<InfoMDown>();
        return unit;
    }

    /// <summary>Takes a unit that was made elsewhere into the battle.</summary>
    public void DoExtra(MonsterParams monp, float x, float y, bool overrideMapping, SceneObject g, char ff, bool applyUpgrade)
    {
        Stand(monp, new Vector2(x, y), overrideMapping);
        if (Model.GetGameMode().canDrag)
            MakeDraggable(monp);
        if (!g.Has<Box2D>())
            g.Add(new Box2D { isTrigger = Model.makeColTriggerPlayer && monp.tags.Contains(Sides.Player) });
        if (monp.tags.Contains(Sides.Enemy))
            monp.SetFlipScale(-1);
        if (applyUpgrade)
            ApplyUpgradeParams(g, ff);
        monp.dontTrack = false;
        monp.CalcTags();
    }

    public void Released(SceneObject g) => MainStates.instance.Released(g.Position, g, dlt, posToCam: true);

    private static char LegendLetter(char character) => char.IsAsciiLetterLower(character) ? char.ToUpperInvariant(character) : character;

    /// <summary>
    /// CreateFromYawPitchRoll takes the turn about y first, then x, then z, hence the changed
    /// order; the angles here are in degrees.
    /// </summary>
    private static Quaternion Turn(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Mathx.DegToRad, x * Mathx.DegToRad, z * Mathx.DegToRad);

    /// <summary>
    /// The database entry under leg2 overwrites the record that the template carries, so changes to
    /// single figures have to come after this call. Without such an entry the template has to bring
    /// its own record.
    /// </summary>
    private static MonsterParams AddRecord(SceneObject body, MonLegend entry)
    {
        if (!DatabaseItems.Instance.allMonsters.TryGetValue(entry.leg2, out var template))
            return body.Require<MonsterParams>();

        var unit = body.GetOrAdd<MonsterParams>();
        unit.OverwriteFrom(template);
        return unit;
    }

    private static void AddBox(SceneObject body)
    {
        if (!body.Has<Box2D>())
            body.Add(new Box2D { isTrigger = Model.makeColTriggerPlayer, size = Model.colSz, offset = Model.colOff });
    }

    /// <summary>
    /// The factors multiply the present figures, so this may run only once for a unit: an attack of
    /// 40 with a factor of 1.5 becomes 60, and a second call would make it 90.
    /// </summary>
    private static void ApplyEnemyRules(MonsterParams enemy)
    {
        var mode = Model.GetGameMode();
        if (mode.enemiesOnlyBasic)
            enemy.skills.RemoveAll(skill => !skill.skillName.Contains("basic"));
        enemy.iniPars.p_atk *= mode.enemyScaleKoef;
        enemy.iniPars.m_atk *= mode.enemyScaleKoef;
        AddBox(enemy.Owner);
    }

    private void CreateMapUnit(Levelo level, Int2 cell, char character)
    {
        if (FindPrim(LegendLetter(character)) is not { } entry)
            return;

        // The case decides the side: 'g' is a hero and 'G' an enemy, both from the entry for 'G'.
        var isHero = char.IsAsciiLetterLower(character);
        // The upgrade is looked up by the character that monstersEncoded has in the same cell;
        // without one, the template for level 1 is copied.
        var upgrade = UpgradeOf(level, CharMap.At(level.monstersEncoded, cell));
        var unit = AddRecord(entry.TemplateFor(upgrade?.level ?? 1).Copy(monstersRoot), entry);
        unit.dontTrack = false;
        if (entry.overrideTags)
            (unit.tags, unit.allyTags, unit.enemyTags) = (entry.tags, entry.allyTags, entry.enemyTags);
        else
            Sides.Join(unit, isHero ? Sides.Player : Sides.Enemy);
        // An enemy whose entry sets its own tags keeps its recorded skills and attack, yet is
        // still outfitted as an enemy below.
        if (!isHero && !entry.overrideTags)
            ApplyEnemyRules(unit);

        Stand(unit, cell, overrideMapping: false);
        if (isHero)
            OutfitHero(unit);
        else
            OutfitEnemy(unit);
        ApplyUpgradeParams(unit.Owner, character);
    }

    private void OutfitHero(MonsterParams hero)
    {
        MakeDraggable(hero);
        if (SkillExecutor.instance.drag3D && !hero.Owner.Has<Box3D>())
            hero.Owner.Add<Box3D>();
        else
            AddBox(hero.Owner);
        if (SkillExecutor.instance.vertical3D)
            hero.Owner.LocalRotation *= Turn(-90, 0, 0);
    }

    private static void OutfitEnemy(MonsterParams enemy)
    {
        enemy.Owner.Add<InfoMDown>();
        enemy.SetFlipScale(-1);
        if (SkillExecutor.instance.vertical3D)
            enemy.Owner.LocalRotation *= Turn(90, -90, 90);
    }

    private void Stand(MonsterParams unit, Vector2 cell, bool overrideMapping)
    {
        (unit.actPos, unit.agroRange) = (cell, SeesEverything);
        SkillExecutor.instance.SetPosFixed(unit, dlt, overrideMapping);
        Register(unit.Owner);
    }

    /// <summary>
    /// The lock is read whenever canDrag is asked, so a unit that is locked later needs no new
    /// Draggable.
    /// </summary>
    private void MakeDraggable(MonsterParams unit) => unit.Owner.Add(new Draggable
    {
        canDrag = () => !unit.isLocked,
        onStartDrag = MainStates.instance.StartDragOnField,
        onRelease = Released,
    });
}
