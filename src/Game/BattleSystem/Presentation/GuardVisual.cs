namespace BattleSystem.Presentation;

/// <summary>Marks a guarded unit and its guardian, and draws a chain between them for as long as the guard lasts.</summary>
public sealed class GuardVisual : Component
{
    private const float ChainLength = 2;

    private static readonly Vector3 Chest = new(0, 0.8f, 0);

    [NotCopied] public MonsterParams? vv;
    [NotCopied] public Projecto? whom;
    [NotCopied] public SceneObject? eff;
    [NotCopied] public SceneObject? effChain;
    [NotCopied] public SceneObject? effOther;

    protected override void OnStart()
    {
        vv = Owner.GetInParents<MonsterParams>();
        whom = vv?.buffs.LastOrDefault(buff => buff.visualTags.Contains("guard") && buff.who.Exists());
        if (vv is null || whom?.who is not { } guardian || ResourceHolder.instance.OrNull()?.miscGo is not { } looks)
            return;

        eff = looks["guard_ally"].Copy(vv.Owner);
        effOther = looks["guard_ally"].Copy(guardian.Owner);
        effChain = looks["chain"].Copy(vv.Owner);
    }

    protected override void OnUpdate()
    {
        if (vv.Exists() && whom?.who is { IsDestroyed: false, L_dead: false } guardian && vv.buffs.Contains(whom) && effChain.Exists())
            Stretch(effChain, vv.Owner.ToLocal(guardian.Owner.Position + Chest));
        else
            Release();
    }

    protected override void OnDestroy() => Release();

    /// <summary>The end is given in the unit's own space, which a unit that faces left has mirrored.</summary>
    private static void Stretch(SceneObject chain, Vector3 end)
    {
        var way = (end - chain.LocalPosition).Xy();
        chain.Children[0].LocalScale = new Vector3(way.Length() / ChainLength, 1, 1);
        chain.LocalAngle = MathF.Atan2(way.Y, way.X) * Mathx.RadToDeg;
    }

    private void Release()
    {
        eff.OrNull()?.Destroy();
        effChain.OrNull()?.Destroy();
        effOther.OrNull()?.Destroy();
    }
}
