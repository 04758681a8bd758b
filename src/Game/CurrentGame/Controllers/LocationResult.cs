namespace CurrentGame.Controllers;

/// <summary>How a battle or a location ended, as events and the result screens carry it.</summary>
public static class LocationResult
{
    public const int Won = 0;
    public const int Lost = 1;
    public const int Surrendered = -1;
}
