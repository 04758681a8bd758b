/*
 * Holds the parts of a hint panel, all null until assigned; SetHint also accepts null as its hint.
 */
namespace CurrentGame.UI;

public partial class HintPanel : Component
{
    public LocalizedLabel hintText = null!;
    public SceneObject hintTransform = null!, hintBlinkTransform = null!;
    public FadeGroup hintCanvasGroup = null!;
    public Button button = null!;
    public void SetHint(string? hint) { }
}
