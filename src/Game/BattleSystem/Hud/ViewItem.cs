/*
 * Copies one card's data into the widgets that a template has wired, and skips those left null, so
 * that small and large templates can share the class. Fill stores the card, sets the visibility,
 * writes what items and heroes have in common, hands a hero's unit to FillHero and wires the
 * button last. FillBig writes an item's sheet and touches neither the stored card nor the click.
 * The static FillSmall and FillOther work on widgets passed to them and need no view.
 */
namespace BattleSystem.Hud;

/// <summary>Shows one card, a hero's or an item's. A template wires only the parts that it wants.</summary>
public sealed partial class ViewItem : Component
{
    [NotCopied] public Itemo? item;
    /// <summary>
    /// Read at the moment of the click, so it can be replaced without touching the button.
    /// FillPlace sets it before calling Fill, to null where there is no card.
    /// </summary>
    [NotCopied] public Action? onClick;

    // Any card
    public Image? raro;
    public Image? rarFrame;
    public Image? icon;
    public Label? tier;
    public Label? amount;
    public Label? description;

    /// <summary>Marks an item that is worn, or a hero who stands on the field.</summary>
    public SceneObject? equipped;

    // A hero's card
    public Label? atk;
    public Label? hp;
    public Label? level;
    public Label? stars;
    public Label? nam;
    public RankView? rankView;
    public Image? classIcon;
    public SceneObject? inTeam;
    public bool showInTeam = true;
    public string lvlPref = "Lvl :";

    /// <summary>A child for each race or class, whose own first child is the picture.</summary>
    public SceneObject? labelsHolder;

    public SceneObject? labelsHolderTexts;

    /// <summary>A child for each rarity.</summary>
    public SceneObject? framesHolder;

    // An item's big sheet
    public Label? shortName;
    public Label? damageParam;
    public Label? hpParam;
    public Label? armorParam;
    public Label? magicParam;
    public Label? weightParam;
    public Label? rangeParam;

    /// <summary>Without a card the view is invisible, but keeps its place.</summary>
    public void Fill(Itemo? card)
    {
        item = card;
        var group = Owner.GetOrAdd<FadeGroup>();
        (group.Alpha, group.BlocksPointer) = card is null ? (0, false) : (1, true);
        // The widgets keep the former card's values here; only the zero alpha hides them.
        if (card is null)
            return;

        var isHero = card.typo == Itemo.ItemType.monster;
        equipped?.Active = isHero ? card.onBattlefield : card.usedSlot != Itemo.ItemSlot.other;
        raro?.Color = UtilsControl.Instance.GetRarityColor(card.rarity);
        icon?.Sprite = card.icon;
        tier?.Owner.Active = card.grade != 0;
        tier?.Text = $"+{card.grade}";
        amount?.Text = AmountOf(card);
        inTeam?.Active = isHero && showInTeam && card.inTeam;
        description?.Text = card.description;
        // Comes after the common part because it replaces the icon with the hero's portrait. The
        // tint of raro still follows the card's rarity, but its sprite follows the unit's.
        if (isHero && card.pMonster is { } unit)
            FillHero(unit);
        // A view is filled again and again, so the old handler must go first, or one click would
        // run the action several times.
        Get<Button>()?.ClickOnly(OnClick);
    }

    public void OnClick() => onClick?.Invoke();

    public void FillBig(Itemo card)
    {
        raro?.Color = UtilsControl.Instance.GetRarityColor(card.rarity);
        tier?.Text = $"+{card.grade}";
        shortName?.Text = card.humanName;
        damageParam?.Text = Number(card.pars.p_atk);
        armorParam?.Text = Number(card.pars.p_def);
        hpParam?.Text = Number(card.pars.max_health);
        magicParam?.Text = Number(card.pars.m_atk);
        weightParam?.Text = Number(card.weight);
        rangeParam?.Text = Number(card.range);
        description?.Text = card.description;
    }

    /// <summary>Fills a line of a cost, and tells whether the store can pay it.</summary>
    public static bool FillSmall(Label text, Image image, Bon needed, Inventary inventory)
    {
        var enough = inventory.GetItemsCount(needed.Key) >= needed.Value;
        image.Sprite = DatabaseItems.Instance.GetMeItem(needed.Key)?.icon;
        text.Text = enough ? $"{needed.Value}" : $"<color=red>{needed.Value}</color>";
        return enough;
    }

    /// <summary>Fills a strip of rewards, whose entries have the children "icon" and "amount".</summary>
    public static void FillOther(SceneObject holder, IReadOnlyList<Itemo> cards)
    {
        // Growing copies the first child, so the holder needs at least one entry if there are
        // cards. Entries left from a longer strip are hidden, not removed.
        holder.GrowTo(cards.Count);
        holder.ShowFirst(cards.Count);
        foreach (var (card, entry) in cards.Zip(holder.Children))
        {
            // Here amount2 is the upper end of a range: 2 and 5 give "2-5", while 2 and 0, or 2
            // and 2, give "2".
            var isRange = card.amount2 > 0 && card.amount2 != card.amount;
            entry.FindChild("icon")?.Require<Image>().Sprite = card.icon;
            entry.FindChild("amount")?.Require<Label>().Text = isRange ? $"{card.amount}-{card.amount2}" : $"{card.amount}";
        }
    }

    private static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string AmountOf(Itemo card)
    {
        // Here amount2 is a target: 3 of 5 shows a red 3 before "/5", and 5 of 5 a green one.
        // Without a target, a single piece shows no number.
        if (card.amount2 > 0)
            return $"<color={(card.amount < card.amount2 ? "red" : "green")}>{card.amount}</color>/{card.amount2}";
        return card.amount > 1 ? $"{card.amount}" : "";
    }

    private static void FillLabels(SceneObject? holder, List<string> labels, Action<SceneObject, string> fill)
    {
        // The holder does not grow, so labels beyond its children are not shown.
        holder?.ShowFirst(labels.Count);
        foreach (var (entry, label) in (holder?.Children ?? []).Zip(labels))
            fill(entry, label);
    }

    private void FillHero(MonsterParams unit)
    {
        var (pictures, looks) = (ResourceHolder.instance, UtilsControl.Instance);
        nam?.Text = unit.monName;
        atk?.Text = $"{unit.attack}";
        hp?.Text = $"{unit.health}";
        level?.Text = $"{lvlPref}{unit.level}";
        stars?.Text = $"{unit.upgradePars.GetMeStars()}";
        rankView?.SetData(unit.level);
        icon?.Sprite = pictures.GetMiniAva($"{unit.monName}{unit.level}");
        classIcon?.Sprite = looks.GetClassSprite(unit);
        raro?.Sprite = looks.GetRarityCard(unit.rarity);
        rarFrame?.Sprite = looks.GetFrameRarityCard(unit.rarity);
        // The children must stand in the order of the rarity's numeric values, since the index
        // picks the frame.
        foreach (var frame in framesHolder?.Children ?? [])
            frame.Active = frame.SiblingIndex == (int)unit.rarity;
        FillLabels(labelsHolder, unit.labels, (entry, label) => entry.Children[0].Require<Image>().Sprite = pictures.GetLabel(label));
        FillLabels(labelsHolderTexts, unit.labels, (entry, label) => entry.Require<Label>().Text = label);
    }
}
