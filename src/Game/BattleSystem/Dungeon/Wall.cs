namespace BattleSystem.Dungeon;

/// <summary>A wall tile, which now and then has a banner or a hole.</summary>
public sealed class Wall : Component
{
    public List<Sprite> holes = [];
    public List<Sprite> banners = [];
    public Dungeon? dungeon;

    /// <summary>There is floor at its foot.</summary>
    public bool Ground => dungeon.Exists() && dungeon.Find((int)Owner.Position.X, (int)Owner.Position.Y - 1, dungeon.Tiles.floor_1);

    protected override void OnStart()
    {
        dungeon = Scene.Find<Dungeon>();
        var picture = Owner.Require<SpriteRenderer>();
        if (Ground && Rng.Range(0, 10) == 0)
            picture.Sprite = banners.Random();
        if (Rng.Range(0, 8) == 0 && holes.Random() is var hole && (Ground || hole.Name != "wall_goo"))
            picture.Sprite = hole;
    }
}
