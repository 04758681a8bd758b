using Newtonsoft.Json;

namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>Anything that can stand on the board.</summary>
    public sealed class MergeItem : Row
    {
        [JsonProperty("type")] public MergeItemType Type { get; init; }
        [JsonProperty("tilesetId")] public string TilesetId { get; init; } = "";
        [JsonProperty("tileIndex")] public int TileIndex { get; init; }

        /// <summary>The side of its footprint, in cells.</summary>
        [JsonProperty("size")] public int Size { get; init; }

        /// <summary>In cells; views count 0 or less as 1.</summary>
        [JsonProperty("height")] public int Height { get; init; }

        /// <summary>Cannot be dragged.</summary>
        [JsonProperty("is_static")] public bool IsStatic { get; init; }

        /// <summary>Its merge chain; -1 for none.</summary>
        [JsonProperty("path_id")] public MergePath PathId { get; init; }

        /// <summary>Merges left to the end of the chain, so 0 is the last item.</summary>
        [JsonProperty("path_level")] public int PathLevel { get; init; }

        [JsonProperty("show_path")] public bool ShowPath { get; init; }
        [JsonProperty("stars")] public int Stars { get; init; }
        [JsonProperty("rarity")] public int Rarity { get; init; }

        /// <summary>Its worth in chests, in the trash chest and in a team.</summary>
        [JsonProperty("value")] public int Value { get; init; }

        [JsonProperty("name")] public string Name { get; init; } = "";
        [JsonProperty("description")] public string Description { get; init; } = "";

        /// <summary>The term of its use button; blank for none.</summary>
        [JsonProperty("useButton")] public string UseButton { get; init; } = "";

        [JsonProperty("invisible")] public bool Invisible { get; init; }
        [JsonProperty("lightbeam")] public int Lightbeam { get; init; }
    }
}
