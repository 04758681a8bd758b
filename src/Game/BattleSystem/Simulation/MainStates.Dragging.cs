using BattleSystem.Hud;

namespace BattleSystem.Simulation;

public sealed partial class MainStates
{
    /// <summary>The card bar lies below <see cref="cancelHi"/>; otherwise to the right of <see cref="cancelLo"/>.</summary>
    public bool horizTeam = true;

    public SceneObject cancelLo = null!;
    public SceneObject cancelHi = null!;

    /// <summary>When the drag began.</summary>
    public float lastTimeClick = -1;

    /// <summary>The card or the unit that is being dragged.</summary>
    public SceneObject? lastCard;

    public SceneObject? lastArrow;

    /// <summary>The anchors of the cells on which a hero may be dropped.</summary>
    public List<SceneObject> lastPoints = [];

    private const float TapSeconds = 0.2f;

    private static Camera FieldCamera => Model.camBattle.Require<Camera>();

    public void StartDragOnField(SceneObject t) => StartDrag(t, createArrow: false);

    public void StartDrag(SceneObject t, bool createArrow = true)
    {
        (lastTimeClick, lastCard) = (Time.Now, t);
        PositionSetter.instance.UnitDragged();
        Log.Info("START DRAGO");
        if (createArrow)
        {
            RemoveArrow();
            var from = FieldCamera.ScreenToWorld(ScreenPointOf(t)).WithZ(0);
            lastArrow = UtilsControl.Instance.CreateArrow(
                from, Mouse.Position.WithZ(), true, _ => Released(Mouse.Position.WithZ()), 1, EachFrame);
        }

        ShowPlacementCells(t.Get<MonsterParams>());
    }

    /// <summary>Follows the arrow of a dragged card.</summary>
    public void EachFrame(Vector3 vec)
    {
        SkillExecutor.instance.ShowRange(true, 0, vec);
        UICards.instance.OrNull()?.HandleScrollRect(vec, cancelLo, cancelHi, lastArrow);
    }

    /// <summary>Ends a drag: places the card, moves the unit, or sends it back to its card.</summary>
    /// <param name="pos">Where it was let go.</param>
    /// <param name="g">The dragged unit; none for a card.</param>
    /// <param name="dlt">How far from its anchor a unit stands.</param>
    /// <param name="posToCam"><paramref name="pos"/> is a point of the world, not of the screen.</param>
    /// <param name="forceCancel">Takes the unit off the field, even without a drag.</param>
    public void Released(Vector3 pos, SceneObject? g = null, Vector3 dlt = default, bool posToCam = false, bool forceCancel = false)
    {
        var (dragged, hadArrow) = (lastCard.OrNull(), lastArrow.Exists());
        lastCard = null;
        RemoveArrow();
        UICards.instance.OrNull()?.Released();
        if (dragged is null && !forceCancel)
            return;

        Log.Info("END DRAGO");
        SkillExecutor.instance.HideRange();
        var (world, screen) = posToCam ? (pos, FieldCamera.WorldToScreen(pos)) : (FieldCamera.ScreenToWorld(pos.Xy()), pos.Xy());
        var (unit, card) = (g?.Get<MonsterParams>(), dragged?.Get<ViewItem>()?.item);
        if (forceCancel || IsOverCardBar(screen, cancelLo, cancelHi) || (unit is null && !HasRoomFor(card)))
        {
            Withdraw(unit);
            if (!forceCancel && unit is null && card is { onBattlefield: false } && !IsOverCardBar(screen, cancelLo, cancelHi))
                UICards.instance.OrNull()?.ShowMaxSizeMessage();
            return;
        }

        Drop(unit, card, SkillExecutor.instance.GetClosestPos(world, true, lastPoints), dlt);
        if (!hadArrow && Time.Now - lastTimeClick < TapSeconds)
            EventManager.UNIT_PRESSED?.Invoke(new ArgPass { who = dragged });
    }

    /// <summary>Marks the cells on which a hero may be dropped; those include the cell of the hero in hand.</summary>
    public void ShowPlacementCells(MonsterParams? inHand = null) => lastPoints = SkillExecutor.instance.ShowAvailableFields(
        Model.wasStarted ? -1 : Model.curMode.availbleBorderFieldToPlace, false, inHand);

    public bool IsOverCardBar(Vector2 screen, SceneObject left, SceneObject top) =>
        horizTeam ? screen.Y <= ScreenPointOf(top).Y : screen.X >= ScreenPointOf(left).X;

    /// <summary>A hero whose artefacts bring slots gets past the limit.</summary>
    public bool HasRoomFor(Itemo? card) =>
        card is { onBattlefield: false } && (UICards.PlacedCount < MAX_UNITS || SlotsBroughtBy(card) != 0);

    private static Vector2 ScreenPointOf(SceneObject thing) =>
        thing.Get<UiRect>()?.ScreenRect.Center ?? FieldCamera.WorldToScreen(thing.Position);

    private static int SlotsBroughtBy(Itemo card) =>
        card.extra.applySkill.Sum(skill => DatabaseItems.Instance.GetSkillFull(skill)?.projectile.pars.slotAdd ?? 0);

    private void RemoveArrow()
    {
        lastArrow.OrNull()?.Destroy();
        lastArrow = null;
    }

    private void Drop(MonsterParams? unit, Itemo? card, Vector2 cell, Vector3 dlt)
    {
        var isFree = MonsterSpawn.instance.IsFreeExcept((int)cell.X, (int)cell.Y, unit);
        if (unit is not null)
        {
            // Where the cell is taken, the unit goes back to its own.
            unit.actPos = isFree ? cell : unit.actPos;
            unit.Owner.Position = dlt + SkillExecutor.instance.GetPosFixed((int)unit.actPos.X, (int)unit.actPos.Y);
        }

        if (!isFree)
            return;

        if (unit is not null)
            EventManager.UNIT_DRAGGED?.Invoke(new ArgPass { who = unit.Owner });
        else if (card is not null)
            PlaceMonsterByItem(card, cell);
        ShowPlacementCells();
        TeamUpdated();
    }

    private void Withdraw(MonsterParams? unit)
    {
        if (unit is not null)
        {
            // The card's prototype shares these buffs and would bring them back.
            unit.RemoveBuffsWithPref(SimulationGameModel.PerkPrefix);
            unit.RemoveBuffsWithPref(SimulationGameModel.BonusPrefix);
            unit.itemRef?.onBattlefield = false;
            MonsterSpawn.instance.spawnedMonsters.Remove(unit.Owner);
            EventManager.UNIT_DRAGGED?.Invoke(new ArgPass { who = unit.Owner });
            unit.Owner.Destroy();
        }

        TeamUpdated();
        ShowPlacementCells();
    }
}
