/*
 * Fixes the numbers behind locations, shops, board items and merge chains. Row records hold some
 * of these enums as fields, and the JSON reader accepts a member's name or its number for them, so
 * changing either can change what existing data means. A field whose key is missing takes the
 * member numbered 0.
 */
namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>The kind of a location.</summary>
    public enum LocationType
    {
        /// <summary>
        /// This is also what a location row gets when it gives no type.
        /// </summary>
        kingdom = 0,
        camp = 1,
        single = 2,
        arena = 3,
        pve = 4,
    }

    /// <summary>The shops. Saves hold these numbers, so the gap stays.</summary>
    public enum ShopType
    {
        /// <summary>
        /// The number 5 has no member, so code that counts from 0 to 7 must expect a value without
        /// a name.
        /// </summary>
        Buildings = 0,
        Heroes = 1,
        ArenaArtifacts = 2,
        ArenaArtifacts2 = 3,
        ArenaArtifacts3 = 4,
        ArenaAltar = 6,
        PveArtifacts = 7,
    }

    /// <summary>The kind of a board item.</summary>
    public enum MergeItemType
    {
        /// <summary>
        /// An artifact row without a type reads as this one and not as an artifact.
        /// </summary>
        part = 0,
        hero = 1,
        enemy = 2,
        artifact_small = 3,
        artifact_large = 4,
        artifact_badge = 5,
        artifact_crown = 6,
        chest = 7,
        trashChest = 8,
        consumable = 9,
        stat_building = 10,
        trait_building = 11,
        economy_building = 12,
        source_building = 13,
        unique_building = 14,
        shop_building = 15,
        gate = 16,
        dialogSphere = 17,
        book = 18,
        dungeon = 19,
        baseEntrance = 20,
        arenaEntrance = 21,
        shop = 22,
        extender = 23,
        obstacle = 24,
        ban_class = 25,
        system = 26,
    }

    /// <summary>The merge chains. An item outside any chain holds -1.</summary>
    public enum MergePath
    {
        /// <summary>
        /// The -1 of an item outside any chain has no member here, so test for it before looking up
        /// a name. An artifact ban row without a path reads as this chain, not as -1.
        /// </summary>
        Character0 = 0,
        Character1 = 1,
        Artifact0 = 2,
        Enemy0 = 3,
        Enemy1 = 4,
        Enemy2 = 5,
        Chest0 = 6,
        Chest1 = 7,
        Gold = 8,
        Hut = 9,
        CharacterBerserker = 10,
        CharacterWarcryer = 11,
        CharacterOverlord = 12,
        CharacterWarden = 13,
        CharacterRipper = 14,
        CharacterWarlord = 15,
        CharacterGunner = 16,
        CharacterSorcerer = 17,
        CharacterPaladin = 18,
        CharacterHeadhunter = 19,
        CharacterBladedancer = 20,
        CharacterSentinel = 21,
        CharacterSpellsinger = 22,
        CharacterTemplar = 23,
        CharacterWindrider = 24,
        CharacterRam = 25,
        CharacterWolf = 26,
        CharacterFrog = 27,
        CharacterPorcupine = 28,
        CharacterDeer = 29,
        CharacterPanther = 30,
        ArtifactHp = 31,
        ArtifactAtk = 32,
        ArtifactMag = 33,
        ArtifactDef = 34,
        ArtifactResist = 35,
        Book = 36,
        WarriorGuild = 37,
        RangerGuild = 38,
        MageGuild = 39,
        KnightGuild = 40,
        RogueGuild = 41,
        HumanTower = 42,
        OrcTower = 43,
        ElfTower = 44,
        MinionTower = 45,
        Armory = 46,
        Hourglass = 47,
        Marketplace = 48,
        TownHall = 49,
        TeamSize = 50,
        /// <summary>
        /// Numbers do not group the chains by kind: the Character chains stand at 0 to 1, 10 to 30
        /// and 51 to 53, so a single range test would miss some.
        /// </summary>
        CharacterShaman = 51,
        CharacterPriestess = 52,
        CharacterElder = 53,
        ClericGuild = 54,
    }
}
