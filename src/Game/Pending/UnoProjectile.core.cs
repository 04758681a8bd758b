namespace BattleSystem.Skills;

public partial class UnoProjectile : Component;
