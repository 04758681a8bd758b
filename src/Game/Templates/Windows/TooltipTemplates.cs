/*
 * Registers the tooltip builders, many of them several times with a different Spot. A Spot holds
 * the place on the screen and the direction of movement, and its Holding method wraps the content
 * in a tooltip there. The builders differ in the window component they create and fill, while
 * Entry gives skills, items and synergies the same layout of icon, name and description.
 */
using Templates.Hud;

namespace Templates.Windows;

/// <summary>The tooltips. Each stands beside the part of the screen that opens it.</summary>
public static class TooltipTemplates
{
    private const float Width = 760;

    private static readonly Spot AboveItemWindow = new(Align.Bottom, 0, 320, MoveDirection.Up);
    /// <summary>
    /// The floating hero window stands 28 from the right edge and is 740 wide, so it ends at 768;
    /// an offset of 788 leaves a gap of 20. It follows HeroWindowTemplate.Width if that changes.
    /// </summary>
    private static readonly Spot BesideHeroWindow = new(Align.Right, HeroWindowTemplate.Width + 48, 0, MoveDirection.Left);
    private static readonly Spot BesideLeftList = new(Align.TopLeft, 330, 180, MoveDirection.Right);
    /// <summary>
    /// Mirrors BesideLeftList: same offsets from the opposite corner, with the direction reversed.
    /// </summary>
    private static readonly Spot BesideRightList = new(Align.TopRight, 330, 180, MoveDirection.Left);
    private static readonly Spot LeftEdge = new(Align.Left, 20, 0, MoveDirection.Right);

    public static void Register()
    {
        Content.RegisterTemplate("UI/StatsFloatingWindow", Stats);
        Content.RegisterTemplate("UI/InfoFloatingWindow_Skill", () => Skill(BesideHeroWindow));
        Content.RegisterTemplate("UI/InfoFloatingWindow_PerksLeft", () => Skill(BesideLeftList));
        Content.RegisterTemplate("UI/InfoFloatingWindow_PerksRight", () => Skill(BesideRightList));
        Content.RegisterTemplate("UI/InfoFloatingWindow_ArtifactInfoLeft", () => Item(new InfoFloatingWindow(), LeftEdge, 640));
        Content.RegisterTemplate("UI/InfoFloatingWindow_ArtifactInfo", () => WornItem(BesideHeroWindow));
        Content.RegisterTemplate("UI/InfoFloatingWindow_ArtifactInfoBottom", () => WornItem(AboveItemWindow));
        Content.RegisterTemplate("UI/SynergyFloatingWindow", () => Synergy(AboveItemWindow));
        Content.RegisterTemplate("UI/SynergyFloatingWindow_Left", () => Synergy(BesideLeftList));
        Content.RegisterTemplate("UI/SynergyFloatingWindow_Right", () => Synergy(BesideRightList));
        Content.RegisterTemplate("UI/SynergyFloatingWindow_Side", () => Synergy(BesideHeroWindow));
    }

    private static SceneObject Stats()
    {
        var panel = new HeroStatsPanel();
        var entries = Ui.Repeat(HeroStatsPanel.Stats.Count, _ => HeroWidgets.Stat().Into(panel.statList));
        // The panel goes to the window as a reference and to the column as a component, with its
        // statList already filled.
        return BesideHeroWindow.Holding(new StatsFloatingWindow { heroStatsPanel = panel }, 580, Ui.Column(12, entries).With(panel));
    }

    private static SceneObject Skill(Spot spot)
    {
        var panel = new InfoPanelSkill();
        var icon = Widgets.SkillIcon(112).As(out panel.skillItemView);
        return spot.Holding(new InfoFloatingWindow { infoPanelSkill = panel }, Width,
            Entry(icon, out panel.nameText, out panel.descriptionText).With(panel));
    }

    /// <summary>
    /// The caller passes the window in, so that WornItem can supply its own kind and still have the
    /// shared fields filled here. The footer comes after the recipe.
    /// </summary>
    private static SceneObject Item(InfoFloatingWindow window, Spot spot, float width, params SceneObject[] footer)
    {
        // Entry returns the two labels in locals, and the panel gets them only through the
        // assignment that follows.
        var panel = window.infoPanelItem = new InfoPanelItem();
        var entry = Entry(Widgets.ItemIcon(128).As(out panel.itemIcon), out var name, out var description).With(panel);
        (panel.nameText, panel.descriptionText) = (name, description);
        // Recipe takes a function instead of a widget, so it can make a new icon whenever it needs
        // one.
        return spot.Holding(window, width, [entry, Widgets.Recipe(() => Widgets.ItemIcon(104)).As(out window.artifacts), .. footer]);
    }

    private static SceneObject WornItem(Spot spot)
    {
        var window = new InfoFloatingWindowArtifactBottom();
        var unequip = Ui.Button("UI/unequip_artifact", Tone.Green).As(out window.button);
        // The button doubles as its own container and fade group, so three fields of the window
        // refer to one widget.
        return Item(window, spot, Width, unequip.As(out window.buttonContainer).As(out window.buttonCanvasGroup));
    }

    /// <summary>
    /// Needs no info panel: the icon and both labels go straight into the window's fields.
    /// </summary>
    private static SceneObject Synergy(Spot spot)
    {
        var window = new SynergyFloatingWindow();
        return spot.Holding(window, 1040, Entry(Ui.Picture(96).As(out window.icon), out window.name, out window.description));
    }

    private static SceneObject Entry(SceneObject icon, out Label name, out Label description) => Ui.Column(16,
        Ui.Row(20, icon, Ui.Title("", 46).Aligned(Align.Left).FillWidth().As(out name)),
        Ui.Parchment(Ui.Paragraph("", 34, Align.Left).As(out description)).Pad(26));

    private readonly record struct Spot(Align Place, float X, float Y, MoveDirection Direction)
    {
        public SceneObject Holding(FloatingBaseWindow window, float width, params SceneObject[] content) =>
            Ui.Tooltip(window, Place, X, Y, Direction, width, content);
    }
}
