namespace BattleSystem.Hud;

/// <summary>Marks a place in a container of cards as the one for what is worn in a slot.</summary>
public sealed class DerSlot : Component
{
    public Itemo.ItemSlot slot;
}
