/*
 * Opens replays on a click, through an instance that is null until assigned.
 */
namespace BattleSystem.Replays;

public partial class ReplayManager : Component
{
    public static ReplayManager instance = null!;
    public void ClickOpen() { }
}
