using Newtonsoft.Json.Linq;

namespace CurrentGame.Data;

/// <summary>The design tables of the board, the shops and the story: filled once at start-up, read-only afterwards.</summary>
public static partial class GameData
{
    static GameData() => Runtime.OnReset(() => Load(new DataObject(), new Config(new Config.DataObject())));

    /// <summary>The document that the tables were loaded from, for what checks against the design off the main thread.</summary>
    public static DataObject Document { get; private set; } = new();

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
    public static void Initialize(string json) => Initialize(Read(json));

    /// <summary>Reads the design document, which needs nothing of the game and so may run on any thread, for <see cref="Initialize(DataObject)"/>.</summary>
    /// <exception cref="InvalidDataException">A row is malformed.</exception>
    public static DataObject Read(string json) => DataObject.Read(JObject.Parse(json.TrimStart('\uFEFF')));

    /// <inheritdoc cref="Initialize(string)"/>
    public static void Initialize(DataObject document) => Load(document, MergeSettings(document.Config));

    private static void Load(DataObject document, Config settings)
    {
        Document = document;
        mergeItems = new(document.MergeItem.ConvertAll(data => new MergeItem(data)));
        heroes = new(document.Hero.ConvertAll(data => new Hero(data)));
        artifacts = new(document.Artifact.ConvertAll(data => new Artifact(data)));
        consumables = new(document.Consumable.ConvertAll(data => new Consumable(data)));
        chests = new(document.Chest.ConvertAll(data => new Chest(data)));
        statBuildings = new(document.StatBuilding.ConvertAll(data => new StatBuilding(data)));
        dungeons = new(document.Dungeon.ConvertAll(data => new Dungeon(data)));
        gates = new(document.Gate.ConvertAll(data => new Gate(data)));
        dialogSpheres = new(document.DialogSphere.ConvertAll(data => new DialogSphere(data)));
        perks = new(document.Perk.ConvertAll(data => new Perk(data)));
        shopItems = new(document.ShopItem.ConvertAll(data => new ShopItem(data)));
        dungeonPerks = new(document.DungeonPerk.ConvertAll(data => new DungeonPerk(data)));
        locations = new(document.Location.ConvertAll(data => new Location(data)));
        configs = [settings];
        locationHints = new(document.LocationHint.ConvertAll(data => new LocationHint(data)));
        goldVariants = new(document.GoldVariant.ConvertAll(data => new GoldVariant(data)));
        originItems = new(document.OriginItems.ConvertAll(data => new OriginItem(data)));
        starterShopItems = new(document.StarterShopItem.ConvertAll(data => new StarterShopItem(data)));
        originBans = new(document.OriginBans.ConvertAll(data => new OriginBan(data)));
        artifactBans = new(document.ArtifactBans.ConvertAll(data => new ArtifactBan(data)));
    }

    /// <summary>Each setting comes from the first row that names it in its id; the merged row has no id.</summary>
    private static Config MergeSettings(List<Config.DataObject> rows)
    {
        return new Config(new Config.DataObject
        {
            shopRerollCost = Setting("shopRerollCost").shopRerollCost,
            chestValueGold = Setting("chestValueGold").chestValueGold,
            chestValueHeroes = Setting("chestValueHeroes").chestValueHeroes,
            chestValueArtifacts = Setting("chestValueArtifacts").chestValueArtifacts,
            chestLootGold = Setting("chestLootGold").chestLootGold,
            chestLootHeroes = Setting("chestLootHeroes").chestLootHeroes,
            chestLootArtifacts = Setting("chestLootArtifacts").chestLootArtifacts,
        });

        Config.DataObject Setting(string id) =>
            rows.Find(row => row.id == id) ?? throw new InvalidDataException($"Table Config has no row with the id \"{id}\"");
    }

    /// <summary>What the rows of all tables have in common.</summary>
    [Shared]
    public abstract class Row(string id) : IGameDataEntry<string>
    {
        public string Id { get; } = id;
    }

    /// <summary>A row that answers from the record that the reader made for it.</summary>
    public abstract class Row<TData>(TData data) : Row(data.id)
        where TData : RowRecord
    {
        protected TData Data { get; } = data;
    }

    /// <summary>A row of something that belongs to one zone of a location.</summary>
    public abstract class ZoneRow<TData>(TData data) : Row<TData>(data)
        where TData : ZoneRowRecord
    {
        public string Location => Data.location;

        /// <summary>A hint of -1 is for any zone.</summary>
        public int Zone => Data.zone;
    }

    /// <summary>What the reader makes of one row of the document: its fields are the row's keys.</summary>
    public abstract class RowRecord
    {
        public string id = "";
    }

    public abstract class ZoneRowRecord : RowRecord
    {
        public string location = "";
        public int zone;
    }
}
