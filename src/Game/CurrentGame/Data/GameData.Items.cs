using Newtonsoft.Json;

namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>Ties a hero item to its unit in the battle tables.</summary>
    public sealed class Hero : Row
    {
        [JsonProperty("hero_id")] public string HeroId { get; init; } = "";

        /// <summary>The level at which the hero fights.</summary>
        [JsonProperty("stars")] public int Stars { get; init; }

        [JsonProperty("mergeSound")] public string MergeSound { get; init; } = "";
    }

    /// <summary>Ties an artifact item to its battle artefact and to the two parts it is made of.</summary>
    public sealed class Artifact : Row
    {
        [JsonProperty("type")] public MergeItemType Type { get; init; }
        [JsonProperty("artifact_id")] public string ArtifactId { get; init; } = "";
        [JsonProperty("skill_id")] public string SkillId { get; init; } = "";
        [JsonProperty("part_0")] public string Part0 { get; init; } = "";
        [JsonProperty("part_1")] public string Part1 { get; init; } = "";
        [JsonProperty("card_image")] public string CardImage { get; init; } = "";
    }

    /// <summary>An item that turns into gold when used.</summary>
    public sealed class Consumable : Row
    {
        [JsonProperty("add_value")] public int AddValue { get; init; }
    }

    /// <summary>A building that raises a kingdom bonus or the team size.</summary>
    public sealed class StatBuilding : Row
    {
        /// <summary>0 to 9 for a kingdom bonus, 100 for the team size.</summary>
        [JsonProperty("stat_index")] public int StatIndex { get; init; }

        [JsonProperty("stat_level")] public int StatLevel { get; init; }
        [JsonProperty("origin")] public string Origin { get; init; } = "";
    }

    /// <summary>The picture of a gold item where the location spends global gold.</summary>
    public sealed class GoldVariant : Row
    {
        [JsonProperty("tilesetId")] public string TilesetId { get; init; } = "";
        [JsonProperty("tileIndex")] public int TileIndex { get; init; }
    }

    /// <summary>What the building of an origin spawns: the first item at level 2, otherwise the second.</summary>
    public sealed class OriginItem : Row
    {
        [JsonProperty("item1")] public string Item1 { get; init; } = "";
        [JsonProperty("item2")] public string Item2 { get; init; } = "";
    }

    /// <summary>A statue that bans merge chains.</summary>
    public sealed class OriginBan : Row
    {
        [JsonProperty("statueItem")] public string StatueItem { get; init; } = "";

        /// <summary>Names of <see cref="MergePath"/> values.</summary>
        [JsonProperty("banPaths")] public IReadOnlyList<string> BanPaths { get; init; } = [];

        [JsonProperty("weight")] public int Weight { get; init; }
    }

    /// <summary>A perk and the skill that it hands to the battle.</summary>
    public sealed class Perk : Row
    {
        [JsonProperty("rarity")] public int Rarity { get; init; }
        [JsonProperty("perk_id")] public string PerkId { get; init; } = "";
    }
}
