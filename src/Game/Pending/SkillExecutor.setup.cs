/*
 * Measures distances between cells and turns cells into world positions. GetDistance counts steps
 * under one of two rules chosen by useFakeHex. GetPosFixed finds a cell's anchor below posRoot,
 * and SetPosFixed uses it to place a unit, so posRoot has to be set before positions follow the
 * anchors.
 */
namespace BattleSystem.Skills;

public sealed partial class SkillExecutor
{
    public SceneObject? posRoot;
    public bool gridDistance;
    public bool useFakeHex;
    /// <summary>
    /// Starts as a 0 by 0 table, so indexing it throws until a filled one is assigned.
    /// </summary>
    public SceneObject?[,] mappingPositions = new SceneObject?[0, 0];

    public float GetDistance(int x0, int y0, int x1, int y1)
    {
        // Turns offset rows into slanted hex axes, where each second row shifts x by one. The
        // shift rounds down for negative rows too: -1 >> 1 is -1, while -1 / 2 would give 0.
        var (dq, dr) = (x1 - (y1 >> 1) - x0 + (y0 >> 1), y1 - y0);
        // From (0,0) to (2,1), dq is 2 and dr is 1, so hexes give (2 + 1 + 3) / 2 = 3 steps, and
        // squares, where a diagonal costs one, give 2. The hex sum is always even, so the integer
        // division loses nothing.
        return useFakeHex ? (Math.Abs(dq) + Math.Abs(dr) + Math.Abs(dq + dr)) / 2 : Math.Max(Math.Abs(x1 - x0), Math.Abs(dr));
    }

    public float GetDistance(SceneObject a, SceneObject b) => 0;
    /// <summary>
    /// Without a root or a matching anchor the cell's own numbers serve as the position, so (3,2)
    /// gives (3,2,0).
    /// </summary>
    public Vector3 GetPosFixed(int x, int y) => posRoot?.FindChild(PositionSetter.AnchorName(x, y))?.Position ?? new Vector3(x, y, 0);
    /// <summary>
    /// The casts cut off fractions, so a unit at 2.9 is placed by cell 2; dlt is added to the
    /// anchor's position.
    /// </summary>
    public void SetPosFixed(MonsterParams mon, Vector3 dlt, bool overrideMapping) => mon.Owner.Position = dlt + GetPosFixed((int)mon.actPos.X, (int)mon.actPos.Y);
    public Vector2 GetClosestPos(Vector3 vec, bool zetZero, List<SceneObject>? overs) => default;
    public List<SceneObject> ShowAvailableFields(int fieldPerc, bool nearAllies, MonsterParams? includeSelf) => [];
    public void HideAvailableFields() { }
    public void ShowRange(bool val, float range, Vector3 pos) { }
    public void HideRange() { }
    public List<MonsterParams> GetTargets(MonsterParams owner, Vector3 fromPosition, float range, List<string> allyTags, List<string> enemyTags, Projecto.TargetType find, List<MonsterParams>? overTargets = null, string label = "", List<MonsterParams>? excTargets = null, Projecto.TargetType scndType = Projecto.TargetType.all, bool includePresumeDeads = false, int maxTrg = -1) => [];
}
