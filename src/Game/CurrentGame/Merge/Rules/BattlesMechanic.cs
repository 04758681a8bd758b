using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>Using a gate starts its battle; when the battle is over, the gate falls and its zone opens.</summary>
public sealed class BattlesMechanic : AMechanic
{
    /// <summary>Why a gate of the camp does not open yet.</summary>
    public const string ShutCampGate = "UI/camp_gate_fail";

    private const string TestBattle = "test_tmx";

    /// <summary>The gate of the running battle, or of the last one.</summary>
    private MergeItemView? battleGate;

    private bool disposed;

    public BattlesMechanic(MergeField mergeField) : base(mergeField) => EventManager.BATTLE_ENDED += OnBlowThatEnds;

    /// <summary>A developer's switch: gates and dungeons are won without a fight.</summary>
    public bool DevelopQuickBattles { get; set; }

    public override void Dispose()
    {
        EventManager.BATTLE_ENDED -= OnBlowThatEnds;
        disposed = true;
    }

    public override ExecutionResult ExecuteItemUse(MergeItemView item)
    {
        if (!item.Is(MergeItemType.gate) || ZoneAt(item.position) is not { reachable: true })
            return ExecutionResult.Pass;

        if (DevelopQuickBattles)
            WinAtOnce(item);
        else if (IsShut(item.itemConfig))
            return Refuse(ShutCampGate);
        else if (ItemsOfType(MergeItemType.hero).Count == 0)
            return Refuse("UI/battle_enter_fail");
        else
            StartBattle(item);
        return ExecutionResult.Success;
    }

    /// <summary>The camp's gates stay shut until the second dungeon is cleared, and so offer no fight until then.</summary>
    public static bool IsShut(MergeItem item) =>
        item.Type == MergeItemType.gate && CurrentLocation.LocationType == LocationType.camp && !Game.MergeGameModel.SecondDungeonComplete;

    public void StartBattle(MergeItemView gate)
    {
        var zone = ZoneAt(gate.position)?.index;
        if (Gates.FirstOrDefault(row => row.Location == RowsLocationId && row.Zone == zone) is not { } gateRow)
        {
            Game.UIManager.ShowMessage("Battle not found");
            return;
        }

        battleGate = gate;
        MergeField.StartRoutine(AheadOfBattle(gateRow));
        Game.LoadingScreenController.Transition(TransitionId.ToBattle, () => EnterBattleInSteps(gateRow));
    }

