namespace CurrentGame.UI;

/// <summary>A question that only its yes and no buttons close; Escape is its no.</summary>
public class BaseDialog : BaseWindow
{
    public Label? text;
    public Button yesButton = null!;
    public Button noButton = null!;

    protected Action? onYes;
    protected Action? onNo;

    public void SetData(string? popupText, Action? onYes, Action? onNo)
    {
        SetData(null, false, false);
        text?.Text = popupText;
        (this.onYes, this.onNo) = (onYes, onNo);
        noButton.Owner.Active = true;
    }

    public void OnYesButtonClick() => CloseThen(() => onYes?.Invoke());

    public void OnNoButtonClick() => CloseThen(() => onNo?.Invoke());

    /// <summary>No leaves everything as it was; without one the dialog is a message, whose one button Escape takes.</summary>
    protected override Button? EscapeAnswer() =>
        noButton is { IsUsable: true } no && no.Owner.ActiveInHierarchy ? no : base.EscapeAnswer();

    public override void Hide()
    {
        base.Hide();
        onYes = onNo = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        yesButton.Clicked.Add(OnYesButtonClick);
        noButton.Clicked.Add(OnNoButtonClick);
    }

    protected override void OnDestroy()
    {
        onYes = onNo = null;
        yesButton.Clicked.Remove(OnYesButtonClick);
        noButton.Clicked.Remove(OnNoButtonClick);
        base.OnDestroy();
    }
}
