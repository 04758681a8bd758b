/*
 * Compares the back end's team rules with the values that the design data and the game's own
 * classes give. CheckTeamRules writes both sides of each rule as strings in the same form and lets
 * Agree report what one side has and the other lacks. Last, it runs the back end's own check over
 * the shipped opponents. It needs the book counts that CheckMaps gathers, so it must run after
 * that.
 */
using System.Globalization;
using Backend;
using Templates.Battle;

namespace GameTests.Shipped;

/// <summary>The rules that the back end checks uploads with must describe what the design data lets a player build.</summary>
internal sealed partial class ContentCheck
{
    private const string RulesFile = "Online/TeamRules.json";

    private void CheckTeamRules()
    {
        var rules = TeamRules.Read(Content.Text("Online/TeamRules")!);
        Agree("Heroes", rules.Heroes, Table("Hero").Select(row => row["hero_id"].Value));
        Agree("HighestLevel", [$"{rules.HighestLevel}"], [Table("Hero").Max(row => row["stars"].Number).ToString(CultureInfo.InvariantCulture)]);
        Agree("Artifacts", rules.Artifacts, Table("Artifact").Where(IsWorn).Select(row => row["artifact_id"].Value));
        // A book offers perks of the rarity below its own, so a team holds as many of a rarity as the arena has books of the next.
        Agree("Perks", rules.Perks.Select((group, rarity) => $"{rarity}: {Listed(group.Names)}, {group.Most}"), Table("Perk")
            .GroupBy(row => row["rarity"].Number)
            .Select(rarity => $"{rarity.Key}: {Listed(rarity.Select(row => row["perk_id"].Value))}, {arenaBooks.GetValueOrDefault(rarity.Key + 1)}"));
        // The text before the first comma of CONDITION names the family. Its bonuses are listed
        // together, and a team may have one of them.
        Agree("Synergies", rules.Synergies.Select(family => $"{Listed(family.Names)}, {family.Most}"), Table("OriginNClassBonuses")
            .GroupBy(row => row["CONDITION"].Value.Split(',')[0]).Select(family => $"{Listed(family.Select(row => row["NAME"].Value))}, 1"));
        var pvp = Meta("battle_units_pvp") + Meta("max_crowns_pvp");
        // The first stage has its own number of heroes. Later stages share the sum of the two pvp
        // parameters.
        Agree("HeroesPerStage", rules.HeroesPerStage.Select(stage => $"{stage.Key} {stage.Value}"),
            Enumerable.Range(0, ArenaStages).Select(stage => $"arena{stage} {(stage == 0 ? ArenaManager.HeroesAtFirstStage : pvp)}"));
        Agree("Columns", [$"{rules.Columns}"], [$"{BattleRules.Hex().availbleBorderFieldToPlace + 1}"]);
        Agree("rank rules", [$"{rules.SecondsBetweenRankChanges} {rules.LowestRankOfBeatenTeams} {rules.BattlesBeforeRating} {rules.FirstRank} {rules.LowestRankAfterLostRun}"],
            [$"{Meta("update_template_time")} {Meta("rank_low_teams")} {Meta("rating_battle_req")} {Meta("initial_rank")} {Meta("rank_low")}"]);
        var arena = new ArenaManager();
        Agree("runs", [$"{rules.WinsPerRun} {rules.LivesPerRun}"], [$"{arena.WINS_REQUIRED} {arena.MAX_LIVES}"]);

        foreach (var (index, line) in ContentRow.Lines("Online/Opponents").Index())
        {
            // FaultOf gives null for a team that the rules accept, so a line is reported just when
            // there is a reason to refuse it.
            if (TeamCodec.FaultOf(SimpleJson.Read<Counter1>(line)!, rules) is { } fault)
                faults.Add($"Online/Opponents.txt, row {index + 1}: the back end would refuse it: {fault}");
        }
    }

    /// <summary>
    /// Sorted, so that two lists with the same names in another order give the same string.
    /// </summary>
    private static string Listed(IEnumerable<string> names) => string.Join(' ', names.Order(StringComparer.Ordinal));

    /// <summary>
    /// Crowns and badges are not worn by heroes here. The type stands in the item's MergeItem row,
    /// and Single throws if there is not exactly one.
    /// </summary>
    private bool IsWorn(ContentRow artifact) =>
        Table("MergeItem").Single(item => item["id"].Value == artifact["id"].Value)["type"].Number
            is not ((int)GameData.MergeItemType.artifact_crown or (int)GameData.MergeItemType.artifact_badge);

    private int Meta(string name) => (int)Table("MetaConfig").Single(row => row["PARAM"].Value == name)["VALUE"].Number;

    /// <summary>
    /// Compares as sets, so order and repeats do not count. Rules a, b against design b, c report
    /// "a, c", which shows the difference but not which side holds it.
    /// </summary>
    private void Agree(string what, IEnumerable<string> rules, IEnumerable<string> design)
    {
        var (inRules, inDesign) = (rules.ToHashSet(), design.ToHashSet());
        if (!inRules.SetEquals(inDesign))
            faults.Add($"{RulesFile}, {what}: differs from the design data in {string.Join(", ", inRules.Except(inDesign).Concat(inDesign.Except(inRules)))}");
    }
}
