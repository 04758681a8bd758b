namespace BattleSystem.Simulation;

/// <summary>Something that the player has told the hero of a generated dungeon to do, at a cell. A fake wait is not announced.</summary>
public sealed record Command(SceneObject who, Command.CommandType tp, int x, int y, bool fakeWait = false)
{
    public enum CommandType
    {
        wait,
        walk,
        attack,
        skill,
    }
}
