namespace BattleSystem.Config;

/// <summary>A battlefield layout: two grids of legend characters, one line to a row.</summary>
[Shared]
public sealed class FormatLevel
{
    public string id = "";
    public string obstacles = "";
    public string adds = "";
}
