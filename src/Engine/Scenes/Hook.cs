namespace Engine.Scenes;

/// <summary>The calls that a component can receive. The four that repeat come first.</summary>
internal enum Hook
{
    EarlyUpdate,
    FixedUpdate,
    Update,
    LateUpdate,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
}
