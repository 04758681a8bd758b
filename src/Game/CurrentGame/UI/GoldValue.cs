/*
 * Keeps a label equal to the gold that the loaded location spends, by listening to whichever model
 * holds that purse. Creation and LOCATION_LOADED both lead to Resubscribe, which drops the old
 * subscription, picks the game's model or the location's and draws the amount at once. Between
 * calls at most one of the two model fields is set, and Unsubscribe relies on them to know what to
 * detach from.
 */
namespace CurrentGame.UI;

/// <summary>Counts the purse that the current location spends.</summary>
public sealed class GoldValue : Component
{
    public Label goldValue = null!;
    public SceneObject iconGold = null!;
    public SceneObject iconBronze = null!;

    private MergeGameModel? gameModel;
    private LocationModel? locationModel;

    public void Resubscribe(ArgPass? arg)
    {
        // Must come first: a second load would otherwise leave the handler attached to the
        // previous model, or attached twice to the same one.
        Unsubscribe();
        if (Game.MergeGameModel is null || Game.LocationController.OrNull()?.LocationModel is not { } location)
            return;

        GoldIcon.ShowCurrency(iconGold, iconBronze);
        if (Game.LocationController.CurrentLocation.GlobalGold)
        {
            gameModel = Game.MergeGameModel;
            gameModel.Updated += OnGameModelUpdated;
            // Updated reports only later changes, so the current amount is drawn by hand.
            OnGameModelUpdated();
        }
        else
        {
            locationModel = location;
            locationModel.Updated += OnLocationModelUpdated;
            OnLocationModelUpdated();
        }
    }

    public void Unsubscribe()
    {
        gameModel?.Updated -= OnGameModelUpdated;
        locationModel?.Updated -= OnLocationModelUpdated;
        (gameModel, locationModel) = (null, null);
    }

    protected override void OnCreate()
    {
        EventManager.LOCATION_LOADED += Resubscribe;
        Resubscribe(null);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        EventManager.LOCATION_LOADED -= Resubscribe;
    }

    private void OnGameModelUpdated() => goldValue.Text = $"{gameModel?.Gold}";

    private void OnLocationModelUpdated() => goldValue.Text = $"{locationModel?.Gold}";
}
