namespace CurrentGame.UI;

public partial class MainMenuScreen : Component
{
}
