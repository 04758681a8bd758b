using Common.Configs;

namespace Common.Stats;

/// <summary>How each stat is shown.</summary>
public sealed class StatsConfig : BaseConfig<StatsConfigData, StatId>;

public sealed class StatsConfigData : BaseData<StatId>
{
    public Sprite? icon;
    public string name = "";
    public string logName = "";
    public Color color;
}

/// <summary>A list of stat lines. It only clears them: how lines are made is up to the game that uses it.</summary>
public sealed class StatsView : Component
{
    public SceneObject container = null!;
    public StatsViewPart statsViewPartPrefab = null!;
    public List<StatsViewPart> parts = [];

    public void SetModel(StatsModel statsModel, bool plus)
    {
        parts.ForEach(part => part.Owner.Destroy());
        parts.Clear();
    }
}

public sealed class StatsViewPart : Component
{
    public Image icon = null!;
    public Label text = null!;
}
