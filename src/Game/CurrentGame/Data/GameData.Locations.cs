namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>A board that the player can visit.</summary>
    public sealed class Location(Location.DataObject data) : Row(data.id)
    {
        public LocationType LocationType => data.locationType;
        public string DataTmx => data.data_tmx;
        public string FieldResource => data.field_resource;

        /// <summary>Blank where gates are not reported.</summary>
        public string AnalyticsName => data.analytics_name;

        public string Ambient => data.ambient;

        /// <summary>A saved location older than this is reset.</summary>
        public int SaveVersion => data.saveVersion;

        public int BattleBg => data.battleBg;
        public int PveLevel => data.pveLevel;

        /// <summary>Spends the player's gold rather than its own.</summary>
        public bool GlobalGold => data.globalGold;

        public sealed class DataObject
        {
            public string id = "";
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
    public sealed class Gate(Gate.DataObject data) : Row(data.id)
    {
        public string Location => data.location;
        public int Zone => data.zone;
        public string BattleId => data.battle_id;

        public sealed class DataObject
        {
            public string id = "";
            public string location = "";
            public int zone;
            public string battle_id = "";
        }
    }

    /// <summary>The chest that a won gate leaves.</summary>
    public sealed class Chest(Chest.DataObject data) : Row(data.id)
    {
        public string Location => data.location;
        public int Zone => data.zone;

        /// <summary>No chest is placed unless this is above 0.</summary>
        public int ChestValue => data.chestValue;

        public int Level => data.level;

        public sealed class DataObject
        {
            public string id = "";
            public string location = "";
            public int zone;
            public int chestValue;
            public int level;
        }
    }

    /// <summary>An entrance to another location.</summary>
    public sealed class Dungeon(Dungeon.DataObject data) : Row(data.id)
    {
        public string Location => data.location;
        public int Zone => data.zone;
        public string TargetLocation => data.targetLocation;

        public sealed class DataObject
        {
            public string id = "";
            public string location = "";
            public int zone;
            public string targetLocation = "";
        }
    }

    /// <summary>A piece of the story, waiting in a zone.</summary>
    public sealed class DialogSphere(DialogSphere.DataObject data) : Row(data.id)
    {
        public string Location => data.location;
        public int Zone => data.zone;
        public string Dialog => data.dialog;
        public string Image => data.image;
        public string Music => data.music;

        /// <summary>Leaves the music as it is.</summary>
        public bool IgroneTrack => data.igroneTrack;

        public string AddText => data.addText;

        public sealed class DataObject
        {
            public string id = "";
            public string location = "";
            public int zone;
            public string dialog = "";
            public string image = "";
            public string music = "";
            public bool igroneTrack;
            public string addText = "";
        }
    }

    /// <summary>The three perks offered in a zone.</summary>
    public sealed class DungeonPerk(DungeonPerk.DataObject data) : Row(data.id)
    {
        public string Location => data.location;
        public int Zone => data.zone;
        public string Perk0 => data.perk0;
        public string Perk1 => data.perk1;
        public string Perk2 => data.perk2;

        public sealed class DataObject
        {
            public string id = "";
            public string location = "";
            public int zone;
            public string perk0 = "";
            public string perk1 = "";
            public string perk2 = "";
        }
    }

    /// <summary>A tutorial hint.</summary>
    public sealed class LocationHint(LocationHint.DataObject data) : Row(data.id)
    {
        public string Location => data.location;

        /// <summary>-1 for any zone.</summary>
        public int Zone => data.zone;

        /// <summary>-1 for the hint shown on entering, otherwise its place among the zone's hints.</summary>
        public int Index => data.index;

        public string Hint => data.hint;

        public sealed class DataObject
        {
            public string id = "";
            public string location = "";
            public int zone;
            public int index;
            public string hint = "";
        }
    }

    /// <summary>An artifact chain that the chests of a location never contain.</summary>
    public sealed class ArtifactBan(ArtifactBan.DataObject data) : Row(data.id)
    {
        public string LocationId => data.locationId;
        public MergePath Path => data.path;

        public sealed class DataObject
        {
            public string id = "";
            public string locationId = "";
            public MergePath path;
        }
    }
}
