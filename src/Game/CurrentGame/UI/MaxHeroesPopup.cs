namespace CurrentGame.UI;

/// <summary>Explains the limit on the size of the team.</summary>
public sealed class MaxHeroesPopup : BaseWindow
{
    /// <summary>Says that the team is full.</summary>
    public SceneObject header = null!;

    public void SetData(bool isMax)
    {
        SetData(null, true, true);
        header.Active = isMax;
    }
}
