namespace Templates.Hud;

/// <summary>The pieces from which the screens about a hero are put together.</summary>
public static class HeroWidgets
{
    /// <summary>The hero's picture in a frame, with the stars on its lower edge.</summary>
    public static SceneObject Portrait(InfoPanelHero panel, float size) => Ui.IconFrame(size, 1,
        Widgets.Portrait(size, out panel.avatarImage),
        Ui.Stars(MathF.Min(size * 0.28f, 76)).Pin(Align.Bottom, 0, -16).As(out panel.rankView));

    public static SceneObject Race(InfoPanelHero panel) => Chip(out panel.raceImage, out panel.raceText).Named("synergy0button");

    public static SceneObject Class(InfoPanelHero panel) => Chip(out panel.classImage, out panel.classText).Named("synergy1button");

    /// <summary>A skill on parchment: its icon and name above its description.</summary>
    public static SceneObject Skill(float textSize = 34)
    {
        var panel = new InfoPanelSkill();
        return Ui.Parchment(
            Ui.Row(18,
                Widgets.SkillIcon(92).As(out panel.skillItemView),
                Ui.Text("", 40).Bold().Tinted(Palette.Crimson).Aligned(Align.Left).FillWidth().As(out panel.nameText)),
            Ui.Paragraph("", textSize, Align.Left).As(out panel.descriptionText)).Pad(26).Spaced(10).Named("InfoPanel_Skill").With(panel);
    }

    /// <summary>One entry of a <see cref="HeroStatsPanel"/> a row.</summary>
    public static SceneObject Stat() => Ui.Row(8,
        Ui.Picture(52),
        Ui.Text("", 36).Named("name").Aligned(Align.Left).FillWidth(),
        Ui.Title("", 38).Named("value")).Named("Stat");

    /// <summary>An entry of a <see cref="HeroStatsPanel"/> four to a row: the value beside the icon, the name beneath.</summary>
    public static SceneObject NarrowStat(float width) => Ui.Box(width, 72,
        Ui.Picture(42).Pin(Align.TopLeft),
        Ui.Title("", 34).Named("value").Aligned(Align.Left).Fill(new Insets(50, 0, 0, 30)),
        Ui.Text("", 24).Named("name").Tinted(Palette.Mist).Aligned(Align.Left).Fill(new Insets(0, 44, 0, 0))).Named("Stat");

    private static SceneObject Chip(out Image icon, out Label text) =>
        Ui.Row(8, Ui.Picture(56).As(out icon), Ui.Text("", 32).Aligned(Align.Left).FillWidth().As(out text))
            .Pad((14, 0)).Sized(250, 76).On(Ui.Art("card"));
}
