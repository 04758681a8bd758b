using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CurrentGame.Data;

/// <summary>The design tables of the board, the shops and the story: filled once at start-up, read-only afterwards.</summary>
public static partial class GameData
{
    static GameData() => Runtime.OnReset(() => Load(DataObject.Empty, new Config()));

    public static GameSheetBase<string, MergeItem> mergeItems { get; private set; } = [];
    public static GameSheetBase<string, Hero> heroes { get; private set; } = [];
    public static GameSheetBase<string, Artifact> artifacts { get; private set; } = [];
    public static GameSheetBase<string, Consumable> consumables { get; private set; } = [];
    public static GameSheetBase<string, Chest> chests { get; private set; } = [];
    public static GameSheetBase<string, StatBuilding> statBuildings { get; private set; } = [];
    public static GameSheetBase<string, Dungeon> dungeons { get; private set; } = [];
    public static GameSheetBase<string, Gate> gates { get; private set; } = [];
    public static GameSheetBase<string, DialogSphere> dialogSpheres { get; private set; } = [];
    public static GameSheetBase<string, Perk> perks { get; private set; } = [];
    public static GameSheetBase<string, ShopItem> shopItems { get; private set; } = [];
    public static GameSheetBase<string, DungeonPerk> dungeonPerks { get; private set; } = [];
    public static GameSheetBase<string, Location> locations { get; private set; } = [];
    public static GameSheetBase<string, Config> configs { get; private set; } = [];
    public static GameSheetBase<string, LocationHint> locationHints { get; private set; } = [];
    public static GameSheetBase<string, GoldVariant> goldVariants { get; private set; } = [];
    public static GameSheetBase<string, OriginItem> originItems { get; private set; } = [];
    public static GameSheetBase<string, StarterShopItem> starterShopItems { get; private set; } = [];
    public static GameSheetBase<string, OriginBan> originBans { get; private set; } = [];
    public static GameSheetBase<string, ArtifactBan> artifactBans { get; private set; } = [];

    public static GameSheetBase<string, MergeItem> MergeItems => mergeItems;
    public static GameSheetBase<string, Hero> Heroes => heroes;
    public static GameSheetBase<string, Artifact> Artifacts => artifacts;
    public static GameSheetBase<string, Consumable> Consumables => consumables;
    public static GameSheetBase<string, Chest> Chests => chests;
    public static GameSheetBase<string, StatBuilding> StatBuildings => statBuildings;
    public static GameSheetBase<string, Dungeon> Dungeons => dungeons;
    public static GameSheetBase<string, Gate> Gates => gates;
    public static GameSheetBase<string, DialogSphere> DialogSpheres => dialogSpheres;
    public static GameSheetBase<string, Perk> Perks => perks;
    public static GameSheetBase<string, ShopItem> ShopItems => shopItems;
    public static GameSheetBase<string, DungeonPerk> DungeonPerks => dungeonPerks;
    public static GameSheetBase<string, Location> Locations => locations;
    public static Config Configs => configs[0];
    public static GameSheetBase<string, LocationHint> LocationHints => locationHints;
    public static GameSheetBase<string, GoldVariant> GoldVariants => goldVariants;
    public static GameSheetBase<string, OriginItem> OriginItems => originItems;
    public static GameSheetBase<string, StarterShopItem> StarterShopItems => starterShopItems;
    public static GameSheetBase<string, OriginBan> OriginBans => originBans;
    public static GameSheetBase<string, ArtifactBan> ArtifactBans => artifactBans;

    /// <summary>Replaces every table with the rows of the design document.</summary>
    /// <exception cref="InvalidDataException">A row is malformed, an id is repeated or a setting is missing.</exception>
    public static void Initialize(string json)
    {
        var document = new DataObject(JObject.Parse(json.TrimStart('\uFEFF')));
        Load(document, MergeSettings(document.Rows<Config>("Config")));
    }

    private static void Load(DataObject document, Config settings)
    {
        mergeItems = new(document.Rows<MergeItem>("MergeItem"));
        heroes = new(document.Rows<Hero>("Hero"));
        artifacts = new(document.Rows<Artifact>("Artifact"));
        consumables = new(document.Rows<Consumable>("Consumable"));
        chests = new(document.Rows<Chest>("Chest"));
        statBuildings = new(document.Rows<StatBuilding>("StatBuilding"));
        dungeons = new(document.Rows<Dungeon>("Dungeon"));
        gates = new(document.Rows<Gate>("Gate"));
        dialogSpheres = new(document.Rows<DialogSphere>("DialogSphere"));
        perks = new(document.Rows<Perk>("Perk"));
        shopItems = new(document.Rows<ShopItem>("ShopItem"));
        dungeonPerks = new(document.Rows<DungeonPerk>("DungeonPerk"));
        locations = new(document.Rows<Location>("Location"));
        configs = [settings];
        locationHints = new(document.Rows<LocationHint>("LocationHint"));
        goldVariants = new(document.Rows<GoldVariant>("GoldVariant"));
        originItems = new(document.Rows<OriginItem>("OriginItems"));
        starterShopItems = new(document.Rows<StarterShopItem>("StarterShopItem"));
        originBans = new(document.Rows<OriginBan>("OriginBans"));
        artifactBans = new(document.Rows<ArtifactBan>("ArtifactBans"));
    }

    private static Config MergeSettings(List<Config> rows)
    {
        return new Config
        {
            ShopRerollCost = Setting("shopRerollCost").ShopRerollCost,
            ChestValueGold = Setting("chestValueGold").ChestValueGold,
            ChestValueHeroes = Setting("chestValueHeroes").ChestValueHeroes,
            ChestValueArtifacts = Setting("chestValueArtifacts").ChestValueArtifacts,
            ChestLootGold = Setting("chestLootGold").ChestLootGold,
            ChestLootHeroes = Setting("chestLootHeroes").ChestLootHeroes,
            ChestLootArtifacts = Setting("chestLootArtifacts").ChestLootArtifacts,
        };

        Config Setting(string id) =>
            rows.Find(row => row.Id == id) ?? throw new InvalidDataException($"Table Config has no row with the id \"{id}\"");
    }

    /// <summary>What the rows of all tables have in common.</summary>
    [Shared]
    [JsonObject(MemberSerialization.OptIn)]
    public abstract class Row : IGameDataEntry<string>
    {
        [JsonProperty("id")] public string Id { get; init; } = "";
    }
}
