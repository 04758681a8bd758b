using System.Collections.Immutable;
using CurrentGame.Save.Repair;

namespace CurrentGame.Save;

/// <summary>
/// The store's check of a data folder's save, as the game reads it, against the design that it is given when a file needs it.
/// It keeps the game that it read from the file that was loaded, for the start-up that follows to play.
/// </summary>
/// <param name="design">Asked for once a file's save has been read; it is called on the thread that loads the folder's file.</param>
public sealed class SaveCheck(Func<SaveDesign> design)
{
    private SaveDesign? known;

    /// <summary>
    /// The check against the design data that ships with the game, read once for the check and the start-up together. Its
    /// reading begins at once, on another thread, so that it goes on while the check reads the save.
    /// </summary>
    public static SaveCheck OfShippedDesign()
    {
        GameController.BeginReadingData();
        return new(() => SaveDesign.Of(GameController.DesignDocument()));
    }

    /// <summary>The game read from the file that the store loaded; null when it loaded none.</summary>
    public CheckedGame? Game { get; private set; }

    /// <inheritdoc cref="PreferenceCheck"/>
    public ImmutableDictionary<string, object> Check(ImmutableDictionary<string, object> values)
    {
        Game = null;
        (values, Game) = SaveController.CheckStored(values, () => known ??= design());
        return values;
    }
}
