using System.Reflection;

namespace CurrentGame;

public sealed partial class GameController
{
    /// <summary>A failure while recovering from another is not recovered from again, so that the two cannot take turns for ever.</summary>
    private static bool recovering;

    /// <summary>
    /// What saved data a check let through and the game still could not build from must not keep the player behind the loading
    /// screen. A board whose saved record it cannot build from starts afresh, with the record kept whole in the data folder
    /// first, and the player goes to the kingdom; a board that fails because of a fault of the game's own code leaves its record
    /// in the save as it was, for a game that can build it. Anything else that fails behind the cover, such as a battle or a
    /// run set up from the save, leaves the player on the board that stands. Either way the player is told and errors.log says
    /// why.
    /// </summary>
    public static void RunGuarded(Action behindCover)
    {
        try
        {
            behindCover();
        }
        catch (Exception exception) when (!recovering)
        {
            RecoverFrom(exception);
        }
    }

    /// <summary>The same for work that goes on in steps: a failure in any of them ends the steps and is recovered from.</summary>
    public static IEnumerable<Wait> RunGuarded(Func<IEnumerable<Wait>> behindCover)
    {
        IEnumerator<Wait>? steps = null;
        try
        {
            while (true)
            {
                Wait step;
                try
                {
                    steps ??= behindCover().GetEnumerator();
                    if (!steps.MoveNext())
                        yield break;
                    step = steps.Current;
                }
                catch (Exception exception) when (!recovering)
                {
                    RecoverFrom(exception);
                    yield break;
                }

                yield return step;
            }
        }
        finally
        {
            steps?.Dispose();
        }
    }

    private static void RecoverFrom(Exception exception)
    {
        recovering = true;
        try
        {
            Game.GameController.Recover(exception);
        }
        catch (Exception failure)
        {
            Log.Error($"Going back to the kingdom failed as well, and the menu is shown: {failure}");
            ToMenu();
        }
        finally
        {
            recovering = false;
        }
    }

    /// <summary>
    /// What the save can hold that the game cannot build from: the game's own readers and checks throw these for content.
    /// Anything else is a fault of the game's code, which a record cannot be blamed for.
    /// </summary>
    public static bool IsDataFault(Exception exception) =>
        exception is InvalidDataException or Newtonsoft.Json.JsonException or FormatException or OverflowException
        || (exception is AggregateException or TargetInvocationException && exception.InnerException is { } inner && IsDataFault(inner));

    private void Recover(Exception exception)
    {
        var controller = Game.LocationController;
        var broken = controller.Building ? controller.CurrentLocation?.Id : null;
        if (broken is null)
        {
            Log.Error($"The game could not go on from the save here, and returns to the board: {exception}");
            if (Game.MergeField.Exists())
            {
                StorageNotices.Post(StorageNotice.ReturnedToBoard);
                ToMergeField();
                return;
            }
        }

        var kingdom = Save.Locations.GetValueOrDefault(GameData.LocationId.kingdom);
        var kingdomText = broken == GameData.LocationId.kingdom && controller.SavedRecord is { } saved ? saved
            : kingdom is null ? null : FullJson.Write(kingdom);
        if (broken != null)
            GiveUp(broken, exception);
        if (broken == GameData.LocationId.kingdom && !IsDataFault(exception))
        {
            ToMenu();
            return;
        }

        if (TryToKingdom() is not { } failure)
            return;
        if (IsDataFault(failure) && controller.FromSavedRecord)
        {
            GiveUp(GameData.LocationId.kingdom, failure);
            if (TryToKingdom() is null)
                return;
        }

        // Not even a new kingdom stands, so its record was not to blame: it stays, as it was, for a game that can build it.
        controller.Abandon(null);
        if (Save.Locations.ContainsKey(GameData.LocationId.kingdom))
            Save.RemoveLocation(GameData.LocationId.kingdom);
        if (kingdomText != null)
            Save.AddLocation(GameData.LocationId.kingdom, FullJson.Read<LocationModel>(kingdomText)!);
        ToMenu();
    }

    /// <summary>
    /// Lets go of a board that failed while it was built. A record that the game cannot build from is kept whole in the data
    /// folder and then thrown away, so that the place starts afresh; one that met a fault of the game's code stays in the save.
    /// </summary>
    private static void GiveUp(string locationId, Exception exception)
    {
        var controller = Game.LocationController;
        var record = controller.FromSavedRecord ? Save.Locations.GetValueOrDefault(locationId) : null;
        if (record is null)
        {
            Log.Error($"The location \"{locationId}\" could not be built anew, and the player goes to the kingdom: {exception}");
            StorageNotices.Post(IsDataFault(exception) ? StorageNotice.PlaceReset : StorageNotice.PlaceKept);
            controller.Abandon(locationId);
            return;
        }

        if (!IsDataFault(exception))
        {
            Log.Error($"The location \"{locationId}\" could not be built because of a fault in the game, not in the save. Its record "
                + $"stays in the save as it is: {exception}");
            StorageNotices.Post(StorageNotice.PlaceKept);
            controller.Abandon(null);

            // What the half-built board changed in it goes, too.
            Save.RemoveLocation(locationId);
            Save.AddLocation(locationId, FullJson.Read<LocationModel>(controller.SavedRecord!)!);
            return;
        }

        KeptAside.Keep($"location-{locationId}", $"The location \"{locationId}\" could not be built from the save, and starts afresh: "
            + $"{exception.GetType().Name}: {exception.Message}", controller.SavedRecord!);
        Log.Error($"The location \"{locationId}\" could not be built from the save: {exception}");
        StorageNotices.Post(StorageNotice.PlaceReset);
        controller.Abandon(locationId);
    }

    /// <returns>Null when the kingdom stands; otherwise why it did not.</returns>
    private static Exception? TryToKingdom()
    {
        try
        {
            Game.GameController.ToKingdom();
            return null;
        }
        catch (Exception exception)
        {
            Log.Error($"The kingdom could not be built either: {exception}");
            Game.LocationController.Abandon(null);
            return exception;
        }
    }

    /// <summary>The last place that always works: the menu, with no board beneath it.</summary>
    private static void ToMenu()
    {
        Game.MergeUI.Owner.Active = false;
        Game.CommonUI.Active = false;
        Game.MergeFieldContainer.Active = false;
        Game.SimulationCamera.Active = false;
        Game.Simulation.Active = false;
        Game.MainMenuScreen.Owner.Active = true;
        Game.MainMenuCamera.Active = true;
        Game.MusicController.SetAmbient(MainMenuAmbient);
    }
}
