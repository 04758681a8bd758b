/*
 * Lists the pictures of the gallery and how to reach each one. Open in GalleryTests looks up a
 * name, brings the game to the row's start, runs the row's action and then lets 0.7 seconds pass.
 * The keys serve as test cases and as picture file names. NoWindowIsLeftOut also splits them at
 * the hyphen and needs each UI template among the parts, so a new template needs a row here, and a
 * variant is named after its window with a hyphen and a suffix.
 */
using CurrentGame.Help;
using CurrentGame.Story;
using GameTests.Online;

namespace GameTests.Gallery;

public sealed partial class GalleryTests
{
    /// <summary>
    /// Open compares the start with this text and with Menu; any other value goes to StartOnBoard
    /// as a location id. Here only the scene is loaded and one frame stepped. Consent is not yet
    /// given, which is why the consent popup can be pictured from this start.
    /// </summary>
    private const string Loading = "the loading screen";
    /// <summary>
    /// This start goes through StartGame, which accepts consent, picks a race if none is chosen and
    /// waits until input is unlocked.
    /// </summary>
    private const string Menu = "the main menu";

    /// <summary>For each picture: where the game stands (loading, in the menu, or on a location's board), and what is done there.</summary>
    private static readonly Dictionary<string, (string Start, Action<GalleryTests> Open)> Windows = new()
    {
        // Start-up and menu
        ["CcpaPopup"] = (Loading, _ => Run(1)),
        ["SupportPanel"] = (Loading, _ => ShowSupportPanel()),
        ["MainMenuPrompt"] = (Menu, _ => Run(2.3f)),
        ["MainMenuScreen"] = (Menu, _ => Player.Press(Key.Space)),
        ["RaceSelectScreen"] = (Menu, _ => Get<RaceSelectScreen>()),
        ["AvatarSelectScreen"] = (Menu, _ => Get<AvatarSelectScreen>().SetData()),
        ["OptionsWindow"] = (Menu, _ => Game.MainMenuScreen.OnOptionsClicked()),
        ["LanguagesWindow"] = (Menu, _ => Get<LanguagesWindow>()),
        ["ResolutionSelectWindow"] = (Menu, _ => Get<ResolutionSelectWindow>()),
        ["DeleteSavesWindow"] = (Menu, _ => Get<DeleteSavesWindow>().SetData()),
        ["ForceQuitWindow"] = (Menu, _ => Get<ForceQuitWindow>().SetData(Text("UI/delete_saves_done"))),
        ["UpdatePopup"] = (Menu, _ => Get<UpdatePopup>().SetData(Text("UI/update_version"), Text("UI/ok"), null)),
        ["PatchnotesDialog"] = (Menu, _ => PatchnotesDialog.Open()),
        ["NoConnectionPopup"] = (Menu, _ => Get<NoConnectionPopup>().SetData(null)),
        ["WishlistDialog"] = (Menu, _ => Get<WishlistDialog>()),
        ["SignInNotice"] = (Menu, _ => Get<SignInNotice>().SetData(() => { })),
        ["DevelopMenu"] = (Menu, _ => Get<DevelopMenu>()),
        ["ChangeLevelUI"] = (Menu, _ => Get<ChangeLevelUI>().SetLevels([.. GameData.Locations.Select(row => row.Id)])),

        // Dialogs
        ["BasePopup"] = (Menu, _ => Game.UIManager.ShowMessage(Text("UI/merge_fail"))),
        ["BaseDialog"] = (Menu, _ => Game.UIManager.ShowDialog(Text("UI/exit_dialog"), null, null)),
        ["QuitDialog"] = (Menu, _ => Game.MergeUI.OnQuitClicked()),
        ["BattleExitDialog"] = (Menu, _ => Get<BattleExitDialog>().SetData(Text("UI/battle_exit"), null, null, null, false)),
        ["DungeonExitDialog"] = (Menu, _ =>
            Get<BattleExitDialog>("DungeonExitDialog").SetData(Text("UI/arena_exit"), null, null, null, true)),
        ["GiveUpRunDialog"] = (Menu, _ => Get<BaseDialog>("GiveUpRunDialog").SetData(Text("UI/give_up_run_confirm"), null, null)),

        // Story and help
        ["StoryScreenView"] = (Menu, test => test.PlayStory("final")),
        ["JournalScreen"] = (Menu, _ => OpenJournal(revealed: 3)),
        ["JournalScreen-picture"] = (Menu, _ => OpenJournal(revealed: 3).OnFullscreenClicked()),
        ["JournalScreen-empty"] = (Menu, _ => OpenJournal(revealed: 0)),
        ["HelpPopup-HelpContentDungeon"] = (Menu, _ => Game.HelpController.ShowHelpPopup(HelpController.contentDungeon, null)),
        ["HelpPopup-HelpContentBattle"] = (Menu, _ => Game.HelpController.ShowHelpPopup(HelpController.contentBattle, null)),
        ["HelpPopup-HelpContentKingdom"] = (Menu, _ => Game.HelpController.ShowHelpPopup(HelpController.contentKingdom, null)),
        ["HelpPopup-HelpContentBase"] = (Menu, _ => Game.HelpController.ShowHelpPopup(HelpController.contentBase, null)),
        ["SortItemsTutorialScreen"] = (GameData.LocationId.dungeon1, _ => Get<SortItemsTutorialScreen>().SetData(null, false, false)),

        // The board and its windows
        ["MergeUI"] = ("dungeon1", _ => Run(1)),
        ["MergeItemInfo-hero"] = ("base", _ => SelectEquippedHero()),
        ["MergeItemInfo-chain"] = ("kingdom", _ => Select("RangerGuildPart_1")),
        ["MergeItemInfo-artifact"] = ("dungeon1", _ => Select(WordyArtifact)),
        ["MergeItemInfo-trashChest"] = ("kingdom", _ => Select("TrashChest")),
        ["MergeItemInfo-arena"] = ("kingdom", _ => Game.MergeUI.mergeItemInfo.SetData(GameData.MergeItems.Find("ArenaEntrance")!)),
        ["HeroInfoWindow"] = ("base", _ => OpenHeroWindow()),
        ["StatsFloatingWindow"] = ("base", _ => OpenHeroWindow().OnStatsClick()),
        ["InfoFloatingWindow_Skill"] = ("base", _ => OpenHeroWindow().OnSkillTextClick()),
        ["InfoFloatingWindow_ArtifactInfo"] = ("base", _ => OpenHeroWindow().artifacts.itemIcons[0].OnClick()),
        ["InfoFloatingWindow_ArtifactInfoBottom"] = ("base", _ => SelectEquippedHero().heroArtifacts.itemIcons[0].OnClick()),
        ["SynergyFloatingWindow"] = ("base", _ => SelectEquippedHero().ShowSynergy1()),
        ["SynergyFloatingWindow_Side"] = ("base", _ => OpenHeroWindow().ShowSynergy0()),
        ["PerkSelectWindow"] = ("dungeon2", _ => OpenPerkChoice()),
        ["ShopWindow-buildings"] = ("kingdom", _ => OpenShop(GameData.ShopType.Buildings)),
        ["ShopWindow-heroes"] = ("base", _ => OpenShop(GameData.ShopType.Heroes)),
        ["ShopWindow-artifacts"] = ("base", _ => OpenShop(GameData.ShopType.ArenaArtifacts3)),
        ["ShopWindow-soldOut"] = ("kingdom", _ => OpenSoldOutShop()),
        ["SynergyFloatingWindow_Left"] = (Menu, _ => TooltipHelper.ShowSynergyLeft("cleric", 2, Sides.Player)),
        ["SynergyFloatingWindow_Right"] = (Menu, _ => TooltipHelper.ShowSynergyRight("orc", 1, Sides.Enemy)),
        ["InfoFloatingWindow_PerksLeft"] = (Menu, _ => TooltipHelper.ShowPerkLeft("perk_bloodthirst")),
        ["InfoFloatingWindow_PerksRight"] = (Menu, _ => TooltipHelper.ShowPerkRight("perk_bulwark")),
        ["InfoFloatingWindow_ArtifactInfoLeft"] = (Menu, _ => TooltipHelper.ShowArtifactLeft(WordyArtifact)),
        ["NewHeroPopup"] = (Menu, _ => Get<NewHeroPopup>().SetData(GameData.Heroes.Find("Paladin_2")!)),
        ["NewArtifactPopup"] = (Menu, _ => Get<NewItemPopup>("NewArtifactPopup").SetData(WordyArtifact)),
        ["NewBuildingPopup"] = (Menu, _ => Get<NewItemPopup>("NewBuildingPopup").SetData("MageGuild_1")),
        ["NewItemsPopup"] = (Menu, _ => Get<NewItemsPopup>(NewItemsPopup.ElementName).SetData(["Paladin_0", "RangerGuild_1", "Porcupine_1", WordyArtifact, "ElfTower_0"])),
        ["MaxHeroesPvePopup"] = (Menu, _ => Get<MaxHeroesPopup>("MaxHeroesPvePopup").SetData(true)),
        ["MaxHeroesPveMaxPopup"] = (Menu, _ => Get<MaxHeroesPopup>("MaxHeroesPveMaxPopup").SetData(true)),
        ["MaxHeroesPvpPopup"] = (Menu, _ => Get<MaxHeroesPopup>("MaxHeroesPvpPopup").SetData(false)),
        ["MaxHeroesPvpMaxPopup"] = (Menu, _ => Get<MaxHeroesPopup>("MaxHeroesPvpMaxPopup").SetData(true)),
        ["ArtifactsSheetWindow"] = (Menu, _ => Get<ArtifactsSheetWindow>().SetData()),
        ["BadgeSheetWindow"] = (Menu, _ => Get<BadgeSheetWindow>().SetData(useCrown: true)),

        // Battle
        ["BattlePlacement"] = (GameData.LocationId.dungeon1, _ => PrepareBattle()),
        ["BattleCards"] = (GameData.LocationId.dungeon1, _ =>
            BattleScreen.BattleScreenTest.Prepare(BattleScreen.BattleScreenTest.Bench(15), "camp")),
        ["BattleRunning"] = (GameData.LocationId.dungeon1, _ => FightFor(8)),
        ["BattleUnitDetails"] = (GameData.LocationId.dungeon1, _ => PressUnit()),
        ["BattlePlacementUnitDetails"] = (GameData.LocationId.dungeon1, _ => PressPlacedUnit()),
        ["BattlePopups-skill"] = (GameData.LocationId.dungeon1, _ => Popups().ShowSkillInfo(UnoSkill.Named("perk_bulwark"))),
        ["BattlePopups-question"] = (GameData.LocationId.dungeon1, _ =>
            Popups().ShowSimpleMessage(Text("UI/battle_exit"), Nothing, Nothing, Nothing)),
        ["BattlePopups-alert"] = (GameData.LocationId.dungeon1, _ => Popups().ShowAlert(Text("UI/battle_enter_fail"))),
        ["BattlePopups-reward"] = (GameData.LocationId.dungeon1, _ =>
            Popups().ShowItemsReward([new Bon("gold", 25), new Bon("gem", 3)], Text("UI/battle_effects"), withShop: true)),
        ["BattleResult"] = (GameData.LocationId.dungeon1, test => test.FightToTheEnd()),
        ["BattleResult-arena"] = (GameData.LocationId.arena, test => test.ShowRunResult()),
        ["BattleReplays"] = (GameData.LocationId.dungeon1, test => test.ShowReplays()),

        // Arena and expeditions
        ["ArenaBar"] = (GameData.LocationId.arena, _ => CloseHelp()),
        ["ArenaVersus"] = (GameData.LocationId.arena, _ => MeetArenaOpponent()),
        ["PveBar"] = (GameData.LocationId.kingdom, test => test.OpenPveBoard()),
        ["ArenaResultScreen-won"] = (Menu, _ => Get<ArenaResultScreen>().SetData(null, LocationResult.Won, 150, true, false, "rank_gold")),
        ["ArenaResultScreen-lost"] = (Menu, _ => Get<ArenaResultScreen>().SetData(null, LocationResult.Lost, 21, false, true, "rank_stone")),
        ["DungeonResultScreen-won"] = (GameData.LocationId.dungeon1, _ => ShowDungeonResult(LocationResult.Won, kinds: 13)),
        ["DungeonResultScreen-surrendered"] = (GameData.LocationId.dungeon1, _ => ShowDungeonResult(LocationResult.Surrendered, kinds: 0)),
        ["HighscoresWindow"] = (Menu, _ => ShowHighscores()),
    };

