namespace Bench;

/// <summary>The figures that are taken in the kingdom, with all of its zones open.</summary>
internal static class BoardFigures
{
    private const int Frames = 60;
    private const int FramesAfterAnAction = 25;
    private const int Rounds = 9;

    /// <summary>Items whose use takes the player somewhere else, or makes more items: not a window.</summary>
    private static readonly Kind[] Leaving = [Kind.gate, Kind.dungeon, Kind.baseEntrance, Kind.arenaEntrance, Kind.chest, Kind.part];

    private static MergeField Board => Game.MergeField;

    private static MergeUI Display => Game.MergeUI;

    private static List<Int2> FreeCells => Board.GetMultiple1xSlotPlaces(Board.grid.Center, int.MaxValue);

    public static double FrameRatio()
    {
        using var stage = FullestKingdom();
        return stage.FrameRatio(Frames);
    }

    /// <summary>
    /// Steps two whole minutes, so that the saves which record the time played are counted in, and waits for what the
    /// frames handed to the preference writer; then adds what showing a frame allocates. The pictures that start-up reads
    /// ahead are read first: that is not idling. Nor is making anew the bitmaps that went unused while only the game was
    /// stepped, so a few whole frames come before the shown ones are counted.
    /// </summary>
    public static double IdleBytesAllThreads()
    {
        using var stage = FullestKingdom();
        stage.FinishReadingAhead();
        Preferences.Flush();
        var stepped = Measure.BytesPerCall(() => FrameLoop.Step(Stage.FrameTime), 120 * 60, Preferences.Flush);
        for (var frame = 0; frame < FramesAfterAnAction; frame++)
            stage.Frame();
        return stepped + Measure.BytesPerCall(stage.Show, Frames);
    }

    /// <summary>Every window that the kingdom's display and items open, each after a merge, and a sale, a sort and a save.</summary>
    public static double LongestFrameRatio()
    {
        using var stage = FullestKingdom();
        List<(double Time, string During)> frames = [];
        foreach (var (name, open) in Windows())
        {
            var (ready, from, to) = PairAndAThird();
            Watch("a merge", () => Merge(from, to), ready);
            Watch($"opening {name}", open);
            Watch($"closing {name}", Expedition.CloseWindows);
        }

        Watch("a sale", Sell);
        Watch("a sort", Display.sortButton.Clicked.Raise);
        Watch("a save", () => Game.SaveController.SaveGame(ignoreFlag: false));
        foreach (var (time, during) in frames.OrderByDescending(frame => frame.Time).Take(5))
            Console.Error.WriteLine($"  {time:0.#} ms, after {during}");
        return Measure.Ratio(frames.Max(frame => frame.Time), frames.ConvertAll(frame => frame.Time).Median(), "ms", "longest frame against the median");

        // What readies the action, and the frame that follows it, are no part of what the player does.
        void Watch(string what, Action action, Action? ready = null)
        {
            if (ready != null)
            {
                ready();
                stage.Frame();
            }

            for (var frame = 0; frame <= FramesAfterAnAction; frame++)
            {
                frames.Add((Measure.Milliseconds(frame == 0 ? action + stage.Frame : stage.Frame), what));
            }
        }
    }

    /// <summary>
    /// The largest of the ratios of loading, sorting and saving (until the file is written), for four times the items, each from
    /// the fastest of its rounds.
    /// </summary>
    public static double Growth()
    {
        using var stage = OpenKingdom();
        var quarter = (FreeCells.Count + Board.Items.Count(item => !item.Is(Kind.obstacle))) / 4;

        // Once unmeasured, so that neither side pays for code compiled at first use.
        Game.GameController.ToKingdom();
        Board.SortingMechanic.ExecuteSortItems();
        Save();
        var few = CostsOfUpkeep(quarter);
        var many = CostsOfUpkeep(4 * quarter);
        var largest = few.Keys.MaxBy(step => Measure.Ratio(many[step], few[step], "ms", step))!;
        return Measure.Ratio(many[largest], few[largest], "ms", $"the largest, {largest}");

        Dictionary<string, double> CostsOfUpkeep(int items)
        {
            AddItems(items - Board.Items.Count(item => !item.Is(Kind.obstacle)));
            Dictionary<string, List<double>> costs = new() { ["load"] = [], ["sort"] = [], ["save"] = [] };
            for (var round = 0; round < Rounds; round++)
            {
                costs["load"].Add(Measure.Milliseconds(Game.GameController.ToKingdom));
                costs["sort"].Add(Measure.Milliseconds(Board.SortingMechanic.ExecuteSortItems));
                costs["save"].Add(Measure.Milliseconds(Save));
                stage.Play(2);
            }

            // A step of a fraction of a millisecond is easily doubled by a neighbour's load, but never halved by it.
            Console.Error.WriteLine($"  {items} items");
            return costs.ToDictionary(step => step.Key, step => step.Value.Fastest());
        }
    }

