namespace Bench;

/// <summary>The figures that are taken in the kingdom, with all of its zones open.</summary>
internal static class BoardFigures
{
    private const int Frames = 60;
    private const int FramesAfterAnAction = 25;

    private static readonly (string Name, Action Open)[] Windows =
    [
        ("OptionsWindow", () => Game.MergeUI.OnOptionsClicked()),
        ("JournalScreen", () => Game.MergeUI.OnJournalClicked()),
        ("ArtifactsSheetWindow", () => Game.UIManager.GetElement<ArtifactsSheetWindow>("ArtifactsSheetWindow").SetData()),
        ("BaseDialog", () => Game.MergeUI.OnQuitClicked()),
    ];

    private static MergeField Board => Game.MergeField;

    private static List<Int2> FreeCells => Board.GetMultiple1xSlotPlaces(Board.grid.Center, int.MaxValue);

    public static double FrameRatio()
    {
        using var stage = FullestKingdom();
        return stage.FrameRatio(Frames);
    }

    /// <summary>Steps two whole minutes, so that the saves which record the time played are counted in.</summary>
    public static double IdleBytesPerFrame()
    {
        using var stage = FullestKingdom();
        return Measure.BytesPerCall(() => FrameLoop.Step(Stage.FrameTime), 120 * 60) + Measure.BytesPerCall(stage.Window.Present, Frames);
    }

    /// <summary>Every merge also saves the game.</summary>
    public static double WorstFrameRatio()
    {
        using var stage = FullestKingdom();
        List<double> frames = [];
        foreach (var (name, open) in Windows)
        {
            Watch(Merge);
            Watch(open);
            Watch(() => Game.UIManager.HideElement(name));
        }

        return Measure.Ratio(frames.Percentile(99), frames.Median(), "ms");

        void Watch(Action action)
        {
            frames.Add(Measure.Milliseconds(action + stage.Frame));
            for (var frame = 0; frame < FramesAfterAnAction; frame++)
                frames.Add(Measure.Milliseconds(stage.Frame));
        }
    }

    public static double Growth()
    {
        using var stage = OpenKingdom();
        var quarter = (FreeCells.Count + Board.Items.Count(item => !item.Is(Kind.obstacle))) / 4;
        var few = CostOfUpkeep(quarter);
        return Measure.Ratio(CostOfUpkeep(4 * quarter), few, "ms");

        double CostOfUpkeep(int items)
        {
            AddItems(items - Board.Items.Count(item => !item.Is(Kind.obstacle)));
            List<double> costs = [];
            for (var round = 0; round < 9; round++)
            {
                costs.Add(Measure.Milliseconds(LoadSortAndSave));
                stage.Play(2);
            }

            return costs.Median();
        }
    }

    private static void LoadSortAndSave()
    {
        Game.GameController.ToKingdom();
        Board.SortingMechanic.ExecuteSortItems();
        Game.SaveController.SaveGame(ignoreFlag: false);
    }

    private static Stage OpenKingdom()
    {
        var stage = new Stage();
        stage.StartOnBoard(GameData.LocationId.kingdom);
        Board.zonesController.zones.ForEach(zone => Board.zonesController.UnlockZone(zone.index));
        stage.Play(3);
        Expedition.CloseWindows();
        return stage;
    }

    /// <summary>An item on every free cell, seen from as far as the camera goes.</summary>
    private static Stage FullestKingdom()
    {
        var stage = OpenKingdom();
        AddItems(FreeCells.Count);
        Board.cameraMover.SetZoom(0, forced: true);
        stage.Play(10);
        for (var frame = 0; frame < Frames; frame++)
            stage.Frame();
        return stage;
    }

    private static void AddItems(int count)
    {
        var parts = GameData.MergeItems.Where(row => row is { Type: Kind.part, Size: 1 }).ToList();
        foreach (var (index, cell) in FreeCells.Take(count).Index())
            Board.CreateItem(parts[index % parts.Count], cell);
    }

    /// <summary>Makes a pair in the middle of the view, and drops a third of the kind onto it.</summary>
    private static void Merge()
    {
        var middle = Camera.Main!.Owner.Position;
        var parts = Board.Items.Where(item => item.Is(Kind.part) && item.size == 1).OrderBy(item => (item.CenterPosition - middle).Xy().Length()).ToList();
        var target = parts.First(item => parts.Exists(other => other.position == item.position + new Int2(1, 0)));
        var dragged = parts.Last();
        Int2[] cells = [target.position, target.position + new Int2(1, 0), dragged.position];
        var kind = GameData.MergeItems.First(row => row is { Type: Kind.part, Size: 1 });
        foreach (var cell in cells)
        {
            Board.DestroyItem(Board.GetItem(cell)!, destroyView: true);
            Board.CreateItem(kind, cell);
        }

        var before = Board.Items.Count;
        Board.OnSlotBeginDrag(cells[2]);
        Board.OnSlotFinishDrag(cells[2], cells[0]);
        if (Board.Items.Count >= before)
            throw new InvalidOperationException($"Three of {kind.Id} did not merge.");
    }
}
