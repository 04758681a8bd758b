namespace CurrentGame.UI;

/// <summary>Draws the eye to the auto-merge button.</summary>
public sealed class AutoMergeButtonShine : PeriodicShine;
