namespace CurrentGame.UI;

/// <summary>One step of a merge chain.</summary>
public sealed class ItemIconPath : ItemIcon
{
    public SceneObject selectedFrame = null!;

    public void SetData(string itemId, bool isSelected)
    {
        SetData(itemId);
        selectedFrame.Active = isSelected;
    }
}
