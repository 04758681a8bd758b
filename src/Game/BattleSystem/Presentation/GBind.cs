using System.Text;

namespace BattleSystem.Presentation;

/// <summary>Reaches the parts of a view by the names that its template gave them. An unbound name gives null, and sets nothing.</summary>
public sealed class GBind : Component
{
    public Dictionary<string, SceneObject> m_buttons = [];
    public Dictionary<string, SceneObject> m_texts = [];
    public Dictionary<string, SceneObject> m_images = [];
    public Dictionary<string, SceneObject> m_sceneObjects = [];
    public Dictionary<string, SceneObject> m_combRoots = [];
    public Dictionary<string, SceneObject> m_progressbars = [];
    public Dictionary<string, SceneObject> m_binds = [];
    public Dictionary<string, SceneObject> m_toggles = [];

    // "3" marks parts that stand in the world rather than on an interface layer.
    public Dictionary<string, SceneObject> m3_texts = [];
    public Dictionary<string, SceneObject> m3_images = [];

    /// <summary>What <see cref="GetMeGenerated"/> has written.</summary>
    public string geno = "";

    /// <summary>Stretches a bar to the share <paramref name="val"/>, held between 0 and 1, of its full scale.</summary>
    public static void SetProgressbar3D(SceneObject tt, float val, float kf) =>
        tt.LocalScale = tt.LocalScale.WithX(Mathx.Clamp01(val) * kf);

    public Button? GetButton(string val) => Bound(m_buttons, val)?.Get<Button>();

    public Image? GetImage(string val) => Bound(m_images, val)?.Get<Image>();

    public Label? GetText(string val) => Bound(m_texts, val)?.Get<Label>();

    public Toggle? GetToggle(string val) => Bound(m_toggles, val)?.Get<Toggle>();

    public WorldText? GetText3D(string val) => Bound(m3_texts, val)?.Get<WorldText>();

    public SpriteRenderer? GetImage3D(string val) => (Bound(m3_images, val) ?? Bound(m_images, val))?.Get<SpriteRenderer>();

    public CombRoot? GetCombRoot(string val) => Bound(m_combRoots, val)?.Get<CombRoot>();

    public GBind? GetBind(string val) => Bound(m_binds, val)?.Get<GBind>();

    public SceneObject? GetSceneObject(string val) => Bound(m_sceneObjects, val);

    public SceneObject? GetProgressBar3D(string nm) => Bound(m_progressbars, nm);

    public void SetProgressbar(string nm, float val) => Bound(m_progressbars, nm)?.Get<Image>()?.FillAmount = val;

    /// <summary>Unlike the static form, this lets a bar grow beyond 1.</summary>
    public void SetProgressbar3D(string nm, float val)
    {
        if (GetProgressBar3D(nm) is { } bar)
            bar.LocalScale = bar.LocalScale.WithX(MathF.Max(val, 0));
    }

    /// <summary>Appends a line of code for each bound part to <see cref="geno"/>, as a start for whoever writes the view.</summary>
    public void GetMeGenerated()
    {
        var code = new StringBuilder(geno);
        Section("//buttons\n", m_buttons, "bnd.GetButton(NAME)?.Clicked.Add(() => EventManager.XXXXXX?.Invoke(new ArgPass { num = 0 }));");
        Section("//texts\n", m_texts, "bnd.GetText(NAME)?.Text = description;");
        Section("//images\n", m_images, "bnd.GetImage(NAME)?.Sprite = picture;");
        Section("//sceneObjects\n", m_sceneObjects, "bnd.GetSceneObject(NAME)?.Active = condition;");
        Section("//progressbars\n", m_progressbars, "bnd.SetProgressbar(NAME, 1);");
        geno = code.ToString();

        void Section(string header, Dictionary<string, SceneObject> table, string line)
        {
            code.Append(header);
            foreach (var name in table.Keys)
                code.Append(line.Replace("NAME", $"\"{name}\"")).Append('\n');
        }
    }

    private static SceneObject? Bound(Dictionary<string, SceneObject> table, string name) => table.GetValueOrDefault(name).OrNull();
}
