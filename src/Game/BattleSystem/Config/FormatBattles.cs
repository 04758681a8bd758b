namespace BattleSystem.Config;

/// <summary>A battle of the Battles sheet.</summary>
[Shared]
public sealed class FormatBattles
{
    public string battleName = "";
    public UnoTeam heroes = new();
    public UnoTeam enemies = new();
    public Vector2 mapPosition;

    /// <summary>The id of its <see cref="FormatLevel"/>.</summary>
    public string levelRef = "";

    public int bgNum;

    /// <summary>A battlefield that takes the place of the numbered background.</summary>
    public string overTmx = "";
}
