namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>Ties a hero item to its unit in the battle tables.</summary>
    public sealed class Hero(Hero.DataObject data) : Row(data.id)
    {
        public string HeroId => data.hero_id;

        /// <summary>The level at which the hero fights.</summary>
        public int Stars => data.stars;

        public string MergeSound => data.mergeSound;

        public sealed class DataObject
        {
            public string id = "";
            public string hero_id = "";
            public int stars;
            public string mergeSound = "";
        }
    }

    /// <summary>Ties an artifact item to its battle artefact and to the two parts it is made of.</summary>
    public sealed class Artifact(Artifact.DataObject data) : Row(data.id)
    {
        public MergeItemType Type => data.type;
        public string ArtifactId => data.artifact_id;
        public string SkillId => data.skill_id;
        public string Part0 => data.part_0;
        public string Part1 => data.part_1;
        public string CardImage => data.card_image;

        public sealed class DataObject
        {
            public string id = "";
            public MergeItemType type;
            public string artifact_id = "";
            public string skill_id = "";
            public string part_0 = "";
            public string part_1 = "";
            public string card_image = "";
        }
    }

    /// <summary>An item that turns into gold when used.</summary>
    public sealed class Consumable(Consumable.DataObject data) : Row(data.id)
    {
        public int AddValue => data.add_value;

        public sealed class DataObject
        {
            public string id = "";
            public int add_value;
        }
    }

    /// <summary>A building that raises a kingdom bonus or the team size.</summary>
    public sealed class StatBuilding(StatBuilding.DataObject data) : Row(data.id)
    {
        /// <summary>0 to 9 for a kingdom bonus, 100 for the team size.</summary>
        public int StatIndex => data.stat_index;

        public int StatLevel => data.stat_level;
        public string Origin => data.origin;

        public sealed class DataObject
        {
            public string id = "";
            public int stat_index;
            public int stat_level;
            public string origin = "";
        }
    }

    /// <summary>The picture of a gold item where the location spends global gold.</summary>
    public sealed class GoldVariant(GoldVariant.DataObject data) : Row(data.id)
    {
        public string TilesetId => data.tilesetId;
        public int TileIndex => data.tileIndex;

        public sealed class DataObject
        {
            public string id = "";
            public string tilesetId = "";
            public int tileIndex;
        }
    }

    /// <summary>What the building of an origin spawns: the first item at level 2, otherwise the second.</summary>
    public sealed class OriginItem(OriginItem.DataObject data) : Row(data.id)
    {
        public string Item1 => data.item1;
        public string Item2 => data.item2;

        public sealed class DataObject
        {
            public string id = "";
            public string item1 = "";
            public string item2 = "";
        }
    }

    /// <summary>A statue that bans merge chains.</summary>
    public sealed class OriginBan(OriginBan.DataObject data) : Row(data.id)
    {
        public string StatueItem => data.statueItem;

        /// <summary>Names of <see cref="MergePath"/> values.</summary>
        public IReadOnlyList<string> BanPaths => data.banPaths;

        public int Weight => data.weight;

        public sealed class DataObject
        {
            public string id = "";
            public string statueItem = "";
            public List<string> banPaths = [];
            public int weight;
        }
    }

    /// <summary>A perk and the skill that it hands to the battle.</summary>
    public sealed class Perk(Perk.DataObject data) : Row(data.id)
    {
        public int Rarity => data.rarity;
        public string PerkId => data.perk_id;

        public sealed class DataObject
        {
            public string id = "";
            public int rarity;
            public string perk_id = "";
        }
    }
}
