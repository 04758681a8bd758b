namespace CurrentGame.Loading;

/// <summary>Runs start-up and every later change of mode behind the loading screen, with input locked meanwhile.</summary>
public sealed class LoadingScreenController : Component
{
    public const float FadeTime = 0.6f;

    /// <summary>How long the cover waits, in real seconds, for the new screen's pictures to be ready before it fades anyway.</summary>
    private const float LongestSettling = 1.5f;

    public LoadingScreen loadingScreen = null!;

    public bool InputLocked { get; private set; }

    public void SetInputLocked(bool locked) => InputLocked = locked;

    /// <summary>Runs the start-up task, without fades.</summary>
    public void Appear(ALoadingTask task, bool showProgress)
    {
        InputLocked = true;
        loadingScreen.Execute(task, showProgress, () =>
        {
            End(TransitionId.MainMenu);
            StartRoutine(ReleaseCollections());
        }, 0f, 0f);
    }

    /// <summary>The usual transition: one step behind a plain cover.</summary>
    public void Transition(TransitionId transitionId, Action behindCover) =>
        Transition(new CustomActionTask(() => GameController.RunGuarded(behindCover), 1f), showProgress: false, transitionId, FadeTime);

    /// <summary>A transition whose work behind the cover goes on in steps, one a frame.</summary>
    public void Transition(TransitionId transitionId, Func<IEnumerable<Wait>> behindCover) =>
        Transition(new RoutineTask(InFramesOfTheirOwn(behindCover), 1f), showProgress: false, transitionId, FadeTime);

    /// <summary>The collection that follows the steps has a frame of its own, as after a step done at once.</summary>
    private static IEnumerator<Wait> InFramesOfTheirOwn(Func<IEnumerable<Wait>> behindCover)
    {
        foreach (var step in GameController.RunGuarded(behindCover))
            yield return step;
        yield return Wait.Frame;
    }

    public void Transition(ALoadingTask task, bool showProgress, TransitionId transitionId, float fadeTime)
    {
        InputLocked = true;
        EventManager.TRANSITION_START?.Invoke(new ArgPass { transitionId = transitionId });
        var announce = new CustomActionTask(() =>
        {
            EventManager.TRANSITION_PROGRESS?.Invoke(new ArgPass { transitionId = transitionId });
            Sprite.KeepOnlyBitmapsOfNextFrame();
        }, 1f);
        var settle = new RoutineTask(LetGoOfLeftScreen(), 1f);
        loadingScreen.Execute(new QueueTask(1f, task, announce, settle), showProgress, () => End(transitionId), fadeTime, fadeTime);
    }

    /// <summary>
    /// Behind the cover, with the new screen set up: the bitmaps that only the old screen drew, and the objects that it left,
    /// go now rather than be held beside the new screen's. The frame that first draws the new screen lets go of the bitmaps;
    /// the next collects the young generations, the one after compacts the heap, and the one after that hands the free memory
    /// back to the system, each a good part of a frame that nobody sees, in frames that send no bitmap to the card: the young
    /// and the old collected in one frame held the cover for 40 ms, twice its frame. The cover then stays until a frame draws
    /// every picture of the new screen at its size, since their bitmaps reach the card a few a frame, and a fading cover would
    /// show them arrive.
    /// </summary>
    private static IEnumerator<Wait> LetGoOfLeftScreen()
    {
        yield return Wait.Frame;
        StartUpCollections.EndHold();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        yield return Wait.Frame;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        yield return Wait.Frame;
        Textures.ReturnFreedMemory();
        var deadline = Time.RealNow + LongestSettling;
        do
            yield return Wait.Frame;
        while (!Sprite.LastFrameDrewAll && Time.RealNow < deadline);
    }

    protected override void OnStart() => loadingScreen.Owner.Active = true;

    private IEnumerator<Wait> ReleaseCollections()
    {
        yield return Wait.RealSeconds(StartUpCollections.Delay);

        // A change of screen under way ends the hold and collects behind its cover: a second collection in one of its frames
        // held the cover for 60 ms on a busy machine.
        if (!loadingScreen.IsBusy)
            StartUpCollections.Release();
    }

    private void End(TransitionId transitionId)
    {
        // A transition begun while this one faded out keeps the lock until its own end.
        InputLocked = loadingScreen.IsBusy;
        EventManager.TRANSITION_END?.Invoke(new ArgPass { transitionId = transitionId });
    }
}
