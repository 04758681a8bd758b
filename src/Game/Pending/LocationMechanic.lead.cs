/*
 * Handles a location's dungeons, battle exit and leftover reward.
 */
namespace CurrentGame.Merge;

public partial class LocationMechanic
{
    public void DestroyCompleteDungeons() { }
    public void OnBattleExit() { }
    /// <summary>
    /// Returns a count of 0 with a new dictionary on each call, so a caller may change the result
    /// freely.
    /// </summary>
    public (int, Dictionary<string, int>) SaveLeftReward() => (0, []);
}
