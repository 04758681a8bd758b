/*
 * Supplies the developer menu and the list of locations as templates. Register hands over the two
 * methods under their content paths without calling them, so a window and its component are made
 * only when a template is built. Both windows lay their buttons out through Buttons and caption
 * them through Button.
 */
namespace Templates.Menu;

/// <summary>The developer's windows. Their captions are not translated.</summary>
public static class DeveloperTemplates
{
    public static void Register()
    {
        Content.RegisterTemplate("UI/DevelopMenu", Menu);
        Content.RegisterTemplate("UI/ChangeLevelUI", Levels);
    }

    /// <summary>
    /// The twenty buttons fill five rows of four, and the tones follow the rows: two green, then
    /// one each of the default blue, dark and red. A button added in the middle shifts the colours
    /// after it. Two buttons get their action here through OnClick; the log's is also stored in the
    /// menu.
    /// </summary>
    private static SceneObject Menu()
    {
        var menu = new DevelopMenu();
        return Ui.Window(menu, Ui.Ribbon().Showing("Developer menu"), 2010,
            Buttons(
                Button("Unlock all zones", Tone.Green).As(out menu.unlockAllZonesButton),
                Button("Quick battles on/off", Tone.Green).As(out menu.quickBattlesButton),
                Button("Complete location", Tone.Green).As(out menu.completeDungeonButton),
                Button("Add 100 gold", Tone.Green).As(out menu.addGoldButton),
                Button("Spawn hero", Tone.Green).As(out menu.spawnHeroButton),
                Button("Spawn building", Tone.Green).As(out menu.spawnBuildingButton),
                Button("Take all buildings", Tone.Green).OnClick(menu.ShopPurchaseAll),
                Button("Top arena rank", Tone.Green).As(out menu.platinaCheatButton),
                Button("To arena").As(out menu.toArenaButton),
                Button("To pve1").As(out menu.toPve1Button),
                Button("To test").As(out menu.toTextTestSceneButton),
                Button("To test2").As(out menu.toTextTestScene2Button),
                Button("Battle test scene", Tone.Dark).As(out menu.developSceneButton),
                Button("Replays", Tone.Dark).As(out menu.replaysButton),
                Button("Upload PvE battles", Tone.Dark).As(out menu.savePve),
                Button("Log on/off", Tone.Dark).OnClick(Log2Gui.Toggle).As(out menu.showConsoleButton),
                Button("Reset arena", Tone.Red).As(out menu.resetArenaButton),
                Button("Reset PvE run", Tone.Red).As(out menu.resetPveButton),
                Button("Reset saves", Tone.Red).As(out menu.resetSavesButton),
                Button("Throw exception", Tone.Red).As(out menu.throwExceptionButton)),
            Ui.Row(18,
                Ui.TextField().As(out menu.toLocationInputField),
                Button("To location").As(out menu.toLocationButton),
                Ui.Gap(60),
                Ui.Row(18, Button("", Tone.Gold).As(out menu.languagePrototype)).As(out menu.languagesTransform)));
    }

    /// <summary>
    /// The grid itself is buttonsContainer and holds just the uncaptioned prototype, so what is
    /// added to it falls into the same four columns.
    /// </summary>
    private static SceneObject Levels()
    {
        var window = new ChangeLevelUI();
        return Ui.Window(window, Ui.Ribbon().Showing("Locations"), 2010,
            Buttons(Button("").As(out window.levelButtonPrototype)).As(out window.buttonsContainer));
    }

    /// <summary>
    /// Four columns of 460 with three gaps of 18 take 1894 units, which fits the windows' 2010. A
    /// wider button or a fifth column would not.
    /// </summary>
    private static SceneObject Buttons(params SceneObject[] buttons) => Ui.Grid(4, 460, 108, 18, buttons);

    /// <summary>
    /// The term stays empty and the caption is set as plain text, which keeps it out of
    /// translation.
    /// </summary>
    private static SceneObject Button(string caption, Tone tone = Tone.Blue) =>
        Ui.Button("", tone).Showing(caption).Lettered(label => label.FontSize = 36);
}
