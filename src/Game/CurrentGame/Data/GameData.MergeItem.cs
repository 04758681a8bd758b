namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>Anything that can stand on the board.</summary>
    public sealed class MergeItem(MergeItem.DataObject data) : Row<MergeItem.DataObject>(data)
    {
        public MergeItemType Type => Data.type;
        public string TilesetId => Data.tilesetId;
        public int TileIndex => Data.tileIndex;

        /// <summary>The side of its footprint, in cells.</summary>
        public int Size => Data.size;

        /// <summary>In cells; views count 0 or less as 1.</summary>
        public int Height => Data.height;

        /// <summary>Cannot be dragged.</summary>
        public bool IsStatic => Data.is_static;

        /// <summary>Its merge chain; -1 for none.</summary>
        public MergePath PathId => Data.path_id;

        /// <summary>Merges left to the end of the chain, so 0 is the last item.</summary>
        public int PathLevel => Data.path_level;

        public bool ShowPath => Data.show_path;
        public int Stars => Data.stars;
        public int Rarity => Data.rarity;

        /// <summary>Its worth in chests, in the trash chest and in a team.</summary>
        public int Value => Data.value;

        public string Name => Data.name;
        public string Description => Data.description;

        /// <summary>The term of its use button; blank for none.</summary>
        public string UseButton => Data.useButton;

        public bool Invisible => Data.invisible;
        public int Lightbeam => Data.lightbeam;

        public sealed class DataObject : RowRecord
        {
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
