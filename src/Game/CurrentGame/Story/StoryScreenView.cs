namespace CurrentGame.Story;

/// <summary>One story on the whole screen, its picture slowly settling from a slight zoom.</summary>
public sealed class StoryScreenView : UIElement
{
    private const float StartScale = 1.1f;
    private const float SettleRate = 0.25f;

    /// <summary>
    /// Real seconds after the cover has gone before a press leaves the story: one more press at the sphere, made while the story
    /// was still arriving, must not send it away unread.
    /// </summary>
    private const float ReadingGrace = 0.5f;

    public Image image = null!;
    public SceneObject imageContainer = null!;
    public Label text = null!;
    public Label textAdd = null!;
    public Button button = null!;
    public Button clickArea = null!;

    private float scale;
    private float readyAt;

    public void SetData(GameData.DialogSphere story)
    {
        text.Text = Localizer.Translate(story.Dialog);
        textAdd.Text = string.IsNullOrWhiteSpace(story.AddText) ? "" : Localizer.Translate(story.AddText);
        image.Sprite = ResourceManager.GetSprite(story.Image);
        SetScale(StartScale);
        readyAt = Time.RealNow + ReadingGrace;
        LayoutUtils.RebuildLayout(this);
    }

    public void OnButtonClicked()
    {
        if (Time.RealNow >= readyAt)
            Game.StoryController.OnPlayClicked();
    }

    protected override void OnCreate()
    {
        button.Clicked.Add(OnButtonClicked);
        clickArea.Clicked.Add(OnButtonClicked);
    }

    protected override void OnUpdate()
    {
        if (Game.LoadingScreenController.InputLocked)
            readyAt = Time.RealNow + ReadingGrace;
        button.Interactable = clickArea.Interactable = Time.RealNow >= readyAt;
        if (Keyboard.WasPressed(Key.Escape) && GameSettings.IsPC && Game.Initialized && !Game.LoadingScreenController.InputLocked)
            button.OnPointerClick(default);
        if (scale > 1)
            SetScale(scale - (scale - 1) * Time.Delta * SettleRate);
    }

    private void SetScale(float value)
    {
        scale = value;
        imageContainer.LocalScale = new Vector3(scale);
    }
}
