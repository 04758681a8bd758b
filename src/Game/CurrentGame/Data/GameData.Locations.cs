namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>A board that the player can visit.</summary>
    public sealed class Location(Location.DataObject data) : Row<Location.DataObject>(data)
    {
        public LocationType LocationType => Data.locationType;
        public string DataTmx => Data.data_tmx;
        public string FieldResource => Data.field_resource;

        /// <summary>Blank where gates are not reported.</summary>
        public string AnalyticsName => Data.analytics_name;

        public string Ambient => Data.ambient;

        /// <summary>A saved location older than this is reset.</summary>
        public int SaveVersion => Data.saveVersion;

        public int BattleBg => Data.battleBg;
        public int PveLevel => Data.pveLevel;

        /// <summary>Spends the player's gold rather than its own.</summary>
        public bool GlobalGold => Data.globalGold;

        public sealed class DataObject : RowRecord
        {
            public LocationType locationType;
            public string data_tmx = "";
            public string field_resource = "";
            public string analytics_name = "";
            public string ambient = "";
            public int saveVersion;
            public int battleBg;
            public int pveLevel;
            public bool globalGold;
        }
    }

    /// <summary>The battle that guards a zone.</summary>
    public sealed class Gate(Gate.DataObject data) : ZoneRow<Gate.DataObject>(data)
    {
        public string BattleId => Data.battle_id;

        public sealed class DataObject : ZoneRowRecord
        {
            public string battle_id = "";
        }
    }

    /// <summary>The chest that a won gate leaves.</summary>
    public sealed class Chest(Chest.DataObject data) : ZoneRow<Chest.DataObject>(data)
    {
        /// <summary>No chest is placed unless this is above 0.</summary>
        public int ChestValue => Data.chestValue;

        public int Level => Data.level;

        public sealed class DataObject : ZoneRowRecord
        {
            public int chestValue;
            public int level;
        }
    }

    /// <summary>An entrance to another location.</summary>
    public sealed class Dungeon(Dungeon.DataObject data) : ZoneRow<Dungeon.DataObject>(data)
    {
        public string TargetLocation => Data.targetLocation;

        public sealed class DataObject : ZoneRowRecord
        {
            public string targetLocation = "";
        }
    }

    /// <summary>A piece of the story, waiting in a zone.</summary>
    public sealed class DialogSphere(DialogSphere.DataObject data) : ZoneRow<DialogSphere.DataObject>(data)
    {
        public string Dialog => Data.dialog;
        public string Image => Data.image;
        public string Music => Data.music;

        /// <summary>Leaves the music as it is.</summary>
        public bool IgroneTrack => Data.igroneTrack;

        public string AddText => Data.addText;

        public sealed class DataObject : ZoneRowRecord
        {
            public string dialog = "";
            public string image = "";
            public string music = "";
            public bool igroneTrack;
            public string addText = "";
        }
    }

    /// <summary>The three perks offered in a zone.</summary>
    public sealed class DungeonPerk(DungeonPerk.DataObject data) : ZoneRow<DungeonPerk.DataObject>(data)
    {
        public string Perk0 => Data.perk0;
        public string Perk1 => Data.perk1;
        public string Perk2 => Data.perk2;

        public sealed class DataObject : ZoneRowRecord
        {
            public string perk0 = "";
            public string perk1 = "";
            public string perk2 = "";
        }
    }

    /// <summary>A tutorial hint.</summary>
    public sealed class LocationHint(LocationHint.DataObject data) : ZoneRow<LocationHint.DataObject>(data)
    {
        /// <summary>-1 for the hint shown on entering, otherwise its place among the zone's hints.</summary>
        public int Index => Data.index;

        public string Hint => Data.hint;

        public sealed class DataObject : ZoneRowRecord
        {
            public int index;
            public string hint = "";
        }
    }

    /// <summary>An artifact chain that the chests of a location never contain.</summary>
    public sealed class ArtifactBan(ArtifactBan.DataObject data) : Row<ArtifactBan.DataObject>(data)
    {
        public string LocationId => Data.locationId;
        public MergePath Path => Data.path;

        public sealed class DataObject : RowRecord
        {
            public string locationId = "";
            public MergePath path;
        }
    }
}
