/*
 * Fills HUD panels and windows with data and reads back what their labels, bars and icons show.
 * The stat formatting and the result markers are checked without a running game; the other tests
 * call StartGame before they fetch a window or compare a translated text. Several tests call
 * SetData more than once on the same window, to prove that new content replaces the old.
 */
using Templates.Hud;

namespace GameTests.Display;

/// <summary>The panels and windows that need no board.</summary>
public sealed class PanelTests : DisplayTest
{
    /// <summary>
    /// Crit rate is capped at 100%, and what exceeds the cap goes into crit damage: 0.5 at a rate
    /// of 1.2 reads 100 + 50 + 20 = 170%, while at a rate of 0.25 nothing spills over and 0.4 reads
    /// 140%.
    /// </summary>
    [Theory]
    [InlineData("crit_rate_prc", 0.15f, 0.15f, "15%")]
    [InlineData("crit_rate_prc", 1.2f, 1.2f, "100%")]
    [InlineData("crit_dmg_prc", 0.5f, 1.2f, "170%")]
    [InlineData("crit_dmg_prc", 0.4f, 0.25f, "140%")]
    [InlineData("atk_spd", 1.2345f, 0, "1.23")]
    [InlineData("p_atk", 74.5f, 0, "74.5")]
    public void StatsReadAsPlayersExpect(string stat, float value, float critRate, string shown) =>
        Assert.Equal(shown, HeroStatsPanel.Format(stat, value, critRate));

    /// <summary>
    /// Five icons serve a maximum of three, so two stay inactive ('.'): at the right end for a
    /// left-hand row, at the left end otherwise. The counted marker ('#') comes first among the
    /// active ones in both cases; the order is not mirrored.
    /// </summary>
    [Theory]
    [InlineData(true, "#oo..")]
    [InlineData(false, "..#oo")]
    public void ResultMarkersKeepToTheirEndOfTheRow(bool left, string expected)
    {
        var row = new ResultScreenIcons { leftOrientation = left, icons = [.. Ui.Repeat(5, _ => Ui.Overlay(Ui.Gap(1), Ui.Gap(1)))] };

        row.SetData(count: 1, max: 3);

        Assert.Equal(expected, string.Concat(row.icons.Select(icon => !icon.Active ? '.' : icon.Children[1].Active ? '#' : 'o')));
    }

    [Fact]
    public void ANamePlateStandsInForABlankNameAndNeverTranslatesARealOne()
    {
        StartGame();
        var plate = Hud.Owner.Add(Widgets.NamePlate(400)).Require<PlayerNamePanel>();

        plate.SetData("<b>Ada", "wolf1");
        // The language changes after the name was set, so a plate that took the name for a term
        // would lose it here. Markup must be off, or the tag typed into the name would not be
        // shown as text.
        Localizer.Language = "German";
        Assert.Equal(("<b>Ada", false), (plate.playerName.Text, plate.playerName.Markup));

        plate.SetData("  ", null);
        Assert.Equal("Spieler", plate.playerName.Text);
    }

    [Fact]
    public void EveryUnitFillsTheHeroWindowWithNoFormulaLeftInItsTexts()
    {
        StartGame();
        var window = Element<HeroInfoWindow>();

        foreach (var row in DatabaseItems.Instance.savedHeroes)
        {
            window.SetData(DatabaseItems.Instance.GetDummyMonsterByNameNArts(row.monsterName, row.level, [])!, true);

            Assert.NotNull(window.infoPanelHero.avatarImage.Sprite);
            Assert.DoesNotContain('{', window.infoPanelSkill.descriptionText.Text);
        }

        // One window is refilled for all rows, so this comparison after the loop would also fail
        // if stat entries piled up with each SetData.
        var names = window.heroStatsPanel.statList.Select(entry => entry.FindChild("name")!.Require<Label>());
        Assert.Equal(HeroStatsPanel.Stats.Select(stat => Localizer.Translate($"UI/{stat}_stat")), names.Select(name => name.Text));
        Assert.All(names, name => Assert.True(name.Owner.ActiveInHierarchy && name.Text.Length > 0));

        var popup = Element<NewHeroPopup>();
        popup.SetData(GameData.Heroes.Find("Paladin_0")!);
        Assert.DoesNotContain('{', popup.infoPanelSkill.descriptionText.Text);
    }

    /// <summary>
    /// With a maximum of 0 the bar stays visible, and its fill must come out as 0 although 0 / 0 is
    /// no number. With 100,000 it is hidden.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(100_000, false)]
    public void AUnitWithoutUsableManaHasAnEmptyBarOrNone(int maxMana, bool barShown)
    {
        StartGame();
        var unit = DatabaseItems.Instance.GetDummyMonsterByName("wolf")!;
        (unit.currentPars.max_mana, unit.currentPars.mana) = (maxMana, 0);
        var window = Element<HeroInfoWindow>();

        window.SetData(unit, true);

        Assert.Equal((barShown, 0f), (window.mpStatBar.Owner.ActiveInHierarchy, window.mpStatBar.FillAmount));
    }

