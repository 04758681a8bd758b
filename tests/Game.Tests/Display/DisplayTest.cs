namespace GameTests.Display;

/// <summary>The whole game, with short ways to the screens around the board.</summary>
public abstract class DisplayTest : GameTest
{
    /// <summary>Long enough for a window or the item window to come or go.</summary>
    protected const float Moment = 0.3f;

    protected static MergeUI Hud => Game.MergeUI;

    protected static MergeItemInfo ItemWindow => Hud.mergeItemInfo;

    /// <summary>Puts an item on a free place of the first zone.</summary>
    public static MergeItemView Place(string itemId)
    {
        var (field, row) = (Game.MergeField, GameData.MergeItems.Find(itemId)!);
        return field.CreateItem(row, field.GetNearestEmptyPlace(row.Size, field.zonesController.Zones[0].center), false);
    }

    public static MergeItemView PlaceHero(string itemId, params string[] artifacts)
    {
        var hero = Place(itemId);
        foreach (var artifact in artifacts)
            Record.AddHeroArtifact(new HeroArtifactModel { itemUid = hero.itemUid, artifactId = artifact });
        return hero;
    }

    public static void Select(MergeItemView item)
    {
        Game.MergeField.SelectItem(item);
        Run(Moment);
    }

    /// <summary>Reads a book that stands in that zone.</summary>
    public static PerkSelectWindow OpenPerkChoice(int zone)
    {
        var book = Place("Book_0");
        Game.MergeField.SetPosition(book, Game.MergeField.zonesController.Zones.First(known => known.index == zone).center);
        var window = Element<PerkSelectWindow>();
        window.SetData(book);
        Run(Moment);
        return window;
    }

    protected static T Element<T>(string? name = null) where T : UIElement => Game.UIManager.GetElement<T>(name ?? typeof(T).Name);

    protected static bool IsOpen(string element) => Game.UIManager.IsElementActive(element);

    protected static void Click(Component target)
    {
        Player.Click(target);
        Run(Moment);
    }

    /// <summary>Clicks where the target is, whatever lies above it.</summary>
    protected static void ClickOver(Component target)
    {
        Player.Click(Player.PointOf(target.Owner));
        Run(Moment);
    }

    protected static void PressEscape()
    {
        Player.Press(Key.Escape);
        Run(Moment);
    }
}
