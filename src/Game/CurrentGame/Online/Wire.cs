using System.Security.Cryptography;
using Backend;
using Newtonsoft.Json;

namespace CurrentGame.Online;

/// <summary>What the back end's requests and replies have in common.</summary>
public static class Wire
{
    public const string Battles = "battles";
    public const string Saves = "saves";
    public const string CorruptedSaves = "corrupted_saves";

    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int IdLength = 8;

    /// <summary>Teams only meet teams that were made under the same tables.</summary>
    public static string Patch => ConfigLoader.GetMetaParamValueString("patch_ver") ?? "";

    /// <summary>From the system's cryptographic source, so that no id can be foretold from another.</summary>
    public static string RandomId() => RandomNumberGenerator.GetString(IdAlphabet, IdLength);

    /// <summary>For a run's id, which every opponent list publishes anyway: from the game's own source, which tests replace.</summary>
    public static string RandomId(Random source) => source.GetString(IdAlphabet, IdLength);

    public static string[] Lines(string text) => text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Null when the text is not such a record.</summary>
    public static T? Read<T>(string json) where T : class
    {
        try
        {
            return SimpleJson.Read<T>(json);
        }
        catch (JsonException exception)
        {
            Log.Warning($"Not a {typeof(T).Name}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Reads a reply that is a bare array of teams, leaving out its gaps. Null when it is something else.</summary>
    public static UnoBattles? ReadTeams(string body)
    {
        var teams = Read<UnoBattles>($"{{\"main\":{body}}}");
        teams?.main.RemoveAll(team => team is null);
        return teams;
    }

    /// <summary>
    /// Puts a built-in team of the same stage and rank in place of each that this game could not have built, or leaves it out when
    /// there is none: a team from elsewhere may hold anything, and one that no player could build is no fair fight.
    /// </summary>
    public static UnoBattles Buildable(this UnoBattles teams, TeamRules? rules, Func<string, int, Counter1?> builtIn)
    {
        if (rules == null)
            return teams;
        for (var index = teams.main.Count - 1; index >= 0; index--)
        {
            var team = teams.main[index];
            if (TeamCodec.FaultOf(team, rules) is not { } fault)
                continue;
            Log.Warning($"An opponent at {team.BattleName} is left out: {fault}");
            var rank = ArenaRule.RankFoughtAt(team.Rang, team.CurRang);
            if (builtIn(team.BattleName, rank) is { } replacement)
                teams.main[index] = replacement;
            else
                teams.main.RemoveAt(index);
        }

        return teams;
    }

    public static UnoBattles WithNames(this UnoBattles teams, string[] names)
    {
        foreach (var team in teams.main.Where(team => team.Name.Length == 0 && names.Length > 0))
            team.Name = names[Rng.Range(0, names.Length)];
        return teams;
    }
}
