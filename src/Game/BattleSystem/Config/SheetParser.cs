/*
 * Maps column titles to actions that fill one record, and leaves the cutting of text into rows and
 * cells to Sheet. Most tables hand their map to Sheet.Records and get one list of records back.
 * The obstacle table walks Sheet.Rows itself, because its column titles vary and become keys of
 * the result. The methods share no state, so they can be called in any order; the meaning of
 * names, such as which skill an artefact refers to, is resolved later by DatabaseItems.
 */
namespace BattleSystem.Config;

/// <summary>
/// Turns the text of each battle sheet into its rows.
/// Text that cannot be read throws an <see cref="InvalidDataException"/> that names the table, the row and the column.
/// </summary>
public static partial class SheetParser
{
    /// <summary>
    /// Keeps a doubled or trailing separator from producing an empty entry: "a,b," gives two
    /// pieces, not three.
    /// </summary>
    private const StringSplitOptions DropEmpty = StringSplitOptions.RemoveEmptyEntries;

    /// <summary>
    /// HEALTH fills both the current and the maximum health, so a hero begins unhurt. ORIGIN, CLASS
    /// and SKILLOTHER append to lists, while the other actions overwrite; SKILLOTHER takes several
    /// names from one cell, parted by commas.
    /// </summary>
    public static List<FormatHero> ParseHeroes(string text) => Sheet.Records<FormatHero>(text, AdminTypes.Heroes, new()
    {
        ["NAME"] = (hero, cell) => hero.monsterName = cell.Text,
        ["DISPLAYNAME_LOC"] = (hero, cell) => hero.displayName = cell.Text,
        ["ORIGIN"] = (hero, cell) => hero.origins.Add(cell.Text),
        ["CLASS"] = (hero, cell) => hero.classes.Add(cell.Text),
        ["HEALTH"] = (hero, cell) => hero.health = hero.maxHealth = cell.Int,
        ["LEVEL"] = (hero, cell) => hero.level = cell.Int,
        ["COST"] = (hero, cell) => hero.cost = cell.Int,
        ["ARMOR"] = (hero, cell) => hero.armor = cell.Int,
        ["ATTACK"] = (hero, cell) => hero.attack = cell.Int,
        ["POWER"] = (hero, cell) => hero.power = cell.Int,
        ["ASPEED"] = (hero, cell) => hero.attackSpeed = cell.Float,
        ["RARITY"] = (hero, cell) => hero.rarity = cell.Int,
        ["SKILLBASIC"] = (hero, cell) => hero.skillBasic = cell.Text,
        ["SKILLULT"] = (hero, cell) => hero.skillUltimate = cell.Text,
        ["SKILLOTHER"] = (hero, cell) => hero.skillOthers.AddRange(cell.Text.Split(',')),
        ["INI_MANA"] = (hero, cell) => hero.mana = cell.Int,
        ["MAX_MANA"] = (hero, cell) => hero.maxMana = cell.Int,
        ["STARS"] = (hero, cell) => hero.stars = cell.Int,
        ["MAGICRES"] = (hero, cell) => hero.magicResist = cell.Int,
        ["DESCRIPTION"] = (hero, cell) => hero.description = cell.Text,
        ["ROLE"] = (hero, cell) => hero.role = cell.Text,
        ["FORMATION"] = (hero, cell) => hero.formation = cell.Text,
    });

    /// <summary>
    /// SKILLJSON is kept as plain text here. DatabaseItems decodes it in AddSkill, so malformed
    /// JSON costs only that row and does not stop the parsing; a row with empty JSON adds no skill
    /// there. TIER ends up as the skill's rarity.
    /// </summary>
    public static List<FormatSkill> ParseSkills(string text) => Sheet.Records<FormatSkill>(text, AdminTypes.Skills, new()
    {
        ["NAME"] = (skill, cell) => skill.skillName = cell.Text,
        ["DISPLAYNAME_LOC"] = (skill, cell) => skill.skillDisplayName = cell.Text,
        ["SKILLTYPE"] = (skill, cell) => skill.skillType = cell.Text,
        ["DESCRIPTION_LOC"] = (skill, cell) => skill.description = cell.Text,
        ["SHORTDESCRIPTION_LOC"] = (skill, cell) => skill.shortDescription = cell.Text,
        ["SKILLJSON"] = (skill, cell) => skill.skillJson = cell.Text,
        ["TIER"] = (skill, cell) => skill.tier = cell.Int,
        ["MANACOST"] = (skill, cell) => skill.manaCost = cell.Int,
        ["SKILLICON"] = (skill, cell) => skill.ava = cell.Text,
    });

    /// <summary>
    /// GetArtefactSkill compares NAME with the part of an artefact's text before any brace, so the
    /// name itself must not contain one.
    /// </summary>
    public static List<FormatArtefact> ParseArtefacts(string text) => Sheet.Records<FormatArtefact>(text, AdminTypes.Artefacts, new()
    {
        ["NAME"] = (artefact, cell) => artefact.artefactName = cell.Text,
        ["SKILL"] = (artefact, cell) => artefact.skill = cell.Text,
        ["DESCRIPTION"] = (artefact, cell) => artefact.description = cell.Text,
    });

