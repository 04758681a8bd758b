namespace BattleSystem.Battlefield;

/// <summary>The cells that a background's own scenery closes.</summary>
public sealed class ObsControl : Component
{
    public List<UObs> obstacles = [];
}

/// <summary>A closed cell: row, column.</summary>
public readonly record struct UObs(Vector2 obs);
