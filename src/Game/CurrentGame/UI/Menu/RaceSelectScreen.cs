/*
 * Lets the player pick one of three peoples and reports the choice by events, without storing it
 * in the game model. A click on a race button updates selectedIndex, the selection marks and the
 * picture; confirming raises OnRaceSelected with that index, which MainMenuScreen turns into a
 * race.
 */
namespace CurrentGame.UI.Menu;

/// <summary>Asks with which people a new campaign begins: orcs, elves or humans.</summary>
public sealed class RaceSelectScreen : UIElement
{
    private const int Preselected = 1;

    /// <summary>
    /// Indexed like the race buttons and MainMenuScreen's Races: 0 orcs, 1 elves, 2 humans. Change
    /// the order in all of them together.
    /// </summary>
    private static readonly string[] Pictures = ["quorlan_main_menu_02a", "quorlan_main_menu_01a", "quorlan_main_menu_06a"];

    public Image selectRaceImage = null!;
    public List<Button> selectRaceButtons = [];
    public List<SceneObject> selectRaceSelections = [];
    public Button selectRaceBackButton = null!;
    public Button selectRaceConfirmButton = null!;

    private int selectedIndex;

    public event Action? OnBackClicked;

    public event Action<int>? OnRaceSelected;

    public void OnRaceButtonClicked(int index)
    {
        selectedIndex = index;
        for (var i = 0; i < selectRaceSelections.Count; i++)
            selectRaceSelections[i].Active = i == index;
        selectRaceImage.Sprite = MainMenuScreen.Picture(Pictures[index]);
    }

    public void OnBackButtonClicked() => OnBackClicked?.Invoke();

    public void OnConfirmButtonClicked() => OnRaceSelected?.Invoke(selectedIndex);

    protected override void OnCreate()
    {
        selectRaceBackButton.Clicked.Add(OnBackButtonClicked);
        selectRaceConfirmButton.Clicked.Add(OnConfirmButtonClicked);
        foreach (var (index, button) in selectRaceButtons.Index())
            button.Clicked.Add(() => OnRaceButtonClicked(index));
    }

    /// <summary>
    /// Each opening starts again from index 1, the elves, so an earlier choice is not kept.
    /// </summary>
    protected override void OnEnable() => OnRaceButtonClicked(Preselected);

    /// <summary>Escape goes back, as the arrow does.</summary>
    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape) && GameSettings.IsPC && Game.Initialized && !Game.LoadingScreenController.InputLocked)
            selectRaceBackButton.OnPointerClick(default);
    }
}
