namespace CurrentGame.UI.Notices;

/// <summary>Says that this version is too old to play. It stays above every other window.</summary>
public sealed class UpdatePopup : BasePopup
{
    protected override void OnLateUpdate() => Owner.MoveToLast();
}
