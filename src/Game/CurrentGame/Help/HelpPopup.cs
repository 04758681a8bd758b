namespace CurrentGame.Help;

/// <summary>Frames one page of help.</summary>
public sealed class HelpPopup : BaseWindow
{
    public SceneObject contentParent = null!;

    public void SetData(string content, Action? onClose)
    {
        SetData(onClose, true, true);
        foreach (var page in contentParent.Children)
            page.Active = false;
        Content.Template($"UI/Help/{content}")?.Copy(contentParent);
    }
}
