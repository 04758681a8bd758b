using Common.Helpers;

namespace CurrentGame.UI;

/// <summary>The board's hint line. While it shows a hint, it takes the place of the arena and PvE bars.</summary>
public sealed class HintPanel : Component
{
    private const float FadeTime = 0.25f;
    private const float BlinkDelay = 2f;

    /// <summary>The key under which the bars remember that the hint hides them.</summary>
    private const int HiderKey = 0;

    public LocalizedLabel hintText = null!;
    public SceneObject hintTransform = null!;
    public SceneObject hintBlinkTransform = null!;
    public FadeGroup hintCanvasGroup = null!;
    public Button button = null!;

    [NotCopied] private readonly CrossfadeHelper<string> crossfadeHelper = new(FadeTime, acceptEqual: false);
    [NotCopied] private Routine? blinkCoroutine;

    /// <param name="hint">A term, or null for no hint.</param>
    public void SetHint(string? hint)
    {
        if (hint is null || GameSettings.HideHints)
        {
            HideBars(false);
            hint = null;
        }

        crossfadeHelper.SetTarget(hint);
    }

    protected override void OnCreate()
    {
        crossfadeHelper.OnFadeChanged += OnFadeChanged;
        crossfadeHelper.OnCurrentChanged += OnCurrentChanged;
        button.Clicked.Add(() => Game.HintsController.HintClicked());
        hintTransform.Active = false;
        OnFadeChanged(0);
    }

    protected override void OnUpdate()
    {
        crossfadeHelper.Update(Time.Delta);

        // On a phone the hero's window would cut the line in half.
        if (GameSettings.IsMobile && hintTransform.Active)
            hintBlinkTransform.Active = !Game.UIManager.IsElementActive("HeroInfoWindow");
    }

    private static void HideBars(bool hidden)
    {
        Game.MergeUI.arenaUI.SetHidden(hidden, HiderKey);
        Game.MergeUI.pveUI.SetHidden(hidden, HiderKey);
    }

    private void OnFadeChanged(float fade)
    {
        hintCanvasGroup.Alpha = fade;
        hintTransform.LocalScale = new Vector3(0.7f + 0.3f * fade);
    }

    private void OnCurrentChanged(string? term)
    {
        blinkCoroutine?.Stop();
        var shown = Localizer.Translate(term).Length > 0;
        hintTransform.Active = shown;
        HideBars(shown);
        if (!shown)
            return;

        hintText.Term = term!;
        blinkCoroutine = StartRoutine(BlinkHint());
        LayoutUtils.RebuildLayout(hintTransform);
    }

    private IEnumerator<Wait> BlinkHint()
    {
        Swell(0);
        yield return Wait.Seconds(BlinkDelay);
        for (var t = 0f; t < 1; t += Time.Delta)
        {
            Swell(t);
            yield return Wait.Frame;
        }

        Swell(0);
    }

    private void Swell(float t) => hintBlinkTransform.LocalScale = new Vector3(1 + 0.1f * MathF.Abs(MathF.Sin(MathF.Tau * t)));
}
