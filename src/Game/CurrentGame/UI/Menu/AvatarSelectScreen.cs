namespace CurrentGame.UI.Menu;

/// <summary>Chooses the portrait and the name under which other players meet the player's team. Only its own buttons close it.</summary>
public sealed class AvatarSelectScreen : BaseWindow
{
    public Image avatarImage = null!;
    public Image rankImage = null!;
    public TextField nameInput = null!;
    public Button confirmButton = null!;
    public Button cancelButton = null!;
    public SceneObject itemsContainer = null!;
    public AvatarItemView avatarPrototype = null!;
    public List<AvatarItemView> avatarItems = [];

    private List<string> allAvatarIds = [];
    private string? selectedAvatar;

    public void SetData()
    {
        SetData(null, false, false);
        var candidate = Game.MergeGameModel.ArenaAvatar ?? OwnHero().HeroId + "1";
        OnAvatarItemClicked(allAvatarIds.Contains(candidate) ? candidate : allAvatarIds[0]);

        var rank = ConfigLoader.Instance.arenaRangs.ElementAtOrDefault(ArenaManager.instance.curRun?.starsRang ?? 0);
        rankImage.Sprite = rank is null ? null : ResourceHolder.instance.GetArenaRank(rank.rangName);
        nameInput.Text = Game.MergeGameModel.ArenaName ?? "";
        OnNameInputChanged(nameInput.Text);

        // The window asks for a name: the caret waits in the field, and typing goes there at once.
        nameInput.Focus();
    }

    /// <summary>Until the player chooses, the portrait offered is a hero of the player's own people, never one of the heroes that
    /// look like the other side's; before a people is chosen, any hero.</summary>
    private static GameData.Hero OwnHero()
    {
        var people = Game.MergeGameModel.StartingRace switch
        {
            StartingRaceHelper.Race.Orcs => "orc",
            StartingRaceHelper.Race.Elves => "elf",
            StartingRaceHelper.Race.Humans => "human",
            _ => null,
        };
        List<GameData.Hero> heroes = [.. GameData.Heroes];
        var own = heroes.FindAll(hero => people is not null && DatabaseItems.Instance.GetHeroByID(hero.HeroId)?.origins.Contains(people) == true);
        return (own.Count > 0 ? own : heroes).Random();
    }

    public void OnNameInputChanged(string value)
    {
        confirmButton.Interactable = !string.IsNullOrWhiteSpace(value) && !value.All(char.IsDigit);
        ShowInTheBar();
    }

    public void OnAvatarItemClicked(string avatarId)
    {
        selectedAvatar = avatarId;
        foreach (var item in avatarItems)
            item.SetSelected(item.AvatarId == avatarId);
        avatarImage.Sprite = ResourceHolder.instance.GetAva(avatarId);
        ShowInTheBar();
    }

    /// <summary>
    /// The arena's bar above the window shows the profile as it is being made, as the preview does; when the window closes, the bar
    /// shows what was saved.
    /// </summary>
    private void ShowInTheBar() => Game.MergeUI.OrNull()?.arenaUI.playerNamePanel.SetData(nameInput.Text, selectedAvatar);

    public void OnConfirmClick()
    {
        Game.MergeGameModel.ArenaAvatar = selectedAvatar;
        Game.MergeGameModel.ArenaName = nameInput.Text;
        Disappear(null);
    }

    public void OnCancelClick() => Disappear(null);

    /// <summary>Escape cancels, whether or not the name typed so far could be saved.</summary>
    protected override Button? EscapeAnswer() => cancelButton;

    protected override void OnCreate()
    {
        confirmButton.Clicked.Add(OnConfirmClick);
        cancelButton.Clicked.Add(OnCancelClick);
        nameInput.Changed.Add(OnNameInputChanged);

        allAvatarIds = [.. ResourceHolder.instance.miniAvas.Keys.Where(id => id.Contains('1'))];
        avatarItems = Prototypes.Multiply(avatarPrototype, itemsContainer, allAvatarIds.Count);
        foreach (var (item, id) in avatarItems.Zip(allAvatarIds))
        {
            item.SetData(id);
            item.Clicked.Add(OnAvatarItemClicked);
        }
    }
}
