namespace GameTests.Display;

public sealed class FogTests : SceneTest
{
    /// <summary>
    /// One zone with one cell at the origin, and a picture 1 wide and 3 high around its centre. Each picture is placed so that
    /// the point the fog measures from lies 0.6 right of the cell and 0.4 above it, which counts as 1 away: halfway between
    /// full fog (0.5) and none (1.5). Under "_areal" the picture is 4 by 2, and its nearest point less the rim is that one.
    /// </summary>
    [Theory]
    [InlineData("scenery", 100, 300, 0.6f, 1.26f, 0.5f)]
    [InlineData("trees_tpiv", 100, 300, 0.6f, -0.46f, 0.5f)]
    [InlineData("rocks_areal", 400, 200, 1.96f, 0.76f, 0.5f)]
    [InlineData("rocks_areal", 400, 200, 0.5f, 0.2f, 1f)]
    [InlineData("scenery", 100, 300, 0.6f, 2.76f, 0f)]
    public void APicturesFogIsMeasuredFromItsAnchor(string layer, int width, int height, float x, float y, float fog)
    {
        var tile = new TileView();
        _ = new SceneObject("Tile") { tile };
        var zones = new ZonesController { tiles = [tile], zones = [new ZonesController.Zone { tiles = [tile] }] };
        var picture = new SpriteRenderer { Sprite = Sprite.Paint("rock", new Vector2(width, height), _ => { }) };
        _ = new SceneObject(layer) { new SceneObject("rock") { picture }.At(x, y, 0) };
        var dimmer = new SpritesDimmer { mergeField = new MergeField { zonesController = zones }, allSprites = [picture] };

        dimmer.FindSprites();
        dimmer.DimAll();

        Assert.Equal(1 - dimmer.fogDimFactor * fog, picture.Color.R, 0.001f);
    }
}
