/*
 * Fills the arena's result screen in one call: SetData hands the button's action, the result and
 * the gold to the inherited SetResult, then adds the promotion or demotion mark and the rank.
 */
namespace CurrentGame.UI;

/// <summary>The end of an arena run: the rank reached and the gold earned.</summary>
public sealed class ArenaResultScreen : LocationResultScreen
{
    public SceneObject promotedContainer = null!;
    public SceneObject demotedContainer = null!;
    public Label rankText = null!;
    public Image bagdeImage = null!;

    public void SetData(Action? onOk, int result, int gold, bool promoted, bool demoted, string rank)
    {
        SetResult(onOk, result, gold);
        (promotedContainer.Active, demotedContainer.Active) = (promoted, demoted);
        rankText.Text = Localizer.Translate("UI/" + rank);
        bagdeImage.Sprite = ResourceHolder.instance.GetArenaRank(rank);
        // Only a surrendered run hides the reward; any other result shows it.
        winReward.Active = result != LocationResult.Surrendered;
    }
}
