namespace Engine.Ui;

/// <summary>Fades a whole subtree or takes it out of play. A transparent group still takes the pointer unless told not to.</summary>
public sealed class FadeGroup : Component, IFadable
{
    public float Alpha { get; set => field = Mathx.Clamp01(value); } = 1;

    /// <summary>When false, the controls inside still catch the pointer but do not answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through to whatever lies beneath.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The opacity that the groups on and above an object leave it.</summary>
    public static float AlphaAt(SceneObject? node) => node is null ? 1 : (node.Get<FadeGroup>()?.Alpha ?? 1) * AlphaAt(node.Parent);

    internal static bool InteractableAt(SceneObject? node) =>
        node is null || (node.Get<FadeGroup>() is not { Interactable: false } && InteractableAt(node.Parent));

    internal static bool BlocksPointerAt(SceneObject? node) =>
        node is null || (node.Get<FadeGroup>() is not { BlocksPointer: false } && BlocksPointerAt(node.Parent));
}
