/*
 * Builds the artifact table and the list of badge recipes. Both lay out empty containers plus a
 * switched-off prototype, and store these in the component's fields. The sizes are derived from
 * shared constants so that headers, cells and recipe lines keep matching.
 */
using Templates.Hud;

namespace Templates.Windows;

/// <summary>The two recipe sheets.</summary>
public static class SheetTemplates
{
    private const float Cell = 150;
    private const float CellSpacing = 12;
    private const float LineIcon = 112;
    /// <summary>
    /// Has to hold a RecipeLine: three icons of 112, two signs of 34 and four gaps of 4 come to
    /// 420, within these 428.
    /// </summary>
    private const float LineWidth = 3 * LineIcon + 92;

    public static void Register()
    {
        Content.RegisterTemplate("UI/ArtifactsSheetWindow", Artifacts);
        Content.RegisterTemplate("UI/BadgeSheetWindow", Badges);
    }

    private static SceneObject Artifacts()
    {
        const float padding = 14;
        // Equals the thickness of a well, 150 + 2 * 14 = 178, so the top line starts above the
        // grid's first column and the left line beside its first row. The grid uses the same
        // padding and spacing for that reason.
        const float corner = Cell + 2 * padding;
        var table = new ArtifactsSheetGrid();
        return Ui.Window(new ArtifactsSheetWindow { sheetGrid = table }, "UI/artifact_sheet_title", 1220,
            Ui.Paragraph("UI/artifact_sheet_text", 34).Tinted(Palette.Mist),
            Ui.Column(8,
                Ui.Row(8, Ui.Box(corner, corner, Ui.Icon(Glyph.Plus, 90)), Well(Ui.Row(CellSpacing).As(out table.topLineContainer))),
                Ui.Row(8,
                    Well(Ui.Column(CellSpacing).As(out table.leftLineContainer)),
                    Ui.Grid(5, Cell, Cell, CellSpacing).Pad(padding).As(out table.gridContainer).As(out table.gridLayout)),
                Widgets.ItemButton(Cell, FloatingInfoPosition.Left).Off().As(out table.itemPrototype)).With(table));

        static SceneObject Well(SceneObject line) => Ui.Inset(line).Pad(padding);
    }

    private static SceneObject Badges()
    {
        var window = new BadgeSheetWindow();
        // The crown's title is itself a child of crownContainer, whereas Section keeps its title
        // outside the grid it returns.
        return Ui.Window(window, "UI/badge_sheet_title", 2060,
            Ui.Paragraph("UI/badge_sheet_text", 34).Tinted(Palette.Mist),
            Ui.Row(20,
                Section("UI/badge_sheet_basic", 1, out window.itemsContainer),
                Section("UI/badge_sheet_forged", 3, out window.artifactsContainer)),
            Ui.Inset(Ui.Title("UI/badge_sheet_crown", 38).Tinted(Palette.Gold)).Horizontal().Spaced(36).As(out window.crownContainer),
            RecipeLine().Off().As(out window.hintPrototype));
    }

    private static SceneObject Section(string term, int columns, out SceneObject lines) => Ui.Inset(
        Ui.Title(term, 38).Tinted(Palette.Gold),
        Ui.Grid(columns, LineWidth + 20, LineIcon, 14).As(out lines));

    /// <summary>
    /// Attaching the hint component here is what lets Badges find it on this widget for
    /// hintPrototype.
    /// </summary>
    private static SceneObject RecipeLine()
    {
        var line = new ArtifactCraftHint();
        return Ui.Row(4,
            Icon(out line.part0), Ui.Icon(Glyph.Plus, 34), Icon(out line.part1), Ui.Icon(Glyph.Right, 34), Icon(out line.result))
            .With(line);

        static SceneObject Icon(out ItemIcon icon) => Widgets.ItemButton(LineIcon, FloatingInfoPosition.Left).As(out icon);
    }
}
