namespace BattleSystem.Presentation;

/// <summary>Shifts its object to the right on narrow screens while the player has more cards than places.</summary>
public sealed class CameraTwick : Component
{
    private const float Rest = 0.31f;
    private const float Furthest = 2.08f;
    private const float RoomyWidth = 2316;
    private const float PixelsPerUnit = 270;

    protected override void OnUpdate()
    {
        var states = MainStates.instance;
        var hasRoom = Screen.Width > RoomyWidth || MainStates.InProgress || CountCards(states.inventory) <= states.MAX_UNITS;
        var x = hasRoom ? Rest : MathF.Min((RoomyWidth - Screen.Width) / PixelsPerUnit + Rest, Furthest);
        Owner.LocalPosition = Owner.LocalPosition.WithX(x);
    }

    /// <summary>Heroes only: the store also holds purses and loot.</summary>
    private static int CountCards(Inventary store)
    {
        var count = 0;
        foreach (var item in store.items)
        {
            if (item.typo == Itemo.ItemType.monster)
                count++;
        }

        return count;
    }
}
