namespace BattleSystem.Presentation;

/// <summary>A fixed place and scale for every status panel.</summary>
public sealed class ApplyHealthFrame
{
    public bool useIt;
    public Vector3 localPos;
    public Vector3 localSc;
}