    private static void Save()
    {
        Game.SaveController.SaveGame(ignoreFlag: false);
        Preferences.Flush();
    }

    /// <summary>The display's buttons, then each kind of item on the board whose use opens something.</summary>
    private static IEnumerable<(string Name, Action Open)> Windows()
    {
        yield return ("the options", Display.optionsButton.Clicked.Raise);
        yield return ("the journal", Display.journalButton.Clicked.Raise);
        yield return ("the help", Display.helpButton.Clicked.Raise);
        yield return ("the quit dialog", Display.OnQuitClicked);
        yield return ("the artifacts", () => Game.UIManager.GetElement<ArtifactsSheetWindow>("ArtifactsSheetWindow").SetData());
        if (Board.Items.FirstOrDefault(item => item.Is(Kind.hero)) is { } hero)
            yield return ("a hero", () => ShowHeroInfo(hero));
        foreach (var item in Board.Items.Where(item => !Leaving.Any(item.Is)).DistinctBy(item => item.id).ToList())
            yield return (item.id, () => Board.UseItem(item, inputLocked: false));
    }

    private static void ShowHeroInfo(MergeItemView hero)
    {
        Display.mergeItemInfo.SetData(hero);
        Display.mergeItemInfo.ShowHeroInfo();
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

    /// <summary>Leaves the fullest kingdom in the stage's data folder, as a player who has filled it would find it.</summary>
    public static void SaveFullestKingdom(Stage stage)
    {
        stage.StartOnBoard(GameData.LocationId.kingdom);
        Board.zonesController.zones.ForEach(zone => Board.zonesController.UnlockZone(zone.index));
        stage.Play(3);
        Expedition.CloseWindows();
        AddItems(FreeCells.Count);
        stage.Play(3);
        Save();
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

    /// <summary>Makes a pair in the middle of the view and a third of the kind, to be dropped onto it.</summary>
    private static (Action Make, Int2 From, Int2 To) PairAndAThird()
    {
        var parts = PartsFromTheMiddle();
        var target = parts.First(item => parts.Exists(other => other.position == item.position + new Int2(1, 0)));
        Int2[] cells = [target.position, target.position + new Int2(1, 0), parts.Last().position];
        var kind = GameData.MergeItems.First(row => row is { Type: Kind.part, Size: 1 });
        return (Make, cells[2], cells[0]);

        void Make()
        {
            foreach (var cell in cells)
            {
                Board.DestroyItem(Board.GetItem(cell)!, destroyView: true);
                Board.CreateItem(kind, cell);
            }
        }
    }

    private static void Merge(Int2 from, Int2 to)
    {
        var before = Board.Items.Count;
        Drop(from, to);
        if (Board.Items.Count >= before)
            throw new InvalidOperationException($"Three of {Board.GetItem(to)?.id} did not merge.");
    }

    /// <summary>Drops the part nearest the middle of the view onto a trash chest.</summary>
    private static void Sell()
    {
        var chest = Board.Items.First(item => item.Is(Kind.trashChest));
        var before = Board.Items.Count;
        Drop(PartsFromTheMiddle()[0].position, chest.position);
        if (Board.Items.Count >= before)
            throw new InvalidOperationException("The trash chest took nothing.");
    }

    private static List<MergeItemView> PartsFromTheMiddle()
    {
        var middle = Camera.Main!.Owner.Position;
        return [.. Board.Items.Where(item => item.Is(Kind.part) && item.size == 1).OrderBy(item => (item.CenterPosition - middle).Xy().Length())];
    }

    private static void Drop(Int2 from, Int2 to)
    {
        Board.OnSlotBeginDrag(from);
        Board.OnSlotFinishDrag(from, to);
    }
}
