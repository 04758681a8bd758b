namespace BattleSystem.Config;

/// <summary>A named parameter of the MetaConfig or APve sheet.</summary>
[Shared]
public sealed class FormatMeta
{
    public string parName = "";
    public float val;
    public string stringVal = "";
}
