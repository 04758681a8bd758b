namespace BattleSystem.Dungeon;

/// <summary>A floor tile, which is now and then worn or has a skull lying on it.</summary>
public sealed class Floor : Component
{
    public List<Sprite> decoration = [];
    public SceneObject skull = null!;

    protected override void OnCreate() => skull = DungeonTiles.Load("Floor/skull");

    protected override void OnStart()
    {
        if (Rng.Range(0, 6) == 0)
            Owner.Require<SpriteRenderer>().Sprite = decoration.Random();
        if (Rng.Range(0, 25) == 0)
            skull.Copy(position: new Vector3((int)Owner.Position.X, (int)Owner.Position.Y, 0));
    }
}
