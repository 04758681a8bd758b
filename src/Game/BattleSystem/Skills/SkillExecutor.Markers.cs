using GameController = BattleSystem.Simulation.GameController;

namespace BattleSystem.Skills;

// The marks on the ground: under what is being dragged, and on the cells where a hero may be placed.
public sealed partial class SkillExecutor
{
    /// <summary>The template that marks one cell.</summary>
    public SceneObject unoRange = null!;

    /// <summary>The templates that mark a whole range off the hex grid, by radius.</summary>
    public List<SceneObject> ranges = [];

    public SceneObject? rangeIndicator;

    /// <summary>The cell that <see cref="rangeIndicator"/> was built for.</summary>
    public Vector3 prevRange;

    public SceneObject? availFieldsIndicator;

    /// <summary>On the hex grid it marks the cell at the point and, for any range above 0, its neighbours.</summary>
    public void ShowRange(bool val, float range, Vector3 pos)
    {
        if (val && useFakeHex)
        {
            ShowHexRange(GetClosestPos(pos, true, null), withNeighbours: range > 0);
            return;
        }

        HideRange();
        if (val)
            rangeIndicator = ranges[Mathx.Clamp((int)range, 0, ranges.Count - 1)].Copy(Owner, pos);
    }

    public void HideRange()
    {
        rangeIndicator.OrNull()?.Destroy();
        (rangeIndicator, prevRange) = (null, Vector3.Zero);
    }

    /// <summary>Marks the cells on which a hero may be placed, and gives their anchors.</summary>
    /// <param name="fieldPerc">The last column; unless above 0, the rule set decides.</param>
    /// <param name="nearAllies">Has no effect: the rule set decides.</param>
    /// <param name="includeSelf">The hero in hand, whose own cell counts as free.</param>
    public List<SceneObject> ShowAvailableFields(int fieldPerc, bool nearAllies, MonsterParams? includeSelf)
    {
        HideAvailableFields();
        availFieldsIndicator = SceneObject.Create("FiF", Owner);
        var anchors = PlaceableAnchors(fieldPerc, includeSelf);
        anchors.ForEach(anchor => unoRange.Copy(availFieldsIndicator, anchor.Position));
        return anchors;
    }

    public void HideAvailableFields()
    {
        availFieldsIndicator.OrNull()?.Destroy();
        availFieldsIndicator = null;
    }

    public List<SceneObject> GetPosesByLevel(Levelo level) =>
        FreeAnchors(null, cell => CharMap.Lines(level.availablePlaces).ElementAtOrDefault(cell.Y)?.ElementAtOrDefault(cell.X) == '1');

    /// <summary>The free cells from one column to another, both included.</summary>
    public List<SceneObject> GetPosesFirstProc(int perc, int perc2, MonsterParams? includeSelf) =>
        FreeAnchors(includeSelf, cell => cell.X >= perc && cell.X <= perc2);

    public List<SceneObject> GetPosesNearAllies() =>
        FreeAnchors(null, cell => Registry.Units.Any(unit => unit.tags.Contains(Sides.Player) && GetDistance(unit.Cell, cell) == 1));

    private void ShowHexRange(Vector2 nearest, bool withNeighbours)
    {
        if (rangeIndicator.Exists() && prevRange == nearest.WithZ())
            return;

        HideRange();
        var centre = new Int2((int)nearest.X, (int)nearest.Y);
        (rangeIndicator, prevRange) = (SceneObject.Create("RangeMa", Owner), nearest.WithZ());
        rangeIndicator.Position = GetPosFixed(centre.X, centre.Y);
        var ring = Neighbours(centre).Where(cell => withNeighbours && !GameController.instance.OutOfBounds(cell.X, cell.Y));
        foreach (var cell in ring.Prepend(centre))
            unoRange.Copy(rangeIndicator, GetPosFixed(cell.X, cell.Y));
    }

    private List<SceneObject> PlaceableAnchors(int lastColumn, MonsterParams? inHand)
    {
        var model = SimulationGameModel.instance;
        if (model.curLevel is { availablePlaces.Length: > 3 } level)
            return GetPosesByLevel(level);
        if (lastColumn > 0)
            return GetPosesFirstProc(0, lastColumn, inHand);

        var ownSide = GetPosesFirstProc(0, model.curMode.availbleBorderFieldToPlace, inHand);
        return model.curMode.includeNearAllies ? [.. ownSide, .. GetPosesNearAllies()] : ownSide;
    }

    private List<SceneObject> FreeAnchors(MonsterParams? except, Func<Int2, bool> isWanted) =>
    [
        .. Cells(nh, mh)
            .Where(cell => GameController.instance.mm.TileAt(cell.X, cell.Y)?.Name.Contains(DungeonLegend.Wall) == false)
            .Where(cell => Registry.IsFreeExcept(cell.X, cell.Y, except) && isWanted(cell))
            .Select(cell => AnchorAt(cell.X, cell.Y)).OfType<SceneObject>(),
    ];
}
