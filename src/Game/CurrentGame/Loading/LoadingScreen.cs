namespace CurrentGame.Loading;

/// <summary>The cover that tasks run behind, with a progress display for start-up and a support panel for a step that hangs.</summary>
public sealed class LoadingScreen : Component
{
    private const float MAX_TIME = 10f;

    /// <summary>One step of colour short of opaque.</summary>
    private const float AllButOpaque = 254f / 255;

    public FadeGroup fadeCanvasGroup = null!;
    public SceneObject fadeImage = null!;
    public FadeGroup progressCanvasGroup = null!;
    public Slider progressBar = null!;
    public Label progressBarText = null!;
    public Label progressBarActionText = null!;
    public SceneObject supportPanel = null!;
    public SceneObject imageMobile = null!;
    public SceneObject imagePC = null!;

    /// <summary>How long the current step has run with no window open.</summary>
    private float t;
    private bool isDone;

    /// <summary>Leaving the hero selection runs two tasks side by side; the screen stays on until both have ended.</summary>
    private int runningTasks;

    /// <summary>The cover is fading away after the last task; a new task brings it back from where it is.</summary>
    private bool fadingOut;

    /// <summary>A task is running or its cover is still fading.</summary>
    public bool IsBusy => runningTasks > 0;

    public void Execute(ALoadingTask task, bool showProgress, Action? onComplete, float fadeInSeconds, float fadeOutSeconds)
    {
        if (task is QueueTask queue)
            queue.OnTaskStarted += ShowStep;
        if (showProgress)
            task.OnProgressChanged += ShowProgress;

        progressCanvasGroup.Owner.Active = showProgress;
        fadeImage.Active = !showProgress;
        supportPanel.Active = false;
        Owner.Active = true;
        (t, isDone) = (0f, false);
        runningTasks++;
        var returning = fadingOut;
        if (returning)
        {
            Tween.KillAll(fadeCanvasGroup);
            Tween.KillAll(progressCanvasGroup);
            fadingOut = false;
        }

        StartRoutine(Run(task, showProgress, onComplete, fadeInSeconds, fadeOutSeconds, returning));
    }

    protected override void OnCreate()
    {
        imagePC.Active = GameSettings.IsPC;
        imageMobile.Active = !GameSettings.IsPC;
    }

    protected override void OnUpdate()
    {
        if (t > MAX_TIME && !isDone)
            supportPanel.Active = true;
        if (!Game.UIManager.Exists() || !Game.UIManager.AnyElementActive)
            t += Time.Delta;
    }

    private static IEnumerator<Wait> Fade(FadeGroup group, float alpha, float seconds)
    {
        if (seconds > 0f)
            yield return Wait.For(Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).For(group));
        else
            group.Alpha = alpha;
    }

    private IEnumerator<Wait> Run(
        ALoadingTask task, bool showProgress, Action? onComplete, float fadeInSeconds, float fadeOutSeconds, bool returning)
    {
        var progressShare = showProgress ? 1f / 3f : 0f;
        if (!returning)
            fadeCanvasGroup.Alpha = progressCanvasGroup.Alpha = 0f;
        fadeCanvasGroup.BlocksPointer = true;
        yield return Wait.For(Fade(fadeCanvasGroup, 1f, fadeInSeconds));
        yield return Wait.For(Fade(progressCanvasGroup, 1f, fadeInSeconds * progressShare));

        yield return Wait.For(task.Execute());
        isDone = true;
        supportPanel.Active = false;
        if (fadeOutSeconds <= 0f && runningTasks == 1)
        {
            yield return Wait.For(RevealAfterAFrame(onComplete));
            yield break;
        }

        // What shows through the fading cover already looks ready, and a press on it must not be caught by the cover. A task that
        // is still running, or that begins meanwhile, keeps the cover for itself.
        if (runningTasks == 1)
        {
            (fadingOut, fadeCanvasGroup.BlocksPointer) = (true, false);
            yield return Wait.For(Fade(progressCanvasGroup, 0f, fadeOutSeconds * progressShare));
            if (runningTasks == 1)
                yield return Wait.For(Fade(fadeCanvasGroup, 0f, fadeOutSeconds));
            fadingOut = false;
        }

        Owner.Active = --runningTasks > 0;
        onComplete?.Invoke();
    }

    /// <summary>
    /// A cover that goes at once, as start-up's does, stays for one more frame over the screen that its end brings, so that the
    /// first picture of that screen is drawn behind it. The drawing library leaves out whatever lies under a draw that fills the
    /// whole screen opaquely, so for that frame the cover is a shade short of opaque, which no eye can tell. Drawn first in the
    /// open, the menu took its first frame 15 to 35 ms, most of it making the driver's shaders, against 5 to 7 for the frames
    /// after it.
    /// </summary>
    private IEnumerator<Wait> RevealAfterAFrame(Action? onComplete)
    {
        runningTasks--;
        onComplete?.Invoke();
        fadeCanvasGroup.Alpha = AllButOpaque;
        yield return Wait.Frame;

        // A task begun meanwhile has the cover for itself.
        if (runningTasks > 0)
            yield break;
        fadeCanvasGroup.BlocksPointer = false;
        fadeCanvasGroup.Alpha = progressCanvasGroup.Alpha = 0f;
        Owner.Active = false;
    }

    private void ShowStep(string name)
    {
        if (string.IsNullOrEmpty(name))
            return;
        progressBarActionText.Text = name;
        t = 0f;
    }

    private void ShowProgress(float progress)
    {
        progressBar.Value = progress;
        progressBarText.Text = "Loading " + (int)(progress * 100f) + "%";
    }
}
