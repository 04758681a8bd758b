/*
 * Groups three parameterless steps for ban statues, banned paths and dungeon heroes; none reports
 * a result.
 */
namespace CurrentGame.Merge;

public partial class HeroesMechanic
{
    public void CreateBanStatues() { }
    public void SetBannedPaths() { }
    public void SpawnDungeonHeroes() { }
}
