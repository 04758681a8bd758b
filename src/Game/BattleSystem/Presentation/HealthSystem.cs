namespace BattleSystem.Presentation;

/// <summary>The feedback drawn on units: status panels, floating numbers and messages, and rows of effect icons.</summary>
public sealed partial class HealthSystem : Component
{
    /// <summary>The tag of the one unit that the player steers in a dungeon.</summary>
    public const string HeroTag = "Hero";

    private const float PanelScale = 1.3f;
    private const float NumberHeight = 100;

    public static HealthSystem instance = null!;

    // The status panels: on the screen, in the world, and in the world with two bars
    public SceneObject healthPrefab = null!;
    public SceneObject healthPrefab3D = null!;
    public SceneObject healthPrefab3Df = null!;

    /// <summary>A screen bar with a <see cref="Billboard"/>.</summary>
    public SceneObject healthPrefabFull = null!;

    public SceneObject levelNamePrefab = null!;

    /// <summary>The health bar's picture for the player's side, the enemy's and any other.</summary>
    public List<Sprite> commonBar = [];

    /// <summary>The class icon of a "Tank", a "Killer" and any other.</summary>
    public List<Sprite> classBar = [];

    /// <summary>Panels are the two-bar one.</summary>
    public bool use3Dfish;

    /// <summary>Panels stand in the world, and units may wear pictures.</summary>
    public bool use3Dhealth;

    public bool use3DfishNoMove = true;

    /// <summary>Two-bar panels are children of their units.</summary>
    public bool use3DfishSpawnIn = true;

    /// <summary>Health numbers show in the dark too.</summary>
    public bool noHide;

    public bool cameraFace;
    public ApplyHealthFrame applyCustomPars = new();

    /// <summary>Where a panel stands, from its unit.</summary>
    public Vector3 globalDlt;

    /// <summary>The status panels drawn in the world, which keep their bars clear of each other.</summary>
    [NotCopied] internal readonly List<Tracko> shownPanels = [];

    static HealthSystem() => Runtime.OnReset(() => instance = null!);

    private static GameMode Rules => SimulationGameModel.instance.GetGameMode();

    /// <summary>Puts a screen element on a screen point, whether or not its layer stands before a camera.</summary>
    public static void PlaceOnScreen(SceneObject element, Vector2 point)
    {
        if (UtilsControl.Instance.OrNull()?.uiCam.Exists() == true)
            element.GetOrAdd<UiRect>().AnchoredPosition = point - new Vector2(Screen.Width / 2, Screen.Height / 2);
        else
            element.Position = point.WithZ();
    }

    public void AddHealth(SceneObject monster, Vector3 dlt)
    {
        var unit = monster.Require<MonsterParams>();
        if (unit.noBar)
            return;

        var panel = use3Dfish ? healthPrefab3Df.Copy(use3DfishSpawnIn ? monster : Owner)
            : use3Dhealth ? healthPrefab3D.Copy(monster)
            : healthPrefab.Copy(Owner);
        if (use3Dfish || use3Dhealth)
            panel.LocalScale *= PanelScale / MathF.Abs(monster.LocalScale.X);
        if (use3Dfish && !use3DfishNoMove)
            panel.LocalScale /= MathF.Abs(panel.Parent!.LocalScale.X);

        var noMove = use3Dfish ? use3DfishNoMove : use3Dhealth;
        panel.Add(new Tracko { who = monster, dlt = dlt, noMove = noMove, cameraFace = cameraFace, applyCustomPars = applyCustomPars });
        WriteFigures(panel, unit);
    }

    public Sprite GetClassSprite(MonsterParams m) => classBar[UtilsControl.ClassIndex(m)];

    public void SetNameLevel(MonsterParams unit, Vector3 dlt, int level, string nm)
    {
        if (Attach(levelNamePrefab, unit, dlt) is not { } label)
            return;

        label.FindChild("name")?.Get<Label>()?.Text = nm;
        label.FindChild("image/lvl")?.Get<Label>()?.Text = $"{level}";
    }

    /// <summary>Gives the unit a full bar, which hides while <paramref name="cant"/> holds.</summary>
    public void SetHealth(MonsterParams unit, Vector3 dlt, Func<bool> cant) =>
        Attach(healthPrefabFull, unit, dlt)?.Require<Billboard>().Setup(unit, cant);

    protected override void OnCreate()
    {
        instance = this;
        EventManager.SYSTEM_SHOW_MESSAGE += arg => ShowMessage(arg.what, arg.who, arg.height, arg.clr);
        EventManager.SYSTEM_ADD_UNIT += OnUnitAdded;
        EventManager.SYSTEM_ADD_UNIT_AND_NAME += arg => SetNameLevel(arg.who!.Require<MonsterParams>(), arg.dlt, arg.num, arg.what);
        EventManager.SYSTEM_ADD_BUF_PIC += arg => AddBuffPic(arg.who!, arg.spr);
    }

    private void OnUnitAdded(ArgPass arg)
    {
        if (arg.who?.Get<MonsterParams>() is not { } unit)
            return;

        ForgetDeparted();
        arg.dlt = globalDlt;
        AddHealth(unit.Owner, globalDlt);
        AssignHealthTrack(unit, unit.Owner.Tag == HeroTag ? 0 : NumberHeight, blinkRed: true);
    }

    /// <summary>A new panel shows its unit's figures before its first frame.</summary>
    private void WriteFigures(SceneObject panel, MonsterParams unit)
    {
        if (use3Dfish)
        {
            var numbers = panel.Get<GBind>()?.GetBind("bar0");
            numbers?.GetText3D("attack")?.Text = $"{unit.attack}";
            numbers?.GetText3D("health")?.Text = $"{unit.health}";
        }
        else if (use3Dhealth)
        {
            panel.GetInChildren<WorldText>()?.Text = $"{unit.health}";
        }
        else
        {
            panel.GetInChildren<Label>()?.Text = $"{unit.health}";
        }
    }

    private SceneObject? Attach(SceneObject template, MonsterParams unit, Vector3 offset)
    {
        if (Camera.Main is not { } camera)
            return null;

        var element = template.Copy(Owner, camera.WorldToScreen(unit.Owner.Position).WithZ() + offset);
        element.Add(new Follow { who = unit, delta = offset });
        return element;
    }
}
