using Common.Grids;
using Xunit.Abstractions;

namespace GameTests.Display;

/// <summary>Whatever the board places by itself leaves every item with enough of its picture in view to be taken there.</summary>
public sealed class ItemsInViewTests(ITestOutputHelper output) : GameTest
{
    private static MergeField Field => Game.MergeField;

    [Fact]
    public void EveryLocationStartsWithEveryItemInViewAndKeepsThemPressableAfterASort()
    {
        StartOnBoard();
        List<string> faults = [];
        foreach (var location in GameData.Locations)
        {
            Enter(location.Id);
            faults.AddRange(Unreachable(location.Id));
            Field.SortingMechanic.SortItems();
            Run(2);
            faults.AddRange(Unpressable($"{location.Id} after a sort"));
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void TheCampKeepsEveryItemInViewAfterHiresAMergeAndASort()
    {
        StartOnBoard(GameData.LocationId.@base);
        var altar = Assert.Single(Field.Items, item => item.id == "AltarShop");
        string[] hires = ["Berserker_0", "Berserker_0", "Berserker_0", "Warcryer_0", "Overlord_0", "Warcryer_0"];
        List<string> faults = [];
        foreach (var (index, id) in hires.Index())
        {
            Assert.True(Field.CreateShopItem(GameData.MergeItems.Find(id)!, altar, index));
            Settle();
            faults.AddRange(Unreachable($"the camp after hiring {id}"));
        }

        Assert.Contains(Field.Items, item => item.id == "Berserker_1");
        Field.SortingMechanic.SortItems();
        faults.AddRange(Unreachable("the camp after a sort"));
        SavePicture(Path.Combine(Repository.Root, "out", "camp-sorted.png"));

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void TheKingdomKeepsTheScrapChestInViewWhenItsTowerIsMerged()
    {
        StartOnBoard(GameData.LocationId.kingdom);
        var part = GameData.MergeItems.Find(StartingRaceHelper.ChangeStartingItemId("OrcTowerPart_2", true))!;
        var chest = Assert.Single(Field.Items, item => item.id.StartsWith("TrashChest", StringComparison.Ordinal));
        var hiddenBefore = Field.ShareHiddenInFront(chest);

        // The map's own top fragments lie beside the chest; a third one joins them where they stand.
        var parts = Field.Items.Where(item => item.id == part.Id).ToList();
        Assert.NotEmpty(parts);
        while (parts.Count < 3)
            parts.Add(Field.CreateItem(part, Field.GetNearestEmptyPlace(part.Size, parts[0].position)));
        Assert.Equal(AMechanic.ExecutionResult.Success, Field.ItemsMergeMechanic.MergeEqualItems(parts.Take(3).ToList(), parts[0].position, verbose: false));
        Assert.Contains(Field.Items, item => item.id == StartingRaceHelper.ChangeStartingItemId("OrcTower_0", true));

        var faults = Unreachable("the kingdom after its tower is merged");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));

        // A building that grew out of small parts stands clear of the chest, not over its front.
        Assert.InRange(Field.ShareHiddenInFront(chest), 0, hiddenBefore + 0.01f);
    }

    /// <summary>The first chest's loot and then the whole offer at once fill the arena's first zone beyond what keeps every picture apart.</summary>
    [Fact]
    public void TheArenaKeepsItsAltarInViewWhenFiveHeroesAreHiredAtOnceAndSorted()
    {
        Rng.Source = new Random(1);
        StartOnBoard(GameData.LocationId.arena);
        var altar = Assert.Single(Field.Items, item => item.id == "ArenaAltarShop");
        Field.ChestMechanic.CreateChestItems(Assert.Single(Field.Items, item => item.id == "StartingChest"));
        List<string> faults = Unreachable("the arena after its first chest");
        Game.ShopController.currentShopBuilding = altar;
        Game.GameController.Gold = 100_000;
        Assert.True(Game.ShopController.BuyItems(GameData.ShopType.ArenaAltar, Enumerable.Range(0, CurrentGame.Shop.ShopController.shopItemsCount)));
        Run(3);

        // A zone too small for the whole offer says so, and the player answers before going on.
        if (Game.UIManager.IsElementActive("BasePopup"))
            Player.Click(Game.UIManager.GetElement<BasePopup>("BasePopup").button);
        faults.AddRange(Unreachable("the arena after five hires"));
        Field.SortingMechanic.SortItems();
        faults.AddRange(Unreachable("the arena after a sort"));
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Each fallen gate opens a zone whose items move out from behind tall pictures, and leaves a chest where it stood. A coin once
    /// moved onto the fallen gate's cells, the chest took them over, and once the chest was emptied the coin was drawn on a cell
    /// that the board had forgotten, where no press reached it.
    /// </summary>
    [Theory]
    [InlineData(StartingRaceHelper.Race.Orcs, GameData.LocationId.pve1)]
    [InlineData(StartingRaceHelper.Race.Elves, GameData.LocationId.pve11)]
    public void EveryItemStaysPressableWhileTheGatesOfARunFall(StartingRaceHelper.Race race, string location)
    {
        Rng.Source = new Random(7);
        StartGame(race);
        GameSettings.SkipPopups = true;
        Enter(location);
        Field.BattlesMechanic.DevelopQuickBattles = true;
        List<string> faults = [];
        for (var fallen = 1; fallen < 20 && Field.Items.FirstOrDefault(item => item.Is(GameData.MergeItemType.gate)) is { } gate && !Record.Completed; fallen++)
        {
            Field.UseItem(gate, false);
            Run(2);
            foreach (var chest in Field.Items.Where(item => item.Is(GameData.MergeItemType.chest)).ToList())
                Field.ChestMechanic.CreateChestItems(chest);
            Run(1);
            faults.AddRange(Unpressable($"{location} after {fallen} gates"));
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private void Settle()
    {
        Run(MergeField.NewlyPlacedTime + 1);
        RunUntil(() => !Field.AutomergeMechanic.InputLocked);
        Run(1);
    }

    /// <summary>
    /// The items of which less than half shows, or that a press at none of their drawn points takes through the pointer's own hit
    /// test: what a player could not find or could not take without moving another item first. Those on screen are also clicked.
    /// </summary>
    private List<string> Unreachable(string where)
    {
        Settle();
        List<string> faults = [];
        foreach (var item in Placed())
        {
            var hidden = Field.ShareHiddenInFront(item);
            output.WriteLine($"{where}: {item.id} at {item.position} hidden {hidden:0.00}");
            if (hidden >= MergeField.SeenThroughShare)
                faults.Add($"{where}: {item.id} at {item.position} is {hidden:P0} hidden");
            else if (PressedAt(item) is not { } screen)
                faults.Add($"{where}: {item.id} at {item.position} cannot be pressed");
            else if (OnScreen(screen))
            {
                Player.Click(screen);
                if (Field.selectedItem != item)
                    faults.Add($"{where}: a press on {item.id} at {item.position} took {Field.selectedItem?.id ?? "nothing"}");
                Field.SelectItem(null);
                Step();
            }
        }

        return faults;
    }

    /// <summary>The same without clicks, for boards that change many times: whether some drawn point of each item takes it.</summary>
    private static IEnumerable<string> Unpressable(string where) =>
        Placed().Where(item => PressedAt(item) is null).Select(item => $"{where}: {item.id} at {item.position} cannot be pressed");

    private static IEnumerable<MergeItemView> Placed() =>
        Field.Items.Where(item => !item.Is(GameData.MergeItemType.obstacle) && !item.itemConfig.Invisible && item.position != AGrid.NullCell).ToList();

    private static bool OnScreen(Vector2 point) => point.X > 0 && point.X < Screen.Width && point.Y > 0 && point.Y < Screen.Height;

    /// <summary>
    /// The point of the screen nearest the middle of the item's square, among those of its picture, where a press takes the item as
    /// a pointer's press does: through the board's cells, which the picture must agree with.
    /// </summary>
    private static Vector2? PressedAt(MergeItemView item)
    {
        var box = item.spriteRenderer.Bounds;
        var middle = item.CenterPosition.Xy();
        var points = Enumerable.Range(0, 400).Select(i => box.Min + box.Size * new Vector2(i % 20 + 0.5f, i / 20 + 0.5f) / 20)
            .Select(point => Camera.Main!.WorldToScreen(point.WithZ(0)))
            .Where(screen => Field.gridInput.ItemPressedAt(screen) == item).ToList();
        var aim = Camera.Main!.WorldToScreen(middle.WithZ(0));
        return points.Count == 0 ? null : points.MinBy(point => Vector2.DistanceSquared(point, aim));
    }
}
