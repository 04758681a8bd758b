namespace BattleSystem.Presentation;

/// <summary>After <paramref name="dura"/> seconds in one animation state, a unit goes to another.</summary>
public sealed record UnoTransition(string from, string to, float dura);
