/*
 * Registers the builders of the discovery popups, the team limit notices and the perk choice. Each
 * builder creates its component and any info panel first, then lays out widgets that store
 * themselves in the fields of both. A panel is also attached to the part of the layout it
 * describes, and Spotlight and OkButton supply the pieces that several popups share.
 */
using Templates.Hud;

namespace Templates.Windows;

/// <summary>The popups that greet a discovery or explain the team's limit, and the choice of a perk.</summary>
public static class PopupTemplates
{
    private const float Width = 980;

    public static void Register()
    {
        Content.RegisterTemplate("UI/NewHeroPopup", NewHero);
        Content.RegisterTemplate("UI/NewArtifactPopup", () => NewItem("UI/new_artifact_title"));
        Content.RegisterTemplate("UI/NewBuildingPopup", () => NewItem("UI/new_building_title"));
        // The name comes from the popup's own constant, so the template follows if that changes.
        Content.RegisterTemplate("UI/" + NewItemsPopup.ElementName, NewItems);
        Content.RegisterTemplate("UI/MaxHeroesPvePopup", () => TeamLimit("TeamSize_0", "UI/team_limit_pve"));
        Content.RegisterTemplate("UI/MaxHeroesPveMaxPopup", () => TeamLimit("TeamSize_2", "UI/team_limit_pve_max"));
        Content.RegisterTemplate("UI/MaxHeroesPvpPopup", () => TeamLimit("GoldCrown", "UI/team_limit_pvp"));
        Content.RegisterTemplate("UI/MaxHeroesPvpMaxPopup", () => TeamLimit("GoldCrown", "UI/team_limit_pvp_max"));
        Content.RegisterTemplate("UI/PerkSelectWindow", PerkChoice);
    }

    /// <summary>
    /// The panel is filled from several places: Portrait, Race and Class receive it whole, while
    /// the name is stored here.
    /// </summary>
    private static SceneObject NewHero()
    {
        var panel = new InfoPanelHero();
        var popup = new NewHeroPopup { infoPanelHero = panel };
        return Ui.Window(popup, "UI/new_hero_title", Width,
            Ui.Column(14,
                Spotlight(HeroWidgets.Portrait(panel, 340)),
                Ui.Title("", 60).FillWidth().As(out panel.nameText),
                Ui.Row(16, HeroWidgets.Race(panel), HeroWidgets.Class(panel))).With(panel),
            HeroWidgets.Skill().As(out popup.infoPanelSkill),
            OkButton(popup));
    }

    private static SceneObject NewItem(string titleTerm)
    {
        var panel = new InfoPanelItem();
        var popup = new NewItemPopup { infoPanelItem = panel };
        return Ui.Window(popup, titleTerm, Width,
            Ui.Column(20,
                Spotlight(Widgets.ItemPicture(400).As(out panel.itemIcon)),
                Ui.Title("", 60).FillWidth().As(out panel.nameText),
                Ui.Parchment(Ui.Paragraph().As(out panel.descriptionText))).With(panel),
            OkButton(popup));
    }

    /// <summary>Three to a row.</summary>
    private static SceneObject NewItems()
    {
        // Makes the panels before the cards, one for each item the popup can show; Discovery then
        // fills each panel with its card's widgets.
        var popup = new NewItemsPopup { slots = [.. Enumerable.Range(0, NewItemsPopup.MostItems).Select(_ => new InfoPanelItem())] };
        // ToList matters: cards is read twice below, and a lazy query could run Discovery again
        // for the same panel, pointing its fields at widgets outside the window.
        var cards = popup.slots.Select(Discovery).ToList();
        // The first row takes three cards and the second takes the rest, so five slots would split
        // into 3 and 2. A full row needs 3 * 280 + 2 * 20 = 880 of the 980 width.
        return Ui.Window(popup, "UI/new_items_title", Width,
            Ui.Column(20, Ui.Row(20, [.. cards.Take(3)]), Ui.Row(20, [.. cards.Skip(3)])),
            OkButton(popup));
    }

    private static SceneObject Discovery(InfoPanelItem panel) =>
        Ui.Card(
            Ui.Box(220, 220, Ui.Skin("glow", -10).Tinted(Palette.Gold.WithAlpha(0.5f)), Widgets.ItemPicture(200).As(out panel.itemIcon)),
            Ui.Title("", 36).FillWidth().As(out panel.nameText))
            .Sized(280, 330).Pad(16).Spaced(8).With(panel);

    /// <summary>
    /// Binds its button straight to the popup's close method, where the other popups store the
    /// button in a field through OkButton.
    /// </summary>
    private static SceneObject TeamLimit(string itemPicture, string term)
    {
        var popup = new MaxHeroesPopup();
        return Ui.Window(popup, "UI/team_limit_title", Width,
            Spotlight(Ui.Picture(Content.RequireSprite($"Art/Items/{itemPicture}"), 320, 320)),
            Ui.Title("UI/team_full").Tinted(Palette.Gold).FillWidth().As(out popup.header),
            Ui.Parchment(Ui.Paragraph(term)),
            Ui.Button("UI/ok", Tone.Green).OnClick(popup.OnCloseClick));
    }

    private static SceneObject PerkChoice()
    {
        var window = new PerkSelectWindow();
        // Builds a single card, stored as the prototype, and the row around it becomes the
        // container.
        return Ui.Window(window, "UI/perk_choice_title", 1720,
            Ui.Paragraph("UI/perk_choice_text").Tinted(Palette.Mist),
            Ui.Row(32, PerkCard().As(out window.perkSelectItemViewPrototype)).As(out window.perksContainer),
            Ui.Button("UI/ok", Tone.Green).As(out window.okButton));
    }

    private static SceneObject PerkCard()
    {
        var panel = new InfoPanelSkill();
        var card = new PerkSelectItemView { skillPanel = panel };
        // Clickable comes before As(out card.button), which searches at once and throws if it
        // finds no match. For the same reason the card component must be attached before
        // PerkChoice asks this widget for it.
        return Ui.Card(
            Ui.Box(280, 280, Widgets.RarityGlow("rays").Fill(-30).As(out card.rarity), Widgets.SkillIcon(200).As(out panel.skillItemView)),
            Ui.Title("", 46).FillWidth().As(out panel.nameText),
            Ui.Parchment(Ui.Paragraph("", 38).FillHeight().As(out panel.descriptionText)).Pad(24).FillHeight(),
            Widgets.ChosenMark().As(out card.selectedFrame))
            .Sized(510, 700).Pad(26).Spaced(14).Clickable(0.025f).As(out card.button).With(panel).With(card);
    }

    private static SceneObject Spotlight(params SceneObject[] content) =>
        Ui.Box(420, 420, Ui.Skin("rays", -70).Tinted(Palette.Gold), Ui.Skin("glow", -20).Tinted(Palette.Gold.WithAlpha(0.6f)))
            .With(content);

    private static SceneObject OkButton(BasePopup popup) => Ui.Button("", Tone.Green).As(out popup.button).As(out popup.buttonText);
}
