/*
 * Swaps a race's name or unit name inside an item id for its counterpart in another race. Both
 * public methods use the same table and differ just in direction: from orcs to the starting race,
 * or back. Unless told to ignore the location, they return the id unchanged outside the three
 * opening locations.
 */
namespace CurrentGame.Utils;

/// <summary>The opening boards and shops are authored for the orcs; this turns their item ids into the chosen race's, and back.</summary>
public static class StartingRaceHelper
{
    /// <summary>The order decides which fragment of an id is found first.</summary>
    private static readonly (string Orcs, string Elves, string Humans)[] Replacements =
    [
        ("Berserker", "Bladedancer", "Warlord"),
        ("Warcryer", "Sentinel", "Gunner"),
        ("Overlord", "Spellsinger", "Sorcerer"),
        ("Bladedancer", "Warlord", "Berserker"),
        ("Warlord", "Berserker", "Bladedancer"),
        ("Sentinel", "Gunner", "Warcryer"),
        ("Gunner", "Warcryer", "Sentinel"),
        ("Spellsinger", "Sorcerer", "Overlord"),
        ("Sorcerer", "Overlord", "Spellsinger"),
        ("Orc", "Elf", "Human"),
        ("Elf", "Human", "Orc"),
        ("Human", "Orc", "Elf"),
    ];

    /// <summary>
    /// Unselected reads the orc column in Fragment, so a change to or from it leaves the id as it
    /// was.
    /// </summary>
    public enum Race
    {
        Unselected,
        Orcs,
        Elves,
        Humans,
    }

    /// <summary>
    /// For Elves, an id containing "Berserker" gets "Bladedancer" in its place.
    /// </summary>
    public static string ChangeStartingItemId(string itemId, bool ignoreLocation = false) =>
        Replace(itemId, ignoreLocation, Race.Orcs, Game.MergeGameModel.StartingRace);

    /// <summary>
    /// For Elves, "Bladedancer" matches the first row's elf column and becomes "Berserker" again.
    /// </summary>
    public static string RevertStartingItemId(string itemId, bool ignoreLocation = false) =>
        Replace(itemId, ignoreLocation, Game.MergeGameModel.StartingRace, Race.Orcs);

    private static string Replace(string itemId, bool ignoreLocation, Race from, Race to)
    {
        if (!ignoreLocation && !InOpeningLocation())
            return itemId;
        // The first matching row ends the search. Going on would translate the result again: for
        // Elves, "Berserker" becomes "Bladedancer", which the fourth row would then turn into
        // "Warlord".
        foreach (var row in Replacements)
        {
            if (itemId.Contains(Fragment(row, from)))
                return itemId.Replace(Fragment(row, from), Fragment(row, to));
        }

        return itemId;
    }

    private static bool InOpeningLocation() =>
        Game.LocationController.CurrentLocation.Id is GameData.LocationId.dungeon1 or GameData.LocationId.kingdom or GameData.LocationId.@base;

    private static string Fragment((string Orcs, string Elves, string Humans) row, Race race) => race switch
    {
        Race.Elves => row.Elves,
        Race.Humans => row.Humans,
        _ => row.Orcs,
    };
}
