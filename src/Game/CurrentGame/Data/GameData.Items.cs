namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>Ties a hero item to its unit in the battle tables.</summary>
    public sealed class Hero(Hero.DataObject data) : Row<Hero.DataObject>(data)
    {
        public string HeroId => Data.hero_id;

        /// <summary>The level at which the hero fights.</summary>
        public int Stars => Data.stars;

        public string MergeSound => Data.mergeSound;

        public sealed class DataObject : RowRecord
        {
            public string hero_id = "";
            public int stars;
            public string mergeSound = "";
        }
    }

    /// <summary>Ties an artifact item to its battle artefact and to the two parts it is made of.</summary>
    public sealed class Artifact(Artifact.DataObject data) : Row<Artifact.DataObject>(data)
    {
        public MergeItemType Type => Data.type;
        public string ArtifactId => Data.artifact_id;
        public string SkillId => Data.skill_id;
        public string Part0 => Data.part_0;
        public string Part1 => Data.part_1;
        public string CardImage => Data.card_image;

        public sealed class DataObject : RowRecord
        {
            public MergeItemType type;
            public string artifact_id = "";
            public string skill_id = "";
            public string part_0 = "";
            public string part_1 = "";
            public string card_image = "";
        }
    }

    /// <summary>An item that turns into gold when used.</summary>
    public sealed class Consumable(Consumable.DataObject data) : Row<Consumable.DataObject>(data)
    {
        public int AddValue => Data.add_value;

        public sealed class DataObject : RowRecord
        {
            public int add_value;
        }
    }

    /// <summary>A building that raises a kingdom bonus or the team size.</summary>
    public sealed class StatBuilding(StatBuilding.DataObject data) : Row<StatBuilding.DataObject>(data)
    {
        /// <summary>0 to 9 for a kingdom bonus, 100 for the team size.</summary>
        public int StatIndex => Data.stat_index;

        public int StatLevel => Data.stat_level;
        public string Origin => Data.origin;

        public sealed class DataObject : RowRecord
        {
            public int stat_index;
            public int stat_level;
            public string origin = "";
        }
    }

    /// <summary>The picture of a gold item where the location spends global gold.</summary>
    public sealed class GoldVariant(GoldVariant.DataObject data) : Row<GoldVariant.DataObject>(data)
    {
        public string TilesetId => Data.tilesetId;
        public int TileIndex => Data.tileIndex;

        public sealed class DataObject : RowRecord
        {
            public string tilesetId = "";
            public int tileIndex;
        }
    }

    /// <summary>What the building of an origin spawns: the first item at level 2, otherwise the second.</summary>
    public sealed class OriginItem(OriginItem.DataObject data) : Row<OriginItem.DataObject>(data)
    {
        public string Item1 => Data.item1;
        public string Item2 => Data.item2;

        public sealed class DataObject : RowRecord
        {
            public string item1 = "";
            public string item2 = "";
        }
    }

    /// <summary>A statue that bans merge chains.</summary>
    public sealed class OriginBan(OriginBan.DataObject data) : Row<OriginBan.DataObject>(data)
    {
        public string StatueItem => Data.statueItem;

        /// <summary>Names of <see cref="MergePath"/> values.</summary>
        public IReadOnlyList<string> BanPaths => Data.banPaths;

        public int Weight => Data.weight;

        public sealed class DataObject : RowRecord
        {
            public string statueItem = "";
            public List<string> banPaths = [];
            public int weight;
        }
    }

    /// <summary>A perk and the skill that it hands to the battle.</summary>
    public sealed class Perk(Perk.DataObject data) : Row<Perk.DataObject>(data)
    {
        public int Rarity => Data.rarity;
        public string PerkId => Data.perk_id;

        public sealed class DataObject : RowRecord
        {
            public int rarity;
            public string perk_id = "";
        }
    }
}