    /// <summary>
    /// The element name defaults to the type's name. Pass one where several templates share a
    /// class, as the four MaxHeroes popups do, or where the template is called otherwise, as
    /// NewArtifactPopup is for NewItemPopup.
    /// </summary>
    private static T Get<T>(string? name = null) where T : UIElement => Game.UIManager.GetElement<T>(name ?? typeof(T).Name);

    /// <summary>
    /// The table calls this inside its actions, so it runs after Open has set the language. Called
    /// while the table is built, it would fix the texts in whatever language was current then.
    /// </summary>
    private static string Text(string term) => Localizer.Translate(term);

    /// <summary>
    /// Leaves start-up waiting: the consent popup gets a second to appear and is then hidden
    /// without the accepted flags being set, as StartGame would set them. The ten seconds that
    /// follow give the support panel time to show.
    /// </summary>
    private static void ShowSupportPanel()
    {
        Run(1);
        Game.UIManager.HideElement("CcpaPopup");
        Run(10);
    }

    /// <summary>
    /// Reveals the first stories in table order, then opens the journal by its own button. The
    /// order matters, as the journal should find them already revealed. With 0 nothing is revealed,
    /// which gives the empty journal. The tab is returned so that a caller can go on from it, for
    /// instance to the full-screen picture.
    /// </summary>
    private static JournalStoryTab OpenJournal(int revealed)
    {
        foreach (var story in GameData.DialogSpheres.Take(revealed))
            Game.StoryController.AddRevealedStory(story);
        Game.MergeUI.OnJournalClicked();
        return Scene.Find<JournalStoryTab>()!;
    }

