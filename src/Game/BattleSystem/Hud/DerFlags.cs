namespace BattleSystem.Hud;

/// <summary>The conditions that a badge can stand for. "Self" means the hero on the badge's own card.</summary>
public sealed class DerFlags
{
    public bool hasMore100gems;
    public bool canLevelupAny;
    public bool canUpgradeStatAny;
    public bool canUpgradeStateSelf;
    public bool canLevelupSelf;

    /// <summary>The badge works its state out itself.</summary>
    public bool isCustom;
}
