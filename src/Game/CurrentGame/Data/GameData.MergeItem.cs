namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>Anything that can stand on the board.</summary>
    public sealed class MergeItem(MergeItem.DataObject data) : Row(data.id)
    {
        public MergeItemType Type => data.type;
        public string TilesetId => data.tilesetId;
        public int TileIndex => data.tileIndex;

        /// <summary>The side of its footprint, in cells.</summary>
        public int Size => data.size;

        /// <summary>In cells; views count 0 or less as 1.</summary>
        public int Height => data.height;

        /// <summary>Cannot be dragged.</summary>
        public bool IsStatic => data.is_static;

        /// <summary>Its merge chain; -1 for none.</summary>
        public MergePath PathId => data.path_id;

        /// <summary>Merges left to the end of the chain, so 0 is the last item.</summary>
        public int PathLevel => data.path_level;

        public bool ShowPath => data.show_path;
        public int Stars => data.stars;
        public int Rarity => data.rarity;

        /// <summary>Its worth in chests, in the trash chest and in a team.</summary>
        public int Value => data.value;

        public string Name => data.name;
        public string Description => data.description;

        /// <summary>The term of its use button; blank for none.</summary>
        public string UseButton => data.useButton;

        public bool Invisible => data.invisible;
        public int Lightbeam => data.lightbeam;

        public sealed class DataObject
        {
            public string id = "";
            public MergeItemType type;
            public string tilesetId = "";
            public int tileIndex;
            public int size;
            public int height;
            public bool is_static;
            public MergePath path_id;
            public int path_level;
            public bool show_path;
            public int stars;
            public int rarity;
            public int value;
            public string name = "";
            public string description = "";
            public string useButton = "";
            public bool invisible;
            public int lightbeam;
        }
    }
}
