namespace BattleSystem.Presentation;

/// <summary>The battle's presentation utilities. Their routines run in game time, and end with this component's object.</summary>
public sealed partial class UtilsControl : Component
{
    public static UtilsControl Instance = null!;

    public SceneObject? deathEffect;
    public SceneObject? floorBlood;

    static UtilsControl() => Runtime.OnReset(() => Instance = null!);

    protected override void OnCreate() => Instance = this;
}
