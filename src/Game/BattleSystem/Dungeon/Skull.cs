namespace BattleSystem.Dungeon;

/// <summary>A skull on the floor, which goes when its dungeon does.</summary>
public sealed class Skull : Component
{
    protected override void OnStart()
    {
        Owner.WithParent(Scene.FindByName(Dungeon.TileRootName));
        Owner.Require<SpriteRenderer>().FlipX = Rng.Range(0, 3) == 0;
    }
}
