/*
 * The Show methods each pair a template name with the data to fill it, and pass through Open,
 * which fills the window, makes it appear and remembers the button under the mouse. When a tooltip
 * closes, OnTooltipClose looks at the button then under the mouse and raises its click if it is
 * another tooltip's trigger. The remembered button is static state shared by these two steps.
 */
namespace CurrentGame.UI;

/// <summary>Opens the tooltips, and lets the click that closes one open the next.</summary>
public static class TooltipHelper
{
    private const string ArtifactBottom = "InfoFloatingWindow_ArtifactInfoBottom";
    private const string ArtifactCharacter = "InfoFloatingWindow_ArtifactInfo";

    /// <summary>A synergy described apart from any team.</summary>
    private const int NoLevel = -1;

    /// <summary>The button that opened the current tooltip.</summary>
    private static Button? lastButton;

    /// <summary>
    /// A static field would otherwise keep its reference to the button across a reset.
    /// </summary>
    static TooltipHelper() => Runtime.OnReset(() => lastButton = null);

    /// <summary>
    /// Without a team there is no level to show, so NoLevel selects the general text, unless advice
    /// about a missing building replaces it.
    /// </summary>
    public static void ShowSynergySide(string dataOrigin) => ShowSynergy("SynergyFloatingWindow_Side", dataOrigin, NoLevel, Sides.Player);

    public static void ShowSynergyBottom(string dataOrigin) => ShowSynergy("SynergyFloatingWindow", dataOrigin, NoLevel, Sides.Player);

    public static void ShowSynergyLeft(string key, int level, string tg) => ShowSynergy("SynergyFloatingWindow_Left", key, level, tg);

    public static void ShowSynergyRight(string key, int level, string tg) => ShowSynergy("SynergyFloatingWindow_Right", key, level, tg);

    public static void ShowStats(MonsterParams mon) => Open<StatsFloatingWindow>("StatsFloatingWindow", window => window.SetData(mon));

    public static void ShowSkill(string skillId) => ShowSkill("InfoFloatingWindow_Skill", skillId);

    public static void ShowPerkLeft(string perkId) => ShowSkill("InfoFloatingWindow_PerksLeft", perkId);

    public static void ShowPerkRight(string perkId) => ShowSkill("InfoFloatingWindow_PerksRight", perkId);

    public static void ShowArtifactBottom(string itemId) => ShowItem(ArtifactBottom, itemId);

    public static void ShowArtifactLeft(string itemId) => ShowItem("InfoFloatingWindow_ArtifactInfoLeft", itemId);

    public static void ShowArtifactCharacter(string itemId) => ShowItem(ArtifactCharacter, itemId);

    /// <summary>
    /// Worn artifacts open a different window class from ShowItem, one that also receives the
    /// hero's item, though the template name is the same as for ShowArtifactBottom.
    /// </summary>
    public static void ShowArtifactEquippedBottom(string itemId, MergeItemView? heroItem) => ShowWorn(ArtifactBottom, itemId, heroItem);

    public static void ShowArtifactEquippedCharacter(string itemId, MergeItemView? heroItem) =>
        ShowWorn(ArtifactCharacter, itemId, heroItem);

    /// <summary>
    /// Casts at the mouse position through each raycaster that still exists, in list order, and
    /// takes the first usable button. Hits without a button are passed over, as is one named
    /// "CloseArea"; the result is null when there is no board UI.
    /// </summary>
    public static Button? GetButtonUnderMouse() => Game.MergeUI.OrNull()?.graphicRaycasters
        .Where(raycaster => raycaster.Exists())
        .SelectMany(raycaster => raycaster.Cast(Mouse.Position))
        .Select(hit => hit.Get<Button>())
        .FirstOrDefault(button => button is { IsUsable: true, Owner.Name: not "CloseArea" });

    /// <summary>A click beside a tooltip has closed it. On another tooltip's trigger, that click counts for the trigger too.</summary>
    public static void OnTooltipClose()
    {
        // A click on the button that opened the tooltip just leaves it closed; raising it here
        // would open the same tooltip again.
        if (GetButtonUnderMouse() is not { } button || button == lastButton)
            return;
        // Cleared before the click is raised, because its handler may reach Open, which stores the
        // new button; clearing afterwards would lose it.
        lastButton = null;
        if (IsTrigger(button.Owner))
            button.Clicked.Raise();
    }

    /// <summary>
    /// Triggers are known by object name, parent name or component, so renaming such an object in a
    /// template stops its click from being passed on. A button without a parent simply fails the
    /// parent test.
    /// </summary>
    private static bool IsTrigger(SceneObject target) =>
        target.Name is "InfoPanel_Skill" or "Stats" or "synergy0button" or "synergy1button"
        || target.Name.Contains("UnoFaction", StringComparison.Ordinal)
        || target.Parent?.Name.Contains("FactionHolder", StringComparison.Ordinal) == true
        || target.Has<SkillItemView>()
        || target.Has<ItemIcon>();

    private static void ShowSynergy(string element, string origin, int level, string tg) =>
        Open<SynergyFloatingWindow>(element, window => window.SetData(origin, level, tg));

    private static void ShowSkill(string element, string skillId) =>
        Open<InfoFloatingWindow>(element, window => window.SetDataSkill(skillId));

    private static void ShowItem(string element, string itemId) => Open<InfoFloatingWindow>(element, window => window.SetDataItem(itemId));

    private static void ShowWorn(string element, string itemId, MergeItemView? heroItem) =>
        Open<InfoFloatingWindowArtifactBottom>(element, window => window.SetDataArtifact(itemId, heroItem));

    /// <summary>
    /// The window is filled before it appears. The button is read last and may be null, in which
    /// case no button counts as the opener.
    /// </summary>
    private static void Open<T>(string element, Action<T> fill) where T : FloatingBaseWindow
    {
        var window = Game.UIManager.GetElement<T>(element);
        fill(window);
        window.Appear();
        lastButton = GetButtonUnderMouse();
    }
}
