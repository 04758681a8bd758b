/*
 * Makes one button per location name; a click hides the list and loads that location.
 */
namespace CurrentGame.UI.Developer;

/// <summary>A list of locations to load at a click.</summary>
public sealed class ChangeLevelUI : BaseWindow
{
    public Button levelButtonPrototype = null!;
    public SceneObject buttonsContainer = null!;

    public void SetLevels(List<string> levels)
    {
        foreach (var (button, level) in Prototypes.Multiply(levelButtonPrototype, buttonsContainer, levels.Count).Zip(levels))
        {
            button.SetCaption(level);
            button.Clicked.Add(() =>
            {
                // Hides at once, without the disappear animation and without running onClose.
                Hide();
                Game.LocationController.LoadLocation(level);
            });
        }
    }
}
