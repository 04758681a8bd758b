using Common.Grids;

namespace Templates.Battle;

/// <summary>The ground of a battle: the cell anchors, the tiles and the backgrounds.</summary>
public static class FieldTemplates
{
    public const int Rows = 7;
    public const int Columns = 8;

    /// <summary>From one anchor to the next in its row, and from row to row.</summary>
    public static readonly Vector2 Spacing = new(1.3f, 0.92f);

    /// <summary>The anchor of cell (0, 0). The field leaves room for the card bar below it and the title above.</summary>
    public static readonly Vector2 Origin = new(-Spacing.X * (Columns - 1) / 2, -2.7f);

    /// <summary>Just in front of the background, which shares this order.</summary>
    private const int GroundOrder = -2;

    private const float BackgroundScale = 0.8f;

    /// <summary>Even rows end here; odd rows are shifted right and have one cell less.</summary>
    public static Vector2 FarCorner => Origin + Spacing * new Vector2(Columns - 1, Rows - 1);

    public static SceneObject Anchors(SceneObject lo, SceneObject high, GameMode mode)
    {
        var anchors = new SceneObject("Anchors")
        {
            new PositionSetter { main = true, n = Rows, m = Columns, lo = lo, high = high, useEnblDisablOnDrag = true },
        };
        for (var index = 0; index < Rows * Columns; index++)
            anchors.Add(Anchor(index % Columns, index / Columns, mode));
        return anchors;
    }

    /// <summary>Every character from '2' to '9' is an obstacle; its picture depends on the background.</summary>
    public static List<MonLegend> Tiles()
    {
        var obstacle = new SceneObject(DungeonLegend.BreakableWall) { new SpriteRenderer() };
        return
        [
            new() { leg = CharMap.Free, monster = new SceneObject("floor") { Ground("cell") } },
            new() { leg = CharMap.Closed, monster = new SceneObject(DungeonLegend.Wall) },
            .. "23456789".Select(character => new MonLegend { leg = character, monster = obstacle }),
        ];
    }

    /// <summary>Lights up one cell. Two of them on the same cell shine brighter.</summary>
    public static SceneObject Marker() => new("Marker")
    {
        new SpriteRenderer { Sprite = Content.Sprite("Art/Battle/cell_marker"), SortingOrder = GroundOrder + 1 },
    };

    public static List<BinomSprites> ObstaclePictures() =>
    [
        ObstacleSet(BinomSprites.Shared, 0, 3, 30, 4, 26),
        ObstacleSet(0, 0, 1, 4),
        ObstacleSet(1, 7, 5, 6),
        ObstacleSet(2, 8, 9, 4),
        ObstacleSet(3, 12, 15, 14),
        ObstacleSet(4, 17, 18, 16),
        ObstacleSet(5, 13, 11, 15),
        ObstacleSet(6, 21, 22, 23),
        ObstacleSet(7, 24, 25, 27),
        ObstacleSet(8, 28, 30, 14),
    ];

    public static void RegisterBackgrounds()
    {
        foreach (var name in DungeonLegend.bgMapping.Values.Distinct())
            Content.RegisterTemplate($"BattleFields/{name}", () => Background(name));
    }

    private static SceneObject Anchor(int x, int y, GameMode mode)
    {
        var shift = mode switch
        {
            { mode_useFakeHex: false } => Vector2.Zero,
            { useVertHex: true } => new Vector2(0, x % 2 * -0.5f),
            _ => new Vector2(y % 2 * 0.5f, 0),
        };
        var place = Origin + Spacing * (new Vector2(x, y) + shift);
        var outline = Ground("cell_outline");
        if (x + shift.X > Columns - 1)
            outline.Sprite = null;
        return new SceneObject(PositionSetter.AnchorName(x, y)) { outline }.At(place.X, place.Y);
    }

    private static SpriteRenderer Ground(string picture) =>
        new() { Sprite = Content.Sprite($"Art/Battle/{picture}"), SortingOrder = GroundOrder };

    /// <summary>A background's obstacles are those of the boards of its land.</summary>
    private static BinomSprites ObstacleSet(int number, params int[] obstacles) => new()
    {
        binomNum = number,
        sprites = [.. obstacles.Select(obstacle => Content.RequireSprite($"Art/Items/Obstacle{obstacle}"))],
    };

    /// <summary>Mirror images on both sides fill screens that are wider than the picture.</summary>
    private static SceneObject Background(string name)
    {
        var picture = Content.Sprite($"BattleFields/{name}");
        var width = (picture?.Bounds.Width ?? 0) * BackgroundScale;
        var daylight = new LightingController { grid = new Grid { width = 1, height = 1, cellSize = 1 } }.Bake();
        return new SceneObject(name) { new ObsControl(), daylight.grid, daylight, Panel(-1), Panel(1), Panel(0) };

        SceneObject Panel(int side) => new SceneObject("Picture")
        {
            new SpriteRenderer { Sprite = picture, FlipX = side != 0, Scale = BackgroundScale },
        }.At(side * width, 0);
    }
}
