namespace CurrentGame.UI;

/// <summary>Creates each element from its template on first use, keeps it for the run, and knows which windows are open.</summary>
public sealed class UIManager : Component
{
    /// <summary>The tag by which the parent of all elements is found when <see cref="uiCanvas"/> is not set.</summary>
    public const string CanvasTag = "Respawn";

    public SceneObject? uiCanvas;

    private readonly Dictionary<string, UIElement> uiElements = [];
    private readonly List<BaseWindow> activeWindows = [];

    /// <summary>The windows shown in this frame, which a click that failed may have left half built.</summary>
    private readonly List<BaseWindow> shownThisFrame = [];

    public event Action<string>? OnWindowShown;

    public event Action<string>? OnWindowHidden;

    /// <summary>Floating windows do not count.</summary>
    public bool AnyWindowActive => activeWindows.Count > 0;

    /// <summary>Counts everything that was created by name, floating windows included.</summary>
    public bool AnyElementActive => AnyActive(static _ => true);

    public bool AnyCloseableElementActive => AnyActive(static element => element is not BaseWindow { Closeable: false });

    /// <summary>The one element of that name, shown. One that is already on is left untouched.</summary>
    /// <exception cref="InvalidOperationException">There is no such template.</exception>
    public T GetElement<T>(string name) where T : UIElement
    {
        if (Find(name) is not { } known)
        {
            var created = Create<T>(name);
            uiElements[name] = created;
            return created;
        }

        var element = (T)known;
        if (!element.Owner.Active)
        {
            // Otherwise it would open behind whatever was first created after it.
            element.Owner.MoveToLast();
            element.Show();
        }

        return element;
    }

    /// <summary>
    /// Builds the element ahead of its first use, and leaves it switched off: building a large window took its first frames
    /// several times as long as the next time it opened.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is no such template.</exception>
    public void Prepare<T>(string name) where T : UIElement
    {
        if (Find(name) is not null)
            return;
        var element = Build<T>(name);
        element.Owner.Active = false;
        uiElements[name] = element;
    }

    public void HideElement(string name) => Find(name)?.Hide();

    public bool IsElementActive(string name) => Find(name) is { Owner.Active: true };

    public void ShowMessage(string message) => GetElement<BasePopup>("BasePopup").SetData(message, Localizer.Translate("UI/ok"), null);

    public void ShowDialog(string message, Action? onOk, Action? onCancel) =>
        GetElement<BaseDialog>("BaseDialog").SetData(message, onOk, onCancel);

    /// <summary>The one question before the game closes, under its own banner, from the title and from the options alike.</summary>
    public void AskToQuit() => GetElement<BaseDialog>("QuitDialog").SetData(Localizer.Translate("UI/exit_dialog"), App.Quit, null);

    public void WindowShown(BaseWindow window)
    {
        shownThisFrame.Add(window);
        if (window is not FloatingBaseWindow && !activeWindows.Contains(window))
            activeWindows.Add(window);
        NoteCover();
        OnWindowShown?.Invoke(window.Owner.Name);
    }

    public void WindowHidden(BaseWindow window)
    {
        activeWindows.Remove(window);
        NoteCover();
        OnWindowHidden?.Invoke(window.Owner.Name);
    }

    /// <summary>A window that is destroyed while open must not hold back the board's input for ever.</summary>
    internal void WindowDestroyed(BaseWindow window)
    {
        activeWindows.Remove(window);
        NoteCover();
    }

    protected override void OnCreate() => Pointer.HandlerFailed += ClickFailed;

    protected override void OnLateUpdate() => shownThisFrame.Clear();

    protected override void OnDestroy()
    {
        FramePainter.WorldCovered = false;
        Pointer.HandlerFailed -= ClickFailed;
    }

    /// <summary>A window's shield dims what lies behind it, which then seldom changes: the painter may keep a picture of it.</summary>
    private void NoteCover() => FramePainter.WorldCovered = AnyWindowActive;

    /// <summary>
    /// A click that failed, such as on a window that could not be filled from what the save holds, closes the windows it
    /// opened, so that none stands half built, and the player is told; errors.log has the failure already.
    /// </summary>
    private void ClickFailed(Exception exception)
    {
        var closed = shownThisFrame.Where(window => window.Exists() && window.Owner.Active).ToList();
        closed.ForEach(window => window.Hide());
        Log.Error($"A click could not be carried out{(closed.Count > 0 ? $", and {string.Join(", ", closed.Select(window => window.Owner.Name))} closed again" : "")}: {exception.Message}");
        StorageNotices.Post(StorageNotice.PartFailed);
    }

    private UIElement? Find(string name) => uiElements.GetValueOrDefault(name).OrNull();

    private T Create<T>(string name) where T : UIElement
    {
        var element = Build<T>(name);
        element.Show();
        return element;
    }

    private T Build<T>(string name) where T : UIElement
    {
        var template = Content.Template($"UI/{name}") ?? throw new InvalidOperationException($"UI prefab {name} not found");
        uiCanvas = uiCanvas.OrNull() ?? Scene.FindByTag(CanvasTag);
        var element = template.Require<T>().Copy(uiCanvas);
        element.Owner.Name = name;
        return element;
    }

    private bool AnyActive(Func<UIElement, bool> counts)
    {
        foreach (var element in uiElements.Values)
        {
            if (element.Exists() && element.Owner.Active && counts(element))
                return true;
        }

        return false;
    }
}
