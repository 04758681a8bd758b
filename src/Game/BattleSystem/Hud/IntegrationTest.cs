namespace BattleSystem.Hud;

/// <summary>A developer's trigger: a press on its object prepares a small battle from cards.</summary>
public sealed class IntegrationTest : Component, IPressable
{
    public void OnPointerDown(PointerEvent e) => SimulationGameModel.instance.PrepareBattle("battle1", TestTeams.Pair(), useCards: true);

    public void OnPointerUp(PointerEvent e)
    {
    }
}
