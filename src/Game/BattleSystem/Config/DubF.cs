namespace BattleSystem.Config;

/// <summary>A row of a cost table: the amount of the material, and of gold.</summary>
public readonly record struct DubF(float k1, float k2);
