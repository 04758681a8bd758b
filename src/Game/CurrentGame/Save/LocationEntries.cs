using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>A perk offered or chosen in a zone.</summary>
[Shared]
[JsonObject(MemberSerialization.OptIn)]
public sealed class LocationPerkModel
{
    [JsonProperty("zoneIndex")] public int ZoneIndex { get; set; }
    [JsonProperty("perkId")] public string PerkId { get; set; } = "";
}

/// <summary>An artifact, by its item id, worn by the hero item with that uid.</summary>
[Shared]
[JsonObject(MemberSerialization.OptIn)]
public sealed class HeroArtifactModel
{
    [JsonProperty] public int itemUid;
    [JsonProperty] public string artifactId = "";
}

/// <summary>Where a hero stood in the last battle, or that it waited on its card.</summary>
[Shared]
[JsonObject(MemberSerialization.OptIn)]
public sealed class HeroPositionModel
{
    [JsonProperty] public string itemId = "";
    [JsonProperty] public Int2 position;
    [JsonProperty] public bool onField;
}
