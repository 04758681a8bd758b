namespace BattleSystem.Database;

// Aids for whoever edits the tables. The game itself calls none of them.
public sealed partial class DatabaseItems
{
    /// <summary>When set, <see cref="WriteFirstSkill"/> exports only the skills of this name.</summary>
    public string filterWrite = "";

    /// <summary>What the writer still emits although it says nothing.</summary>
    private static readonly string[] ExportNoise =
    [
        "\"lastTm\":0.0,", "\"move_speed\":0.0,", ",\"move_speed\":0.0", "\"explodeTm\":0.0,", "\"lastTm\":-1.0,", "\"visualTags\":[],",
        "\"additionalEffects\":[],", "\"afterCast\":[],", "\"castOnDeath\":[],", "\"castOnNonUlt\":[],", "\"castOnUlt\":[],",
        "\"castOnKill\":[],", "\"castOnReceiveDmg\":[],", ",\"damageKoefs\":[]", ",\"alsoCast\":[]", ",\"castOnNround\":[]",
    ];

    /// <summary>Exports the skills as three columns for the sheet, one below the other: JSON, names, descriptions.</summary>
    public void WriteFirstSkill(string path = "hello.txt")
    {
        var skills = allSkills.FindAll(skill => filterWrite == "" || skill.skillName == filterWrite);
        File.WriteAllLines(path,
        [
            .. skills.Select(skill => ExportNoise.Aggregate(ToJson(skill), (json, noise) => json.Replace(noise, ""))),
            .. skills.Select(skill => skill.skillName),
            .. skills.Select(_ => "DESCRIPTION"),
        ]);
    }

    public void PasteToOther() => Log.Info(ToJson(allSkills[0]));

    public void StackMax() => allItems.ForEach(item => item.maxStack = 100_000_000);

    public void ConcatTasks() => allTasks = [.. allTasks, .. allDaily, .. allWeekly];

    private static string ToJson(Skillo skill) => FullJson.Write(skill, omitDefaults: true);
}
