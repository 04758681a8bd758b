namespace BattleSystem.Units;

/// <summary>Asks for a unit's details when it is pressed.</summary>
public sealed class InfoMDown : Component, IPressable
{
    /// <summary>Units ignore the pointer while a popup is open.</summary>
    public static bool IsBlocked => Scene.FindByTag("BlockPopup") is not null;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!IsBlocked && Owner.Has<MonsterParams>() && !Owner.Name.Contains("dragon"))
            EventManager.UNIT_PRESSED?.Invoke(new ArgPass { who = Owner });
    }
}
