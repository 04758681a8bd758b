namespace BattleSystem.Replays;

/// <summary>Keeps an entry for every battle that has ended since the game started.</summary>
public sealed class ReplayManager : Component
{
    public static ReplayManager instance = null!;

    public bool isOpened;

    /// <summary>The developers' list.</summary>
    public SceneObject menu = null!;

    /// <summary>Holds the entries, newest first. The last is the empty one that the scene starts with.</summary>
    public SceneObject content = null!;

    static ReplayManager() => Runtime.OnReset(() => instance = null!);

    private UnoReplay Newest => content.Children[0].Require<UnoReplay>();

    public void BattleEnded(ArgPass obj)
    {
        var entry = Newest.Copy(content);
        entry.Fill(obj.num);
        entry.Owner.MoveToFirst();
    }

    public void ClickOpen() => isOpened = !isOpened;

    public void ReplayLast() => Newest.Play();

    protected override void OnCreate()
    {
        instance = this;
        EventManager.BATTLE_ENDED += BattleEnded;
    }

    protected override void OnUpdate()
    {
        if (GameSettings.EnableCheats)
            menu.Active = isOpened;
    }
}
