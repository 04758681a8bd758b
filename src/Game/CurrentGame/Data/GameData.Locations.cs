using Newtonsoft.Json;

namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>A board that the player can visit.</summary>
    public sealed class Location : Row
    {
        [JsonProperty("locationType")] public LocationType LocationType { get; init; }
        [JsonProperty("data_tmx")] public string DataTmx { get; init; } = "";
        [JsonProperty("field_resource")] public string FieldResource { get; init; } = "";

        /// <summary>Blank where gates are not reported.</summary>
        [JsonProperty("analytics_name")] public string AnalyticsName { get; init; } = "";

        [JsonProperty("ambient")] public string Ambient { get; init; } = "";

        /// <summary>A saved location older than this is reset.</summary>
        [JsonProperty("saveVersion")] public int SaveVersion { get; init; }

        [JsonProperty("battleBg")] public int BattleBg { get; init; }
        [JsonProperty("pveLevel")] public int PveLevel { get; init; }

        /// <summary>Spends the player's gold rather than its own.</summary>
        [JsonProperty("globalGold")] public bool GlobalGold { get; init; }
    }

    /// <summary>The battle that guards a zone.</summary>
    public sealed class Gate : Row
    {
        [JsonProperty("location")] public string Location { get; init; } = "";
        [JsonProperty("zone")] public int Zone { get; init; }
        [JsonProperty("battle_id")] public string BattleId { get; init; } = "";
    }

    /// <summary>The chest that a won gate leaves.</summary>
    public sealed class Chest : Row
    {
        [JsonProperty("location")] public string Location { get; init; } = "";
        [JsonProperty("zone")] public int Zone { get; init; }

        /// <summary>No chest is placed unless this is above 0.</summary>
        [JsonProperty("chestValue")] public int ChestValue { get; init; }

        [JsonProperty("level")] public int Level { get; init; }
    }

    /// <summary>An entrance to another location.</summary>
    public sealed class Dungeon : Row
    {
        [JsonProperty("location")] public string Location { get; init; } = "";
        [JsonProperty("zone")] public int Zone { get; init; }
        [JsonProperty("targetLocation")] public string TargetLocation { get; init; } = "";
    }

    /// <summary>A piece of the story, waiting in a zone.</summary>
    public sealed class DialogSphere : Row
    {
        [JsonProperty("location")] public string Location { get; init; } = "";
        [JsonProperty("zone")] public int Zone { get; init; }
        [JsonProperty("dialog")] public string Dialog { get; init; } = "";
        [JsonProperty("image")] public string Image { get; init; } = "";
        [JsonProperty("music")] public string Music { get; init; } = "";

        /// <summary>Leaves the music as it is.</summary>
        [JsonProperty("igroneTrack")] public bool IgroneTrack { get; init; }

        [JsonProperty("addText")] public string AddText { get; init; } = "";
    }

    /// <summary>The three perks offered in a zone.</summary>
    public sealed class DungeonPerk : Row
    {
        [JsonProperty("location")] public string Location { get; init; } = "";
        [JsonProperty("zone")] public int Zone { get; init; }
        [JsonProperty("perk0")] public string Perk0 { get; init; } = "";
        [JsonProperty("perk1")] public string Perk1 { get; init; } = "";
        [JsonProperty("perk2")] public string Perk2 { get; init; } = "";
    }

    /// <summary>A tutorial hint.</summary>
    public sealed class LocationHint : Row
    {
        [JsonProperty("location")] public string Location { get; init; } = "";

        /// <summary>-1 for any zone.</summary>
        [JsonProperty("zone")] public int Zone { get; init; }

        /// <summary>-1 for the hint shown on entering, otherwise its place among the zone's hints.</summary>
        [JsonProperty("index")] public int Index { get; init; }

        [JsonProperty("hint")] public string Hint { get; init; } = "";
    }

    /// <summary>An artifact chain that the chests of a location never contain.</summary>
    public sealed class ArtifactBan : Row
    {
        [JsonProperty("locationId")] public string LocationId { get; init; } = "";
        [JsonProperty("path")] public MergePath Path { get; init; }
    }
}