    /// <summary>
    /// A CONDITION cell holds pairs parted by "#": "mage,2#elf,4" adds ("mage", 2) and then ("elf",
    /// 4).
    /// </summary>
    public static List<FormatBonusOrigins> ParseOriginNClassBonuses(string text) =>
        Sheet.Records<FormatBonusOrigins>(text, AdminTypes.OriginNClassBonuses, new()
        {
            ["NAME"] = (bonus, cell) => bonus.bonusName = cell.Text,
            ["SKILL"] = (bonus, cell) => bonus.skill = cell.Text,
            ["DESCRIPTION"] = (bonus, cell) => bonus.description = cell.Text,
            ["FAIL_LOC"] = (bonus, cell) => bonus.falseLoc = cell.Text,
            ["RENDER"] = (bonus, cell) => bonus.render = cell.Int,
            ["TOWER"] = (bonus, cell) => bonus.tower = cell.Int,
            ["KINDEX"] = (bonus, cell) => bonus.kindex = cell.Int,
            ["CONDITION"] = (bonus, cell) => bonus.conditions.AddRange(cell.Split('#', options: DropEmpty).Select(ReadCondition)),
        });

    public static List<FormatMeta> ParseMeta(string text) => ParseParameters(text, AdminTypes.MetaConfig);

    public static List<FormatMeta> ParseAPve(string text) => ParseParameters(text, AdminTypes.APve);

    /// <summary>
    /// Mind the names: RANG goes into rangCondition, while realRang comes from MATCH.
    /// </summary>
    public static List<FormatArena> ParseArena(string text) => Sheet.Records<FormatArena>(text, AdminTypes.Arena, new()
    {
        ["NAME"] = (rank, cell) => rank.rangName = cell.Text,
        ["RANG"] = (rank, cell) => rank.rangCondition = cell.Int,
        ["MATCH"] = (rank, cell) => rank.realRang = cell.Int,
    });

    /// <summary>
    /// The conditions are prefixes of buff names; ApplyCombinations in DatabaseItems grants the
    /// effect once a unit has a buff for each of them.
    /// </summary>
    public static List<FormatExtraEffect> ParseExtraEffects(string text) =>
        Sheet.Records<FormatExtraEffect>(text, AdminTypes.ExtraEffects, new()
        {
            ["CONDITION"] = (rule, cell) => rule.artConditions.AddRange(cell.Text.Split(',', DropEmpty)),
            ["EFFECT"] = (rule, cell) => rule.endEffect = cell.Text,
        });

    public static Dictionary<string, PveObstacles> ParseAPveObstacles(string text)
    {
        Dictionary<string, PveObstacles> byLocation = [];
        foreach (var row in Sheet.Rows(text, AdminTypes.APveObstacles, title => title == "PARAM" || title.Contains("NEWPVE")))
        {
            var set = ReadObstacles(row);
            // The count is tested first, so a row without cells adds no nameless location and
            // row[0] exists for the message. A repeated location is logged and its later row
            // ignored, without ending the parse.
            if (row.Count > 0 && !byLocation.TryAdd(set.locName, set))
                Log.Error($"{row[0].Place}: \"{set.locName}\" is listed twice; the first row counts");
        }
        return byLocation;
    }

    private static PveObstacles ReadObstacles(List<Cell> row)
    {
        var set = new PveObstacles();
        foreach (var cell in row)
        {
            // The location's name belongs to the whole set, so this cell may stand anywhere in the
            // row.
            if (cell.Column == "PARAM")
            {
                set.locName = cell.Text;
                continue;
            }

            // The text comes first in the cell and the number first in the tuple: "rock#3" is
            // stored under the column's title as (3, "rock").
            var pieces = cell.Split('#', atLeast: 2);
            if (!set.obstacles.TryAdd(cell.Column, (pieces[1].Int, pieces[0].Text)))
                Log.Error($"{cell.Place}: the column is listed twice; the first one counts");
        }
        return set;
    }

    /// <summary>
    /// Both parameter tables have the same three columns; the table argument is what tells them
    /// apart for Sheet.Records.
    /// </summary>
    private static List<FormatMeta> ParseParameters(string text, AdminTypes table) => Sheet.Records<FormatMeta>(text, table, new()
    {
        ["PARAM"] = (parameter, cell) => parameter.parName = cell.Text,
        ["VALUE"] = (parameter, cell) => parameter.val = cell.Float,
        ["STRINGVALUE"] = (parameter, cell) => parameter.stringVal = cell.Text,
    });

    private static (string, int) ReadCondition(Cell pair)
    {
        // Only the first two pieces are used, and the second must be a whole number.
        var pieces = pair.Split(',', atLeast: 2, DropEmpty);
        return (pieces[0].Text, pieces[1].Int);
    }
}
