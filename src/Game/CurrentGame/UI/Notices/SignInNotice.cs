namespace CurrentGame.UI.Notices;

/// <summary>Tells a player whose sign-in has ended that the game is kept here but not copied to the cloud, and offers to sign in.</summary>
public sealed class SignInNotice : BaseWindow
{
    public Button signInButton = null!;
    public Button laterButton = null!;

    private Action? signIn;

    public void SetData(Action signIn)
    {
        SetData(null, true, true);
        this.signIn = signIn;
    }

    public void OnSignInClick()
    {
        signIn?.Invoke();
        Disappear(null);
    }

    public void OnLaterClick() => Disappear(null);

    protected override void OnCreate()
    {
        base.OnCreate();
        signInButton.Clicked.Add(OnSignInClick);
        laterButton.Clicked.Add(OnLaterClick);
    }
}
