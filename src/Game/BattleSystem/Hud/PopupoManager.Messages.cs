namespace BattleSystem.Hud;

public sealed partial class PopupoManager
{
    /// <summary>Binds the text "message" and the buttons "yesBtn", "noBtn", "cancel" and "restart".</summary>
    public SceneObject simpleMessage = null!;

    /// <summary>Runs once in place of hiding the message.</summary>
    public Action? simpleYesOver;

    /// <summary>Binds the texts "header" and "description", the image "icon" and the button "cancel".</summary>
    public SceneObject skillMessage = null!;

    public SceneObject rewardMessage = null!;
    public Label rewardDescription = null!;

    /// <summary>The first child of each is an item's view.</summary>
    public List<SceneObject> slots = [];

    public SceneObject shopButton = null!;
    public SceneObject alertMessage = null!;
    public Label alertDescription = null!;

    private const float AlertSeconds = 1.1f;
    private const float BottomMargin = 30;

    private Action simpleAction => () => simpleMessage.Active = false;

    /// <summary>Explains a skill.</summary>
    /// <param name="skl">The skill.</param>
    /// <param name="exactGo">A popup to use where it stands, in place of <see cref="skillMessage"/>.</param>
    /// <param name="dlt">How far from <paramref name="fromWho"/> the popup opens.</param>
    /// <param name="fromWho">What was pressed.</param>
    /// <param name="overSprite">A picture in place of the skill's.</param>
    /// <param name="overDesc">A term in place of the skill's description.</param>
    public void ShowSkillInfo(
        UnoSkill skl, SceneObject? exactGo = null, Vector3 dlt = default, SceneObject? fromWho = null, Sprite? overSprite = null,
        string? overDesc = null)
    {
        Log.Info($"SKL: {skl.skillName}");
        var popup = exactGo ?? skillMessage;
        if (exactGo is null && fromWho is not null)
            popup.Position = fromWho.Position + dlt;
        popup.Active = true;

        var (parts, row) = (popup.Require<GBind>(), DatabaseItems.Instance.GetSkillByID(skl.skillName));
        parts.GetText("description")?.Text = overDesc is null
            ? SkillExecutor.instance.GetSkillDescription(skl) : Localizer.Translate(overDesc);
        parts.GetText("header")?.Text = row is null ? skl.skillName : Localizer.Translate(row.shortDescription);
        parts.GetImage("icon")?.Sprite = overSprite ?? ResourceHolder.instance.GetSkillAva(skl.skillName);
        parts.GetButton("cancel")?.ClickOnly(() => popup.Active = false);
        parts.GetButton("cancel")?.Get<PDown>()?.onDrag = _ => popup.Active = false;
        RaiseOntoScreen(popup.Require<UiRect>());
    }

    public void ShowAlert(string text)
    {
        (alertMessage.Active, alertDescription.Text) = (true, text);
        FunctionTimer.Create(() => alertMessage.Active = false, AlertSeconds);
    }

    public void ShowSimpleMessage(string text, Action? onYes = null, Action? onNo = null, Action? onThird = null)
    {
        var parts = simpleMessage.Require<GBind>();
        parts.GetText("message")?.Text = text;
        Offer("yesBtn", onYes, shown: true);
        Offer("noBtn", onNo, onNo is not null);
        Offer("cancel", onNo, shown: true);
        Offer("restart", onThird, onThird is not null);
        simpleMessage.Active = true;

        void Offer(string key, Action? choice, bool shown)
        {
            parts.GetButton(key)?.ClickOnly(simpleAction + choice);
            parts.GetButton(key)?.Owner.Active = shown;
        }
    }

    public void SimpleButtonClick()
    {
        (var action, simpleYesOver) = (simpleYesOver ?? simpleAction, null);
        action();
    }

    public void ShowItemsReward(List<Itemo> items, string text, bool withShop = false)
    {
        (rewardMessage.Active, rewardDescription.Text, shopButton.Active) = (true, text, withShop);
        foreach (var (index, slot) in slots.Index())
        {
            slot.Active = index < items.Count;
            slot.Children[0].Require<ViewItem>().Fill(items.ElementAtOrDefault(index));
        }
    }

    public void ShowItemsReward(List<Bon> items, string text, bool withShop = false) =>
        ShowItemsReward(DatabaseItems.Instance.GetMeItemsByList(items), text, withShop);

    public void HideItemsReward() => rewardMessage.Active = false;

    private static void RaiseOntoScreen(UiRect popup)
    {
        var onScreen = popup.ScreenRect;
        if (onScreen.Min.Y < 0)
            popup.AnchoredPosition += new Vector2(0, BottomMargin - onScreen.Min.Y * popup.Height / onScreen.Height);
    }
}
