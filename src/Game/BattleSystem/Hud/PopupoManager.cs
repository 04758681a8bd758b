/*
 * Opens the hero window and a buff summary when a unit is pressed, and closes them on the battle
 * events subscribed to in OnCreate. UnitPressed clears the old popups, then shows the unit's
 * details and its buffs. A click beside the hero window is remembered in closingClick by
 * NoteClosingClick and consumed by PassOnClosingClick, so the first must run before the second.
 * The summary reuses one row of buffRows as a template and copies it for further lines.
 */
namespace BattleSystem.Hud;

/// <summary>The battle's popups. This file shows a pressed unit's details, with a summary of its buffs.</summary>
public sealed partial class PopupoManager : Component
{
    public static PopupoManager instance = null!;

    public FloatingBaseWindow buffWindow = null!;

    /// <summary>The summary's header, then its first row, which is the template of the others.</summary>
    public SceneObject buffRows = null!;

    /// <summary>The unit that was pressed last.</summary>
    public MonsterParams? mon;

    private const int FirstRow = 1;

    private HeroInfoWindow? heroInfoWindow;

    /// <summary>Where the click beside the unit's details landed that closed them, when one did.</summary>
    private Vector2? closingClick;

    static PopupoManager() => Runtime.OnReset(() => instance = null!);

    /// <summary>
    /// The argument is not read; it lets the method serve both as an event handler and as a plain
    /// call.
    /// </summary>
    public void Clean(ArgPass? obj = null)
    {
        heroInfoWindow.OrNull()?.Disappear(null);
        skillMessage.Active = false;
        buffWindow.Disappear(null);
    }

    public void UnitPressed(ArgPass obj)
    {
        // Must come before the new windows are shown, as it hides the same ones. It also leaves
        // the summary closed for a unit without buffs.
        Clean();
        mon = obj.who?.Get<MonsterParams>();
        if (mon is null)
            return;
        ShowFullHeroInfoM(mon);
        ShowBuffsMini(mon);
    }

    public void ShowFullHeroInfoM(MonsterParams unit)
    {
        var window = Game.UIManager.GetElement<HeroInfoWindow>(HeroInfoWindow.ElementName);
        // The handler is added only when the window is a different object, so repeated presses do
        // not stack it on one window.
        if (window != heroInfoWindow)
            window.closeArea?.Clicked.Add(NoteClosingClick);
        (heroInfoWindow, closingClick) = (window, null);
        heroInfoWindow.SetData(() =>
        {
            buffWindow.Disappear(null);
            PassOnClosingClick();
        }, false, true);
        heroInfoWindow.SetData(unit, true);
        var screen = UIBattleChose.instance.OrNull();
        heroInfoWindow.KeepBetween(screen?.helpButton.UiRect, screen?.startBtn.UiRect);
        heroInfoWindow.Appear();
    }

    /// <summary>A click on Fight! beside the details closes them and starts the fight, as it would without them.</summary>
    private void PassOnClosingClick()
    {
        // The fight starts only if the button is usable, visible in the hierarchy and under the
        // remembered point.
        if (closingClick is { } at && UIBattleChose.instance.OrNull()?.startBtn is { IsUsable: true } start
            && start.Owner.ActiveInHierarchy && start.UiRect.ScreenRect.Contains(at))
            start.OnPointerClick(default);
        // Cleared even when unused, so that a later closing cannot replay this click.
        closingClick = null;
    }

    private void NoteClosingClick() => closingClick = Mouse.Position;

    public void ShowBuffsMini(MonsterParams unit)
    {
        var lines = UBuff.Summarize(unit);
        if (lines.Count == 0)
            return;

        // Rows from the last unit go before new ones are added. Three lines fill the template and
        // two copies, making four children with the header; the next call removes those two.
        CleanMiniBuffs();
        buffWindow.Show();
        foreach (var (index, line) in lines.Index())
            FillBuffRow(index == 0 ? buffRows.Children[FirstRow] : buffRows.Children[FirstRow].Copy(buffRows), line);
    }

    public void CleanMiniBuffs()
    {
        while (buffRows.Children.Count > FirstRow + 1)
            buffRows.Children[^1].DestroyNow();
    }

    protected override void OnCreate()
    {
        // EventManager replaces its handlers when it is created, so it must exist before these
        // subscriptions or they are lost.
        instance = this;
        EventManager.UNIT_PRESSED += UnitPressed;
        EventManager.USER_PRESS_BATTLE += Clean;
        EventManager.BATTLE_QUIT += Clean;
        EventManager.BATTLE_RESTART += Clean;
        EventManager.BATTLE_ENDED += Clean;
    }

    /// <summary>
    /// The window comes from UIManager, so the handler is taken off in case the window outlives
    /// this component.
    /// </summary>
    protected override void OnDestroy() => heroInfoWindow.OrNull()?.closeArea?.Clicked.Remove(NoteClosingClick);

    /// <summary>
    /// Sets both frames and all texts each time, because a copied row arrives with the first line's
    /// contents. The paths looked up here must exist in the template.
    /// </summary>
    private static void FillBuffRow(SceneObject row, UBuff line)
    {
        var fromArtefact = line.reason.Contains(SimulationGameModel.ArtefactPrefix);
        // A reason found in no table is shown as its raw id, without a picture.
        var (name, picture) = (fromArtefact ? Artefact(line.reason) : Skill(line.reason)) ?? (line.reason, null);
        (Part("frame_buff").Active, Part("frame_ult").Active) = (fromArtefact, !fromArtefact);
        Part(fromArtefact ? "frame_buff/icon_buff" : "frame_ult/icon_ult").Require<Image>().Sprite = picture;
        Part("icon_art").Require<Image>().Sprite = ResourceHolder.instance.GetSkillAva(line.buff);
        Part("header").Require<Label>().Text = name;
        Part("count").Require<Label>().Text = $"x{line.cnt}";

        SceneObject Part(string path) => row.FindChild(path)!;
    }

    private static (string Name, Sprite? Picture)? Skill(string id) => DatabaseItems.Instance.GetSkillByID(id) is { } row
        ? (Localizer.Translate(row.skillDisplayName), ResourceHolder.instance.GetSkillAva(row.ava))
        : null;

    /// <summary>
    /// Takes two lookups, from the artefact id to its row and from that row to the merge item with
    /// the name and picture; a miss in either gives null.
    /// </summary>
    private static (string Name, Sprite? Picture)? Artefact(string id) =>
        GameData.Artifacts.FirstOrDefault(row => row.ArtifactId == id) is { } artefact
        && GameData.MergeItems.FindOrDefault(artefact.Id) is { } item
            ? (Localizer.Translate(item.Name), ResourceManager.GetSprite(item))
            : null;
}
