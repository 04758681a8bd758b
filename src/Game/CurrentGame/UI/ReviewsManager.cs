/*
 * Listens for two events: the end of a battle stores its result, and the fall of the gates checks
 * that result with the run and the player's progress. If all conditions hold, a routine requests
 * and then launches the review prompt. Initialize must run first, since it sets the prompt and
 * subscribes.
 */
namespace CurrentGame.UI;

/// <summary>Asks once for a review in the store, at a good moment: after a win in the middle of a run, when the player is no beginner.</summary>
public sealed class ReviewsManager : Component
{
    [NotCopied] public IReviewPrompt reviewManager = null!;

    private int lastBattleResult;

    public void Initialize()
    {
        reviewManager = new UnavailableReviewPrompt();
        EventManager.BATTLE_ENDED += OnBattleEnded;
        EventManager.GATES_DESTROYED_VISUAL += OnGatesDestroyed;
    }

    public void OnBattleEnded(ArgPass end) => lastBattleResult = end.num;

    public void OnGatesDestroyed(ArgPass gate)
    {
        var inRun = Game.LocationController.CurrentLocation.LocationType is GameData.LocationType.pve or GameData.LocationType.arena;
        if (lastBattleResult == LocationResult.Won && inRun && !gate.valBool
            && Game.MergeGameModel is { IsReviewShown: false, SecondDungeonComplete: true })
            ShowReview();
    }

    public void ShowReview() => StartRoutine(ShowReviewFlow());

    private IEnumerator<Wait> ShowReviewFlow()
    {
        // The steps are held as delegates, so Launch starts only after Request has completed
        // without an error text.
        foreach (var begin in (Func<Task<string?>>[])[reviewManager.Request, reviewManager.Launch])
        {
            var step = begin();
            yield return Wait.Until(() => step.IsCompleted);
            // A null result means success. Leaving here keeps IsReviewShown false, so a later
            // victory may ask again.
            if (step is not { IsCompletedSuccessfully: true, Result: null })
                yield break;
        }

        Game.MergeGameModel.IsReviewShown = true;
        Game.FirebaseController.LogEventReviewShown();
    }
}
