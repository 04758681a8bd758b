using GameController = BattleSystem.Simulation.GameController;

namespace BattleSystem.Battlefield;

/// <summary>The fog of a generated dungeon. A battle never fills it, but its size bounds the path search there too.</summary>
public sealed class LightControl : Component
{
    public static LightControl instance = null!;

    public SceneObject? hero;

    /// <summary>The square of cell (0, 0), of which all others are copies.</summary>
    public SceneObject lightPrefab = null!;

    [NotCopied] public SceneObject[,] dark = new SceneObject[0, 0];
    public int n = 45;
    public int m = 45;
    public int heroRad = 5;
    public bool isStarted;

    /// <summary>The squares that were out of the way in the previous frame.</summary>
    public List<SceneObject> lastOpen = [];

    /// <summary>The squares that are out of the way now.</summary>
    public List<SceneObject> newOpen = [];

    private static readonly Color HalfDark = Color.Black.WithAlpha(0.5f);

    static LightControl() => Runtime.OnReset(() => instance = null!);

    public bool InBounds(int x0, int y0) => x0 >= 0 && x0 < n && y0 >= 0 && y0 < m;

    public void GetParams(out int n1, out int m1, out int h1) => (n1, m1, h1) = (n, m, heroRad);

    /// <summary>Covers every cell and starts following the hero.</summary>
    public void FillFull()
    {
        dark = new SceneObject[n + 1, m + 1];
        dark[0, 0] = lightPrefab;
        for (var index = 1; index < n * m; index++)
        {
            var (x, y) = Math.DivRem(index, m);
            dark[x, y] = lightPrefab.Copy(Owner).At(x, y, lightPrefab.Position.Z);
            dark[x, y].Name = $"Square{x}x{y}";
        }

        Uncover();
        (hero, isStarted) = (Scene.FindByTag("Hero"), true);
    }

    /// <summary>Shows every square again.</summary>
    public void Uncover()
    {
        foreach (var square in dark)
            square?.Active = true;
    }

    /// <summary>Opens a circle around the hero. What has been seen before stays half dark.</summary>
    public void HeroFill()
    {
        newOpen.Clear();
        if (MonsterSpawn.instance.hero is { } walker)
            OpenAround((int)walker.actPos.X, (int)walker.actPos.Y);

        foreach (var square in lastOpen)
        {
            if (!newOpen.Contains(square))
                (square.Active, square.Require<SpriteRenderer>().Color) = (true, HalfDark);
        }

        lastOpen.Clear();
        lastOpen.AddRange(newOpen);
    }

    /// <summary>Light alone never rouses a unit.</summary>
    public bool CheckLight(MonsterParams mp) => false;

    /// <summary>Whether any unit near the hero stands in the light.</summary>
    public bool CheckLightAll() => MonsterSpawn.instance.hero is { } walker && MonsterSpawn.instance.Units.Any(unit =>
        GameController.instance.GetLen(unit, walker) <= heroRad + 1 && newOpen.Exists(square => square.LocalPosition.Xy() == unit.actPos));

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        if (isStarted)
            HeroFill();
    }

    private bool InSight(int dx, int dy) => dx * dx + dy * dy <= heroRad * heroRad;

    private void OpenAround(int x, int y)
    {
        for (var i = -heroRad; i <= heroRad; i++)
        {
            for (var j = -heroRad; j <= heroRad; j++)
            {
                if (InSight(i, j) && InBounds(x + i, y + j))
                    Light(dark[x + i, y + j], fully: InSight(i + 1, j) && InSight(i, j + 1) && InSight(i + 1, j + 1));
            }
        }
    }

    private void Light(SceneObject square, bool fully)
    {
        if (!fully)
        {
            square.Require<SpriteRenderer>().Color = HalfDark;
            return;
        }

        newOpen.Add(square);
        square.Active = false;
    }
}
