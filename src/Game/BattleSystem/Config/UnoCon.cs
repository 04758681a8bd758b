namespace BattleSystem.Config;

/// <summary>The built-in text <paramref name="what"/> of the table <paramref name="aa"/>.</summary>
public readonly record struct UnoCon(AdminTypes aa, string what);
