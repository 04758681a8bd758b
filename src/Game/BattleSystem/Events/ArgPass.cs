namespace BattleSystem.Events;

/// <summary>The argument of every event of the bus. A raiser fills only the fields that its event uses.</summary>
public sealed class ArgPass
{
    public int num;
    public UnoSkill? skl;
    public string what = "";
    public SceneObject? who;
    public bool valBool;
    public Action? rerun;
    public string what1 = "";
    public GameData.MergeItem? mergeItem;
    public GameData.MergeItem? mergeItem1;
    public TransitionId transitionId;
    public GameData.Location? location;
    public Color clr = Color.White;
    public float height;

    /// <summary>The offset of a bar, label or picture above a unit.</summary>
    public Vector3 dlt;

    public Sprite? spr;
    public List<KeBuff> buffs = [];
    public List<Itemo> items = [];
    public UnoTeam? teamUpdate;
}
