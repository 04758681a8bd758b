using System.Collections.Immutable;
using CurrentGame;
using CurrentGame.Data;
using CurrentGame.Merge.Rules;
using CurrentGame.Save;
using Newtonsoft.Json.Linq;

namespace SaveStress;

/// <summary>Whether what the player had built is still somewhere on disk after a run: played on, or kept aside whole.</summary>
internal static class Progress
{
    /// <summary>Places whose records end with their runs in play; the others stay until the player resets them.</summary>
    private static readonly GameData.LocationType[] Lasting = [GameData.LocationType.kingdom, GameData.LocationType.camp, GameData.LocationType.single];

    private static readonly Lazy<CurrentGame.Save.Repair.SaveDesign> Design = new(() => CurrentGame.Save.Repair.SaveDesign.Of(GameController.DesignDocument()));

    /// <summary>The kingdom stands with a way into the campaign: an entrance, a gate, or a dungeon not yet closed.</summary>
    public static bool CampaignGoesOn()
    {
        var board = Game.MergeField;
        return board.items.Any(item => item.Is(GameData.MergeItemType.dungeon) || item.Is(GameData.MergeItemType.gate) || item.Is(GameData.MergeItemType.baseEntrance))
            || Game.MergeGameModel.Locations.Values.All(location => location.Closed || location.LocationId == GameData.LocationId.kingdom);
    }

    /// <returns>What was lost, or null when every lasting record of the damaged save is in the save or kept aside whole.</returns>
    public static string? Lost(string folder, ImmutableDictionary<string, object> damaged, byte[] written)
    {
        // The damaged file itself, left as it was (a newer version's) or set aside whole, holds everything it held.
        if (Directory.GetFiles(folder, "preferences.dat*").Any(file => File.ReadAllBytes(file).SequenceEqual(written)))
            return null;
        if (damaged.GetValueOrDefault(SaveController.GameKey) is not string text || Parse(text) is not JObject game)
            return null;
        var kept = Kept(folder);
        if (kept.Any(record => JToken.DeepEquals(record, game)))
            return null;

        var saved = Parse(Saved(folder)) as JObject;
        foreach (var location in (game["locations"] as JObject)?.Properties() ?? [])
        {
            if (Design.Value.Locations.GetValueOrDefault(location.Name.ToLowerInvariant().Trim()) is not { } row || !Lasting.Contains(row.LocationType)
                || location.Value is not JObject { } record || (record["items"] as JArray)?.Count is null or 0)
                continue;
            var now = (saved?["locations"] as JObject)?.Properties()
                .FirstOrDefault(other => string.Equals(other.Name.Trim(), row.Id, StringComparison.OrdinalIgnoreCase))?.Value;
            if (now is JObject && (now["items"] as JArray)?.Count > 0)
                continue;
            if (kept.Any(other => JToken.DeepEquals(other, record) || (other as JContainer)?.Descendants().Any(token => JToken.DeepEquals(token, record)) == true))
                continue;
            return $"the record of {location.Name}, {(record["items"] as JArray)?.Count} items, is neither in the save nor kept aside";
        }

        return null;
    }

    private static List<JToken> Kept(string folder)
    {
        var kept = Path.Combine(folder, KeptAside.FolderName);
        return Directory.Exists(kept)
            ? [.. Directory.GetFiles(kept, "*.json").Select(file => JObject.Parse(File.ReadAllText(file))["record"]).OfType<JToken>()]
            : [];
    }

    private static string Saved(string folder)
    {
        HeadlessGame.Reset(0);
        DataFolder.Open(folder);
        var text = Preferences.GetString(SaveController.GameKey);
        Runtime.Reset();
        return text;
    }

    private static JToken? Parse(string text)
    {
        try
        {
            return JToken.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }
}
