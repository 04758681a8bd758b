namespace BattleSystem.Units;

/// <summary>The tags that say whom a unit fights for.</summary>
public static class Sides
{
    public const string Player = "player";
    public const string Enemy = "enemy";
    public const string Neutral = "neutral";

    /// <summary>Gives a unit tag lists of its own, for the player's side or the enemy's.</summary>
    public static void Join(MonsterParams unit, string side) =>
        (unit.tags, unit.allyTags, unit.enemyTags) = ([side], [side], [side == Player ? Enemy : Player]);
}
