using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Values = System.Collections.Immutable.ImmutableDictionary<string, object>;

namespace GameTests.Shell;

/// <summary>Ways into a stored game's document, for the tests that damage it.</summary>
internal static class StoredGame
{
    /// <summary>Changes the stored game as a document and stores it back.</summary>
    public static Func<Values, Values> InGame(Action<JObject> change) => values =>
    {
        var game = JObject.Parse((string)values[SaveController.GameKey]);
        change(game);
        return values.SetItem(SaveController.GameKey, game.ToString(Formatting.None));
    };

    public static JObject Locations(JObject game) => (JObject)game["locations"]!;

    public static JObject Dungeon(JObject game) => (JObject)Locations(game)[GameData.LocationId.dungeon1]!;

    public static JObject Kingdom(JObject game) => (JObject)Locations(game)[GameData.LocationId.kingdom]!;

    /// <summary>The items of the first dungeon.</summary>
    public static JArray Items(JObject game) => (JArray)Dungeon(game)["items"]!;

    /// <summary>Files a member under another key, keeping what it holds.</summary>
    public static void Rename(JObject owner, string from, string to)
    {
        var value = owner[from]!;
        owner.Remove(from);
        owner[to] = value;
    }
}
