namespace BattleSystem.Hud;

/// <summary>Draws the eye to the speed button, unless a preference says that the player knows it.</summary>
public sealed class UnoShine : PeriodicShine
{
    protected override bool IsWanted => !Preferences.HasKey("press_speed");
}
