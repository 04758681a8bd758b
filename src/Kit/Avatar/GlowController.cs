namespace Common.Avatar;

/// <summary>Lays a glowing twin over every sprite of a subtree, and flashes them on request. Call <see cref="Init"/> after composing.</summary>
public sealed class GlowController : Component
{
    private const string Suffix = "_glow";
    private const int BehindEverything = -1000;
    private const float FadeSeconds = 0.1f;
    private const float FlashFactor = 3;

    public SceneObject glowParent = null!;
    public GlowMaterial glowMaterial = null!;

    /// <summary>Draws the glow behind everything, instead of at each sprite's own order.</summary>
    public bool back;

    /// <summary>Skips gathering <see cref="rect"/>, the bounds of all the glow.</summary>
    public bool noRect;
    public Rect rect;

    /// <summary>Effects for the owner to use.</summary>
    public SceneObject? zapPart, lightningLine, earthLine, fireLine;

    private readonly List<(SpriteRenderer Source, SpriteRenderer Glow)> glows = [];
    private GlowMaterial material = null!;
    private bool shown;
    private Routine? enchantment;
    private Sequence? sequence;

    public Color Color { set => material.Color = value; }

    /// <summary>Above 0 shows the glow at that strength; 0 or less hides it, and the material keeps its last strength.</summary>
    public float Power
    {
        get;
        set
        {
            field = value;
            if (value > 0)
            {
                Show(true);
                material.Power = value;
            }
            else
                Show(false);
        }
    }

    public void Init()
    {
        material = (GlowMaterial)glowMaterial.Copy();
        foreach (var source in glowParent.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (!source.Owner.Name.Contains(Suffix))
                AddGlow(source);
        }
    }

    /// <summary>Flashes at the start time, settles at the given power, and is gone at the end time; both count from now.</summary>
    public void Enchant(float startTime, float endTime, Color color, bool glow, int fx, float power)
    {
        Color = color;
        if (enchantment is not null)
        {
            enchantment.Stop();
            sequence?.Kill();
            Power = 0;
        }

        enchantment = StartRoutine(Enchantment(startTime, endTime - startTime, power));
    }

    private void Show(bool show)
    {
        if (shown == show)
            return;
        shown = show;
        foreach (var (_, glow) in glows)
            glow.Owner.Active = show;
    }

    private void AddGlow(SpriteRenderer source)
    {
        var glow = new SpriteRenderer { Sprite = source.Sprite, Material = material, SortingOrder = back ? BehindEverything : source.SortingOrder };
        source.Owner.Add(new SceneObject(source.Owner.Name + Suffix) { glow }.Off());
        if (!noRect)
            rect = glows.Count == 0 ? glow.Bounds : Rect.FromCorners(Vector2.Min(rect.Min, glow.Bounds.Min), Vector2.Max(rect.Max, glow.Bounds.Max));
        glows.Add((source, glow));
    }

    private IEnumerator<Wait> Enchantment(float delay, float seconds, float power)
    {
        Power = 0;
        yield return Wait.Seconds(delay);

        sequence = new Sequence().At(0, FadeTo(power).From(FlashFactor * power)).At(seconds - FadeSeconds, FadeTo(0));
        while (!sequence.IsDone)
        {
            if (!back)
                glows.ForEach(pair => pair.Glow.SortingOrder = pair.Source.SortingOrder);
            yield return Wait.Frame;
        }

        (enchantment, sequence) = (null, null);
    }

    private ValueTween<float> FadeTo(float power) => Tween.To(() => Power, value => Power = value, power, FadeSeconds).For(this);
}
