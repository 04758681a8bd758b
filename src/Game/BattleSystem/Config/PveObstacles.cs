namespace BattleSystem.Config;

/// <summary>The obstacle sets of a PvE location, by upper-case column title.</summary>
[Shared]
public sealed class PveObstacles
{
    public string locName = "";
    public Dictionary<string, (int count, string id)> obstacles = [];
}
