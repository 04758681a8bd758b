namespace BattleSystem.Presentation;

/// <summary>The parts of one of a status panel's two bars.</summary>
public sealed class Gprofile
{
    public SceneObject? who;
    public SceneObject? en_fill;

    // Pictures
    public SpriteRenderer? hp_fill;
    public SpriteRenderer? class1;
    public SpriteRenderer? rank;

    // What is stretched to show the shield, the health and the energy
    public SceneObject sh_fill = null!;
    public SceneObject hp_fill1 = null!;
    public SceneObject fill = null!;

    public void SetupProfile(GBind g)
    {
        (who, en_fill) = (g.Owner, g.GetSceneObject("en_fill"));
        (hp_fill, class1, rank) = (g.GetImage3D("hp_fill"), g.GetImage3D("class"), g.GetSceneObject("rank")?.Get<SpriteRenderer>());
        (sh_fill, hp_fill1, fill) = (Bar("sh_fill"), Bar("hp_fill"), Bar("fill"));

        SceneObject Bar(string name) => g.GetProgressBar3D(name) ?? throw new InvalidOperationException($"{g} has no bar \"{name}\".");
    }
}
