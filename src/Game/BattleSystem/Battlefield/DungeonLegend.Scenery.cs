namespace BattleSystem.Battlefield;

public sealed partial class DungeonLegend
{
    public static readonly IReadOnlyDictionary<int, string> bgMapping = new Dictionary<int, string>
    {
        [0] = "BattleField_001",
        [1] = "BattleField_002",
        [2] = "BattleField_004",
        [3] = "BattleField_005",
        [4] = "BattleField_006",
        [5] = "BattleField_005",
        [6] = "BattleField_007",
        [7] = "BattleField_008",
        [8] = "BattleField_009",
    };

    /// <summary>The backgrounds that the arena draws from.</summary>
    public static readonly IReadOnlyList<int> validShuffle = [0, 1, 2, 3, 6, 7, 8];

    public SceneObject bgRoot = null!;

    /// <summary>Backgrounds that are part of the scene, for numbers that have no name.</summary>
    public List<SceneObject> backgrounds = [];

    public List<BinomSprites> binomSprites = [];

    /// <summary>The light of the present background.</summary>
    public LightingController? lighto;

    /// <summary>The cells that the present background closes.</summary>
    public ObsControl? obst;

    private const int BackgroundOrder = -2;
    private const float BackgroundDepth = 10;
    private const char FirstSharedObstacle = '5';

    public int GetValisShuffle() => validShuffle[Rng.Range(0, validShuffle.Count)];

    public void ActivateBG(int backID, string overTmx = "")
    {
        backgrounds.ForEach(background => background.Active = false);
        var name = bgMapping.GetValueOrDefault(backID, overTmx);
        if (name.Length == 0)
        {
            backgrounds.ElementAtOrDefault(backID)?.Active = true;
            return;
        }

        var template = ResourceManager.GetBattleField(name) ?? throw new InvalidDataException($"There is no battlefield \"{name}\".");
        foreach (var previous in bgRoot)
            previous.Destroy();
        var shown = template.Copy(bgRoot).At(0, 0, BackgroundDepth);
        shown.GetOrAdd<SortingGroup>().SortingOrder = BackgroundOrder;
        (lighto, obst) = (shown.GetInChildren<LightingController>(), shown.GetInChildren<ObsControl>());
    }

    /// <summary>What <see cref="obst"/> will be once that background is shown.</summary>
    public ObsControl? ObstaclesOf(int backID, string overTmx) =>
        bgMapping.GetValueOrDefault(backID, overTmx) is { Length: > 0 } name
            ? ResourceManager.GetBattleField(name)?.GetInChildren<ObsControl>()
            : null;

    /// <summary>Walls take the whole colour of their place, everything else half of it.</summary>
    public Color GetColorAt(SceneObject who) =>
        lighto.OrNull()?.GetColorAt(who.Position, who.Name.Contains(Wall) ? 1 : 0.5f) ?? Color.White;

    public void CalculateLight(SceneObject who) => who.GetInChildren<SpriteRenderer>()?.Color = GetColorAt(who);

    /// <summary>Gives an obstacle the picture of its map character. It keeps its own when no set has one.</summary>
    public void CalculateSprite(SceneObject gg, char c)
    {
        var wanted = c < FirstSharedObstacle ? Model.savedBgOverride : BinomSprites.Shared;
        if ((SpritesOf(wanted) ?? SpritesOf(BinomSprites.Shared)) is { } sprites)
            gg.Require<SpriteRenderer>().Sprite = sprites[Math.Min(c - FirstObstacle, sprites.Count - 1)];
    }

    private List<Sprite>? SpritesOf(int background) =>
        binomSprites.Find(set => set.binomNum == background && set.sprites.Count > 0)?.sprites;
}
