/*
 * Checks the Skills table and the JSON record in each row. CheckSkills tests the names, terms and
 * icons, and ReadRecord parses the record strictly and passes it to CheckRecord, which follows its
 * links and looks for settings that contradict each other. Parsed skills are kept by name, so that
 * the units' mana can be compared with the cost of their ultimates once the whole table is read.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Templates.Effects;
using static BattleSystem.Units.Projecto;

namespace GameTests.Shipped;

// The Skills table: its links, and records that parse but would not do what their author meant.
internal sealed partial class ContentCheck
{
    /// <summary>
    /// By default Json.NET ignores a member that the class lacks. With this setting a misspelt one
    /// throws, and ReadRecord turns that into a fault.
    /// </summary>
    private static readonly JsonSerializerSettings Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };
    private static readonly string[] IconFolders = ["Art/Skills", "Art/Labels", "ArtifactIcons"];

    private readonly Dictionary<string, Skillo> skills = [];

    private void CheckSkills()
    {
        Unique(Column("Skills", "NAME"));
        foreach (var row in Table("Skills"))
        {
            var (name, icon) = (row["NAME"], row["SKILLICON"]);
            Term(row["DISPLAYNAME_LOC"], row["DESCRIPTION_LOC"], row["SHORTDESCRIPTION_LOC"]);
            Require(icon, IconFolders.Any(folder => files.Contains($"{folder}/{icon.Value}")), "is no icon");
            // The dot asks for a character before the prefix, so "art_x" passes and "perk_art_x"
            // does not. "smart_x" is caught too, as it holds "art_". Names that the code uses are
            // exempt.
            var seemsOtherKind = Regex.IsMatch(name, ".(basic|ult|art|perk|bonus)_") && !NamedSkills.Contains(name.Value);
            Require(name, !seemsOtherKind, "holds the prefix of another kind of skill");
            Require(name, name.Value is not ("self_kill" or "haste" or "teleport" or "summon"), "is reserved");
            ReadRecord(row["SKILLJSON"].With(name), row["SKILLJSON"]);
        }

        foreach (var unit in Table("Heroes"))
        {
            // The cost is null if the ultimate is missing or could not be read. A comparison with
            // null is false, so such a unit gets no second fault here.
            var cost = skills.GetValueOrDefault(unit["SKILLULT"])?.energyCost;
            Require(unit["MAX_MANA"], !(cost > unit["MAX_MANA"].Number), "never pays for the ultimate");
        }
    }

    private void ReadRecord(ContentCell skill, string json)
    {
        try
        {
            // The record is stored before it is checked. If parsing throws, nothing is stored and
            // the checks below are skipped, but the loop over the rows goes on.
            CheckRecord(skill, skills[skill] = JsonConvert.DeserializeObject<Skillo>(json, Strict)!);
            // Searches the raw text, since the parsed record no longer shows how a formula was
            // written. It catches an _eval formula that ends in a division by a whole number, such
            // as "a/2", and two words wherever they stand.
            Require(skill, !Regex.IsMatch(json, @"_eval"":""[^""]*/\d+""|orgiDuration|castTime"), "uses what the engine would misread");
        }
        catch (JsonException error)
        {
            Require(skill, false, error.Message);
        }
    }

    private void CheckRecord(ContentCell cell, Skillo skill)
    {
        var payload = skill.projectile;
        string[] links =
        [
            .. skill.alsoCast, .. payload.additionalEffects, .. payload.castOnNonUlt, .. payload.castOnUlt, .. payload.castOnKill,
            .. payload.castOnReceiveDmg, .. payload.castOnHPloss, .. payload.castOnNround, .. payload.castOnEveryRound,
        ];
        // A link may carry more than a name: the part after the last comma and before "#" counts,
        // so "x,y,name#2" refers to "name".
        Refer("Skills", "NAME", links.Select(link => cell.With(link.Split(',')[^1].Split('#')[0])));
        if (payload.summon != "")
            CheckUnitExists(cell.With(payload.summon), cell.With($"{payload.summonLevel}"));

        Require(cell, skill.skillName == cell.Value, $"calls itself {skill.skillName}");
        // An art, perk or bonus must last, so its payload has to be passive.
        Require(cell, payload.passive || !Regex.IsMatch(cell, "^(art|perk|bonus)_"), "expires, as its payload is not passive");
        Require(cell, skill.energyCost == 0 || cell.Value.Contains("ult_"), "costs mana but is no ultimate");
        Require(cell, !payload.instant || payload.applyAsDamage, "is instant without applyAsDamage");
        Require(cell, payload.pars.shield_eval == "" || payload.visualTags.Contains("shield"), "is a shield without the tag");
        Require(cell, skill.bounce <= 0 || skill is { targetType: TargetType.first_enemy, asResetTarget: true }, "cannot bounce");
        Require(cell, !skill.penetrate || (skill.penetrateEndPos && payload.dontExplodeOnEnd), "cannot penetrate");
        CheckVisualTags(cell, payload);
    }

    /// <summary>
    /// A buff shows each of its tags while it lasts, or is ruled by it. An instant payload only flashes its first tag, and acts on
    /// any tag that does something where it lands.
    /// </summary>
    private void CheckVisualTags(ContentCell skill, Projecto payload)
    {
        foreach (var (index, tag) in payload.visualTags.Index())
        {
            // Tags that act on landing pass in any place. Other tags of an instant payload must
            // come first, so ["heal","taunt"] passes while ["taunt","heal"] is reported for
            // "heal".
            var known = VisualTags.OnLanding.Contains(tag) || (payload.instant
                ? index == 0 && BuffEffects.InstantTags.Concat(BuffVisualController.Tags).Contains(tag)
                : BuffVisualController.Tags.Concat(VisualTags.Disabling).Concat(VisualTags.OfBearer).Contains(tag));
            Require(skill.With(tag), known, $"is no tag that {(payload.instant ? "an instant payload" : "a buff")} shows or acts on");
        }
    }
}
