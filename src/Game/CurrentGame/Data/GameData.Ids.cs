/*
 * Gives names to the id strings of locations and hero origins, so that code can compare them
 * without repeating literals. They are plain constants, and reading the design document does not
 * check its rows against them.
 */
namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>Ids of the locations.</summary>
    public static class LocationId
    {
        public const string kingdom = "kingdom";
        /// <summary>
        /// The @ only lets a C# keyword serve as a name; the id itself is "base".
        /// </summary>
        public const string @base = "base";
        public const string dungeon1 = "dungeon1";
        public const string dungeon2 = "dungeon2";
        public const string dungeon3 = "dungeon3";
        public const string arena = "arena";
        public const string test = "test";
        public const string test2 = "test2";
        /// <summary>
        /// The numbers are not padded, so sorting these ids as text puts pve10 before pve2.
        /// </summary>
        public const string pve1 = "pve1";
        public const string pve2 = "pve2";
        public const string pve3 = "pve3";
        public const string pve4 = "pve4";
        public const string pve5 = "pve5";
        public const string pve6 = "pve6";
        public const string pve7 = "pve7";
        public const string pve8 = "pve8";
        public const string pve9 = "pve9";
        public const string pve10 = "pve10";
        public const string pve11 = "pve11";
        public const string pve12 = "pve12";
        public const string pve13 = "pve13";
        public const string pve14 = "pve14";
        public const string pve15 = "pve15";
    }

    /// <summary>The races and classes of heroes.</summary>
    public static class HeroOrigin
    {
        /// <summary>
        /// Races and classes share one flat list, so the string alone does not tell which of the
        /// two it is.
        /// </summary>
        public const string human = "human";
        public const string warrior = "warrior";
        public const string ranger = "ranger";
        public const string mage = "mage";
        public const string elf = "elf";
        public const string orc = "orc";
        public const string animal = "animal";
        public const string knight = "knight";
        public const string rogue = "rogue";
        public const string cleric = "cleric";
    }
}
