/*
 * Draws a hero from its row in the table of heroes. A board item's id is first resolved to that
 * row by unit name and stars; callers that already hold a row pass it directly.
 */
namespace CurrentGame.UI;

/// <summary>A hero's portrait, name, stars, race and class.</summary>
public sealed class InfoPanelHero : Component
{
    public Label nameText = null!;
    public RankView rankView = null!;
    public Image avatarImage = null!;
    public Image raceImage = null!;
    public Image classImage = null!;
    public Label raceText = null!;
    public Label classText = null!;

    /// <summary>By the id of the hero's board item.</summary>
    public void SetData(string heroId) => SetData(HeroFacts.Row(GameData.Heroes.Find(heroId)!));

    public void SetData(FormatHero formatHero)
    {
        // Portrait keys are lower case with the level appended, so "Knight" at level 2 asks for
        // "knight2".
        var unit = formatHero.monsterName.ToLowerInvariant();
        nameText.Text = Localizer.Translate(formatHero.displayName);
        rankView.SetData(formatHero.level);
        avatarImage.Sprite = ResourceHolder.instance.GetAva($"{unit}{formatHero.level}");

        // Any unit with "zombie" in its name shows neither race nor class, whatever its row lists.
        var hasLabels = !unit.Contains("zombie", StringComparison.Ordinal);
        ShowLabel(raceImage, raceText, "Heroes/Origin_", hasLabels ? formatHero.origins.FirstOrDefault() : null);
        ShowLabel(classImage, classText, "Heroes/Class_", hasLabels ? formatHero.classes.FirstOrDefault() : null);
        LayoutUtils.RebuildLayout(this);
    }

    private static void ShowLabel(Image image, Label text, string termPrefix, string? label)
    {
        // Hiding the parent takes the icon and its caption away together. An empty list of origins
        // or classes ends here too, as a null label.
        image.Owner.Parent!.Active = label is not null;
        if (label is null)
            return;
        image.Sprite = ResourceHolder.instance.GetLabel(label);
        text.Text = Localizer.Translate(termPrefix + label);
    }
}
