namespace CurrentGame;

public sealed partial class GameController
{
    /// <summary>A failure while recovering from another is not recovered from again, so that the two cannot take turns for ever.</summary>
    private static bool recovering;

    /// <summary>
    /// What saved data a check let through and the game still could not build from must not keep the player behind the loading
    /// screen. A board that fails while it is built starts afresh, and the player goes to the kingdom; anything else that fails
    /// behind the cover, such as a battle or a run set up from the save, leaves the player on the board that stands. Either way
    /// the player is told, errors.log says why, and what is written afterwards is the tree without the broken record.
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

    private void Recover(Exception exception)
    {
        var controller = Game.LocationController;
        var broken = controller.Building ? controller.CurrentLocation?.Id : null;
        Log.Error(broken is null
            ? $"The game could not go on from the save here, and returns to the board: {exception}"
            : $"The location \"{broken}\" could not be built from the save, and starts afresh: {exception}");
        if (broken is null && Game.MergeField.Exists())
        {
            StorageNotices.Post(StorageNotice.ReturnedToBoard);
            ToMergeField();
            return;
        }

        StorageNotices.Post(StorageNotice.PlaceReset);
        var kingdom = Save.Locations.GetValueOrDefault(GameData.LocationId.kingdom);
        if (broken != null)
            controller.Abandon(broken);
        if (broken != GameData.LocationId.kingdom && TryToKingdom())
            return;

        controller.Abandon(GameData.LocationId.kingdom);
        if (TryToKingdom())
            return;

        // Not even a new kingdom stands, so its record was not to blame: it is kept for a game that can build it.
        controller.Abandon(GameData.LocationId.kingdom);
        if (kingdom != null)
            Save.AddLocation(GameData.LocationId.kingdom, kingdom);
        ToMenu();
    }

    private bool TryToKingdom()
    {
        try
        {
            ToKingdom();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"The kingdom could not be built either: {exception}");
            Game.LocationController.Abandon(null);
            return false;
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