    /// <summary>
    /// Clears away the help page and the avatar choice that can cover a board. The second comes
    /// first because they need time to open; hiding them at once could miss them.
    /// </summary>
    private static void CloseHelp()
    {
        Run(1);
        Game.UIManager.HideElement("HelpPopup");
        Game.UIManager.HideElement("AvatarSelectScreen");
    }

    /// <summary>The purse comes first, as the board counts it.</summary>
    private static void ShowDungeonResult(int result, int kinds)
    {
        // The purse is one of the kinds, so one fewer is drawn here: 13 kinds are the purse and 12
        // other rows. For 0 kinds this is Take(-1), which yields nothing. Gold rows are left out,
        // or one of them could overwrite the purse's count below.
        var items = GameData.MergeItems.Where(row => row.Value > 0 && !row.Id.StartsWith("Gold_", StringComparison.Ordinal)).Shuffle().Take(kinds - 1);
        var counts = kinds == 0 ? [] : new Dictionary<string, int> { [GameData.MergeItemId.Gold_3] = 35 };
        foreach (var row in items)
            counts[row.Id] = 2;
        // The two totals grow with the number of kinds: 13 gives 117 and 234, and 0 gives 0 and 0.
        Get<DungeonResultScreen>().SetData(null, result, kinds * 9, kinds * 18, counts);
    }