    /// <summary>
    /// While the cover fades in, each in a frame of its own after the one that used the gate: the battle table's levels are
    /// begun on another thread, and the code that entering the battle runs first is made there (<see cref="BattleWarmUp"/>)
    /// before the pictures of the board's heroes and of the battle's own enemies are read there. Read
    /// once the battle stood, behind the cover, the pictures made the collector pause the first frames that drew it for 10 to
    /// 20 ms at a time.
    /// </summary>
    private IEnumerator<Wait> AheadOfBattle(Gate gateRow)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        SimulationGameModel.instance.BuildLevelsAhead();
        yield return Wait.Frame;
        var heroes = ItemsOfType(MergeItemType.hero).ConvertAll(item => Heroes.FindOrDefault(item.id));
        var row = SimulationGameModel.instance.parsedBattles.Find(row => row.battleName == gateRow.BattleId);
        var fall = PicturesOfTheFall();
        MainThread.When(Task.Run(() => ReadAhead(UnitPictures(heroes, row), fall)), reading =>
        {
            if (reading.Exception is { } failure)
                Log.Exception(failure.InnerException ?? failure);
        });
    }

    private static void ReadAhead(IEnumerable<Sprite> units, List<Sprite> fall)
    {
        BattleWarmUp.Once();
        Sprite.ReadAll(units);
        Sprite.MapAhead(fall);
    }

    /// <summary>
    /// What the gate's fall places on the board in the frame after the battle's last blow: the chest and the items of the zone
    /// that opens, whose pictures are measured there to keep them apart. Read and mapped in that frame, one picture took 13 ms.
    /// </summary>
    private List<Sprite> PicturesOfTheFall()
    {
        if (battleGate is null || ZoneAt(battleGate.position) is not { } zone)
            return [];
        var chests = new[] { MergeItemId.Chest, MergeItemId.Chest2, MergeItemId.Chest3 }.Select(id => MergeItems.Find(id)).OfType<MergeItem>();
        return [.. MergeField.zonesController.KindsPlacedByUnlocking(zone.index).Concat(chests)
            .Where(kind => !kind.Invisible).Select(ResourceManager.GetSprite).OfType<Sprite>()];
    }

    /// <summary>Those of the units' templates at their levels: what the battle's units will draw, cards aside.</summary>
    private static IEnumerable<Sprite> UnitPictures(List<Hero?> heroes, FormatBattles? row)
    {
        var units = heroes.OfType<Hero>().Select(hero => (Id: hero.HeroId, Level: hero.Stars))
            .Concat(row?.enemies.heroLevelPosition.Select(unit => (Id: unit.id, Level: unit.level)) ?? []);
        var legend = DungeonLegend.instance.Monsters;
        return units.Select(unit => legend.Find(entry => entry.leg2 == unit.Id.ToLowerInvariant())?.TemplateFor(unit.Level))
            .OfType<SceneObject>()
            .SelectMany(template => template.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            .Select(renderer => renderer.Sprite).OfType<Sprite>().Distinct().ToList();
    }

    /// <summary>
    /// The first battle of a session takes the table's levels, begun as the cover faded in, in a covered frame of its own, apart
    /// from the battle's.
    /// </summary>
    private IEnumerable<Wait> EnterBattleInSteps(Gate gateRow)
    {
        if (!SimulationGameModel.instance.LevelsBuilt)
        {
            _ = SimulationGameModel.instance.levels;
            yield return Wait.Frame;
        }

        EnterBattle(gateRow);
    }

    private void EnterBattle(Gate gateRow)
    {
        if (InArena)
            Game.GameController.ToBattleArena(gateRow);
        else if (InPve)
            Game.GameController.ToBattleAPve(gateRow);
        else
            Game.GameController.ToBattleLocation(gateRow);

        MergeField.SelectItem(null);
        Log.Info($"Entered the gate {gateRow.Id}");
    }

    private ExecutionResult Refuse(string term)
    {
        ShowMessage(term);
        MergeField.SelectItem(null);
        return ExecutionResult.Fail;
    }

    private void WinAtOnce(MergeItemView gate)
    {
        battleGate = gate;
        MergeField.SelectItem(null);
        if (IsPlayersOwnBattle)
            OnBattleEnded(new ArgPass { num = LocationResult.Won });
        if (InPve && MergeItemHelper.IsFinalGate(gate.id))
            Game.LocationController.CompleteLocation(LocationResult.Won);
        MergeField.LocationMechanic.OnBattleExit();
    }

    /// <summary>
    /// The frame of the blow that ends a battle also fills its result panel; the board behind the battle changes in the next,
    /// where the gate's zone places its items and moves them clear of each other. Both in one frame made it three times as
    /// long as those around it. A save in between finds the board as it was before the blow, never half changed.
    /// </summary>
    private void OnBlowThatEnds(ArgPass argPass)
    {
        if (!IsPlayersOwnBattle)
            return;
        if (Game.GameController.Exists() && Game.GameController.Owner.ActiveInHierarchy)
            Game.GameController.StartRoutine(AFrameLater(argPass));
        else
            OnBattleEnded(argPass);
    }

    private IEnumerator<Wait> AFrameLater(ArgPass argPass)
    {
        yield return Wait.Frame;
        if (!disposed)
            OnBattleEnded(argPass);
    }

    /// <summary>Neither a developer's test battle nor a replay changes the board.</summary>
    private static bool IsPlayersOwnBattle => SimulationGameModel.instance is not ({ savedBtlName: TestBattle } or { inReplay: true });

    private void OnBattleEnded(ArgPass argPass)
    {
        if (InArena && ItemsWithId(MergeItemId.ArenaAltarShop) is [var altar, ..])
            MergeField.DestroyItem(altar, true);

        // A developer's battle has no gate, or only one that has fallen already.
        if (battleGate is null || !MergeField.Items.Contains(battleGate))
            return;

        // In a run a defeat costs a life, but the way goes on.
        if (argPass.num == LocationResult.Won || (InRun && !Record.Completed && !MergeItemHelper.IsFinalGate(battleGate.id)))
            Consume(battleGate);
    }

    /// <summary>The board changes now, hidden behind the battle; the gate is seen to crumble on the player's return.</summary>
    /// <remarks>
    /// The chest takes the gate's cells before the opened zone spreads its items, which would otherwise be free to move there.
    /// </remarks>
    private void Consume(MergeItemView gate)
    {
        MergeField.DestroyItem(gate, false);
        var finishes = CurrentLocation.LocationType == LocationType.single && MergeItemHelper.IsFinalGate(gate.id) && !Record.Completed;
        var chest = Record.Completed || finishes ? null : MergeField.ChestMechanic.SpawnGateChest(gate);
        UnlockZoneOf(gate);
        if (finishes)
            Game.LocationController.CompleteLocation(LocationResult.Won);
        MergeField.LocationMechanic.AddDestroyGate(gate, chest);
    }
}
