namespace BattleSystem.Presentation;

public partial class VisualParams : Component;
