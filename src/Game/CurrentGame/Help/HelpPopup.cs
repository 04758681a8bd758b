namespace CurrentGame.Help;

/// <summary>Frames one page of help.</summary>
public sealed class HelpPopup : BaseWindow
{
    public SceneObject contentParent = null!;

    public void SetData(string content, Action? onClose)
    {
        SetData(onClose, true, true);
        // A page is copied anew each time, so the last one goes for good, or every opening would leave one behind.
        foreach (var page in contentParent.Children)
        {
            page.Active = false;
            page.Destroy();
        }

        Content.Template($"UI/Help/{content}")?.Copy(contentParent);
    }
}
