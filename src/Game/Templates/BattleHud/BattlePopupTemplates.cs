/*
 * Builds the battle's popups, all hidden, in one overlay that carries their PopupoManager. The
 * manager reaches the parts in two ways: some are stored directly in its fields, while the skill
 * and question popups carry a GBind that holds their parts under string keys. The buff window is a
 * floating window and is stored as such.
 */
using BattleSystem.Hud;
using Templates.Windows;

namespace Templates.BattleHud;

/// <summary>The popups of <see cref="PopupoManager"/>.</summary>
public static class BattlePopupTemplates
{
    /// <summary>
    /// Eight boxes of 128 with seven gaps of 12 take 1108 units, which fit the panel's width of
    /// 1240. Check this sum before raising the count.
    /// </summary>
    private const int RewardSlots = 8;

    public static SceneObject Build()
    {
        // Created before the tree, because Buffs and Reward store parts in it and Reward takes its
        // HideItemsReward as a click handler.
        var popups = new PopupoManager();
        return Ui.Overlay(
            Buffs(popups).Off(),
            Skill().Off().As(out popups.skillMessage),
            Question().Off().As(out popups.simpleMessage),
            Reward(popups).Off().As(out popups.rewardMessage),
            Ui.Bubble(Ui.Paragraph().As(out popups.alertDescription)).Wide(900).Pin(Align.Top, 0, 180).Off().As(out popups.alertMessage))
            .Named("Popups").With(popups);
    }

    /// <summary>It stands beside the hero window and goes with it, so it needs no close area of its own.</summary>
    private static SceneObject Buffs(PopupoManager popups)
    {
        var row = Ui.Row(14,
            Ui.IconFrame(80, 3, Ui.Picture(66).Named("icon_buff")).Named("frame_buff"),
            Ui.IconFrame(80, 0, Ui.Picture(66).Named("icon_ult")).Named("frame_ult"),
            Ui.Text("", 34).Named("header").Aligned(Align.Left).FillWidth(),
            Ui.Picture(56).Named("icon_art"),
            Ui.Title("", 34).Named("count"));
        var body = Ui.Bubble(Ui.Title("UI/battle_effects", 42), row).Spaced(10).Wide(600).As(out popups.buffRows);
        popups.buffWindow = new FloatingBaseWindow();
        // The offset is the hero window's width plus 44, so the two stand side by side. The close
        // area is read only after this call has been given the window.
        var window = Ui.Floating(popups.buffWindow, Align.BottomRight, HeroWindowTemplate.Width + 44, 24, MoveDirection.Left, body);
        popups.buffWindow.closeArea!.Owner.Off();
        return window;
    }

    /// <summary>
    /// The keys are plain strings that the compiler does not check, so a renamed key must change
    /// wherever it is looked up.
    /// </summary>
    private static SceneObject Skill()
    {
        var parts = new GBind();
        return Ui.Bubble(
            Ui.Row(20, Ui.Picture(100).Bound(parts.m_images, "icon"),
                Ui.Paragraph("", 38, Align.Left).Bold().Bound(parts.m_texts, "header")),
            Ui.Parchment(Ui.Paragraph("", 34, Align.Left).Bound(parts.m_texts, "description")),
            Ui.CloseButton().Bound(parts.m_buttons, "cancel")).Wide(760).With(parts);
    }

    /// <summary>
    /// All three answers are built switched on; which of them suit a question is not decided here.
    /// </summary>
    private static SceneObject Question()
    {
        var parts = new GBind();
        return Ui.Panel(
            Ui.Paragraph("", 44).Bound(parts.m_texts, "message"),
            Ui.Row(24,
                Ui.Button("UI/no", Tone.Red).Bound(parts.m_buttons, "noBtn"),
                Ui.Button("UI/restart_battle").Bound(parts.m_buttons, "restart"),
                Ui.Button("UI/yes", Tone.Green).Bound(parts.m_buttons, "yesBtn")),
            Ui.CloseButton().Bound(parts.m_buttons, "cancel")).Wide(1200).With(parts);
    }

    /// <summary>
    /// Both buttons only call HideItemsReward; the shop button is also kept in a field. Into
    /// collects the boxes in popups.slots.
    /// </summary>
    private static SceneObject Reward(PopupoManager popups) => Ui.Panel(
        Ui.Paragraph("", 44).As(out popups.rewardDescription),
        Ui.Row(12, Ui.Repeat(RewardSlots, _ => Ui.Box(128, 128, Item()).Into(popups.slots))),
        Ui.Button("UI/battle_to_shop", Tone.Gold).OnClick(popups.HideItemsReward).As(out popups.shopButton),
        Ui.CloseButton().OnClick(popups.HideItemsReward)).Wide(1240);

    private static SceneObject Item()
    {
        var view = new ViewItem();
        return Ui.IconFrame(128, 0, Ui.Picture(100).As(out view.icon), Ui.Title("", 34).Pin(Align.BottomRight, 12, 4).As(out view.amount))
            .With(view);
    }
}