    /// <summary>
    /// Puts a hero on the board before going to battle, so that the player has a unit there, and
    /// takes the empty place nearest to the centre of the first zone. Help is closed twice, since
    /// both the arena board and the battle may bring up a page. First throws if no gate leads to
    /// arena0.
    /// </summary>
    private static void MeetArenaOpponent()
    {
        var board = Game.MergeField;
        board.CreateItem(GameData.MergeItemId.Berserker_0, board.GetNearestEmptyPlace(2, board.zonesController.zones[0].center));
        CloseHelp();
        Game.GameController.ToBattleArena(GameData.Gates.First(gate => gate.BattleId == "arena0"));
        CloseHelp();
    }

    private static void ShowHighscores()
    {
        // Uploads up to twelve random teams as other players, named 0 to 11. Wins fall from 20 to
        // 9 while losses rise from 0 to 11, so no two teams tie. The avatar is carried over from
        // the team explicitly.
        foreach (var (index, team) in ArenaManager.rndBattles.Shuffle().Take(12).Index())
            OtherPlayers.Upload($"{index}", Counter.Of(team) with { Ava = team.Ava, Wins = 20 - index, Loses = index });
        // The uploads must come before this, since the window asks for the scores when it is
        // filled. FinishRequests then completes the exchange; without it the picture could show a
        // list still waiting for its answer.
        Get<HighscoresWindow>().SetData();
        FinishRequests();
    }

    /// <summary>
    /// Goes on from the kingdom board to pve1 without the hero selection. CloseHelp also runs the
    /// second in which the new board can appear.
    /// </summary>
    private void OpenPveBoard()
    {
        Game.GameController.ToDungeon("pve1", selectHeroes: false);
        CloseHelp();
    }

    /// <summary>
    /// Waits until the loading screen no longer locks input, so that the story is pictured and not
    /// the transition to it. That wait is an instance method, which is why the table hands the test
    /// object to its actions.
    /// </summary>
    private void PlayStory(string id)
    {
        Game.StoryController.PlayStory(GameData.DialogSpheres.Find(id)!);
        AwaitTransition();
    }
}