    [Fact]
    public void AUnitsArtifactsAreToldByItsBuffs()
    {
        StartGame();
        var window = Element<HeroInfoWindow>();

        window.SetData(HeroFacts.DisplayUnit(GameData.Heroes.Find("Wolf_0")!, ["HpArtifact", "AtkMagArtifact"]), true);

        Assert.Equal(["HpArtifact", "AtkMagArtifact", null], window.artifacts.itemIcons.Select(icon => icon.itemData?.Id));
    }

    [Fact]
    public void OneClickLeadsFromTooltipToTooltipButPressesNothingElse()
    {
        const string tooltip = "InfoFloatingWindow_ArtifactInfoLeft";
        StartGame();
        var sheet = Element<ArtifactsSheetWindow>();
        sheet.SetData();
        Run(Moment);
        // The last header icon is ResistArtifact and the last grid cell is its pairing with
        // itself, so the tooltip's artifacts part is hidden for the first and shown for the
        // second.
        var basic = sheet.sheetGrid.topLineContainer.Children[^1].Require<ItemIcon>();
        var forged = sheet.sheetGrid.gridContainer.Children[^1].Require<ItemIcon>();

        Click(basic);
        var shown = Element<InfoFloatingWindow>(tooltip);
        Assert.Equal(("ResistArtifact", false), (shown.infoPanelItem!.itemIcon!.itemData!.Id, shown.artifacts!.Owner.Active));

        // The tooltip is already open here: one click has to swap its content, and another on the
        // same icon closes it.
        ClickOver(forged);
        Assert.True(IsOpen(tooltip));
        Assert.Equal(("ResistResistArtifact", true), (shown.infoPanelItem.itemIcon.itemData.Id, shown.artifacts.Owner.Active));

        ClickOver(forged);
        Assert.False(IsOpen(tooltip));

        Click(basic);
        ClickOver(sheet.closeButton!);
        Assert.Equal((false, true), (IsOpen(tooltip), sheet.Owner.Active));
    }

    [Fact]
    public void TheSheetsDoNotGrowWhenOpenedAgain()
    {
        StartGame();
        var (table, badges) = (Element<ArtifactsSheetWindow>(), Element<BadgeSheetWindow>());
        table.SetData();
        badges.SetData(useCrown: true);
        GameData.Artifacts.Remove(GameData.Artifacts.Find("HpHpArtifact")!);

        table.SetData();
        badges.SetData(useCrown: false);

        var cells = table.sheetGrid.gridContainer.Children.Select(cell => cell.Get<ItemIcon>()?.itemData!.Id).ToList();
        // The cell index is row * 5 + column, so 1 and 5 are the same pair in either order and
        // both give HpAtkArtifact. Cell 0 belonged to the removed HpHpArtifact; it stays as a gap,
        // or the later cells would move up.
        Assert.Equal((25, null, "HpAtkArtifact", "HpAtkArtifact"), (cells.Count, cells[0], cells[1], cells[5]));
        var grid = table.sheetGrid;
        SceneObject[] inOrder = [.. Enumerable.Repeat(grid.topLineContainer, 5), .. Enumerable.Repeat(grid.leftLineContainer, 5), .. cells.Select(_ => grid.gridContainer)];
        Assert.Equal(inOrder, grid.itemIcons.Select(icon => icon.Parent));
        Assert.Equal(20, badges.Owner.GetAllInChildren<ArtifactCraftHint>().Count);
        Assert.Equal("HpArtifact_2", badges.items[0].result.itemData!.Id);
    }

    /// <summary>
    /// A null variant means the text ends with the name of the missing building. That is expected
    /// for the player in kingdom and pve1, but not for the enemy or in the arena. Owning
    /// WarriorGuild_1 lifts the demand, although the text names WarriorGuild_0.
    /// </summary>
    [Theory]
    [InlineData("kingdom", "player", false, null)]
    [InlineData("kingdom", "player", true, "syn_2")]
    [InlineData("pve1", "player", false, null)]
    [InlineData("pve1", "enemy", false, "syn_2")]
    [InlineData("arena", "player", false, "syn_2")]
    public void ASynergyAsksForItsBuildingOnlyWhereItNeedsOne(string location, string side, bool built, string? variant)
    {
        StartGame();
        Game.LocationController.CurrentLocation = GameData.Locations.Find(location)!;
        Save.UpdateStatsBuildings([built ? "WarriorGuild_1" : "MageGuild_0"]);

        var text = SynergyDescriptionBuilder.GetSynergyDescription("warrior", 2, side);

        if (variant is null)
            Assert.EndsWith(": " + Localizer.Translate(GameData.MergeItems.Find("WarriorGuild_0")!.Name), text, StringComparison.Ordinal);
        else
            Assert.Equal(Localizer.Translate($"Synergies/warrior_{variant}"), text);
    }
}
