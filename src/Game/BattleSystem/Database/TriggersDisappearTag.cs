namespace BattleSystem.Database;

/// <summary>A skill that a unit casts when buffs with a visual tag leave it.</summary>
public sealed class TriggersDisappearTag
{
    public string visualTag = "";
    public UnoSkill trigger = new();
}
