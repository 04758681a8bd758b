using Common.Grids;
using Common.ThingsInput;

namespace CurrentGame.Merge;

/// <summary>One item on the board: what shows it, and the link between its saved record and its design rows.</summary>
public sealed partial class MergeItemView : Component, IThingInfo
{
    /// <summary>Half a cell's height on screen: a square of two cells has its middle this much above its anchor's.</summary>
    public const float HalfCellHeight = 0.32f;
    private const float DragDepth = -2f;
    private const int PictureOrder = 30000;
    private const int ShadowOrder = 25000;

    /// <summary>The part that moves: it rests at the footprint's centre, and follows the pointer while dragged.</summary>
    public SceneObject dragObject = null!;

    /// <summary>Inside the moving part: what animations lift, scale and shake.</summary>
    public SceneObject dragContainer = null!;
    public SceneObject shadowContainer = null!;

    /// <summary>An obstacle is hidden in here until a tile beside it is unlocked.</summary>
    public SceneObject hideContainer = null!;

    public SpriteRenderer spriteRenderer = null!;

    /// <summary>The picture's rim and a faint copy of it, drawn over what stands in front while the item is hidden behind it.</summary>
    public SpriteRenderer seenThrough = null!;
    public MergeField mergeField = null!;

    private readonly List<TileView> myTiles = [];
    private LocationModel? location;

    public MergeItemModel model { get; private set; } = null!;
    public GameData.MergeItem itemConfig { get; private set; } = null!;
    public GameData.Hero? heroConfig { get; private set; }
    public GameData.Artifact? artifactConfig { get; private set; }
    public GameData.Consumable? consumableConfig { get; private set; }
    public GameData.ShopType shopType { get; private set; }

    public string id => itemConfig.Id;
    public Int2 position => model.position;
    public int itemUid => model.itemUid;
    public int size => itemConfig.Size;
    public int height => Math.Max(1, itemConfig.Height);
    public int groupId => 0;
    public int index => mergeField.grid.CellToIndex(position);

    /// <summary>The middle of the item's square, in the world.</summary>
    public Vector3 CenterPosition => Owner.Position + Vector3.UnitY * (HalfCellHeight * (size - 1));

    private static Vector3 PointerPosition => CoordinateConverter.ScreenPositionToCameraWorld(Mouse.Position).WithZ(DragDepth);

    public static IEnumerable<Int2> Square(Int2 anchor, int size)
    {
        for (var i = 0; i < size; i++)
        {
            for (var j = 0; j < size; j++)
                yield return anchor - new Int2(i, j);
        }
    }

    /// <summary>A new item: its record joins the location's.</summary>
    public void Initialize(string itemId, Int2 cell)
    {
        itemConfig = GameData.MergeItems.Find(itemId)!;
        model = new MergeItemModel { id = itemId, position = cell };
        Game.LocationController.LocationModel.AddItem(model);
        if (this.Is(GameData.MergeItemType.chest))
            model.chest = new MergeItemChest();
        else if (this.Is(GameData.MergeItemType.hero))
            model.hero = new MergeItemHero();
        else if (this.Is(GameData.MergeItemType.trashChest))
            model.trashChest = new MergeItemTrashChest();
        Initialize();
    }

    /// <summary>An item restored from the save.</summary>
    public void Initialize(MergeItemModel record, GameData.MergeItem? row)
    {
        (model, itemConfig) = (record, row ?? GameData.MergeItems.Find(record.id)!);
        Initialize();
    }

    public List<Int2> GetCells(bool ignoreHeight) => GetCells(position, ignoreHeight);

    /// <summary>The item's square there; a tall item also covers the cells that it hides behind it.</summary>
    public List<Int2> GetCells(Int2 atPosition, bool ignoreHeight) =>
        [.. Enumerable.Range(0, ignoreHeight ? 1 : height).SelectMany(storey => Square(atPosition - Int2.One * storey, size)).Distinct()];

    public void ApplyPosition(bool acceptNullCell)
    {
        if (!acceptNullCell && position == AGrid.NullCell)
            return;
        Owner.LocalPosition = mergeField.grid.CellPosition(position, true);
        ApplyPositionView();
        UpdateObstacleVisible();
    }

    /// <summary>The drawing order of a picture whose moving part stands at that height of the world.</summary>
    public static int PictureOrderAt(float y) => PictureOrder - (int)(y * 10);

    /// <summary>Lower items draw over higher ones, and each takes the light of where it is.</summary>
    public void ApplyPositionView()
    {
        var place = dragObject.Position;
        var depth = (int)(place.Y * 10);
        (spriteRenderer.SortingOrder, shadow.SortingOrder) = (PictureOrderAt(place.Y), ShadowOrder - depth);
        var light = mergeField.lightingController.GetColorAt(place, this.Is(GameData.MergeItemType.obstacle) ? 1f : 0.5f);
        spriteRenderer.Color = light.WithAlpha(spriteRenderer.Alpha);
    }

    /// <summary>Runs when the board is left, and again when the view is destroyed.</summary>
    public void Dispose()
    {
        myTiles.ForEach(tile => tile.OnLocked -= UpdateObstacleVisible);
        location?.LockedPathsUpdated -= UpdateLocked;
        currentTweenInternal?.Kill();
        currentTweenInternal = null;
        if (IsInputLocked)
            SetInputLocked(false);
    }

    protected override void OnUpdate()
    {
        if (isDragged)
            dragObject.Position = PointerPosition;
        if (isDragged || isTweened)
            ApplyPositionView();
    }

    protected override void OnDestroy() => Dispose();

    private void Initialize()
    {
        FindRows();
        Dress();
        if (this.Is(GameData.MergeItemType.obstacle))
            WatchSurroundingTiles();
        location = Game.LocationController.LocationModel;
        location.LockedPathsUpdated += UpdateLocked;
        UpdateLocked();
    }

    private void FindRows()
    {
        switch (itemConfig.Type)
        {
            case GameData.MergeItemType.hero:
                heroConfig = GameData.Heroes.Find(id);
                break;
            case GameData.MergeItemType.artifact_large or GameData.MergeItemType.artifact_small:
                artifactConfig = GameData.Artifacts.Find(id);
                break;
            case GameData.MergeItemType.consumable:
                consumableConfig = GameData.Consumables.Find(id);
                break;
            case GameData.MergeItemType.shop or GameData.MergeItemType.shop_building:
                shopType = ShopTypeOf(id, Game.LocationController.CurrentLocation.LocationType);
                break;
        }
    }

    private static GameData.ShopType ShopTypeOf(string itemId, GameData.LocationType where) => (itemId, where) switch
    {
        (GameData.MergeItemId.AltarShop, _) => GameData.ShopType.Heroes,
        (GameData.MergeItemId.ArenaAltarShop, _) => GameData.ShopType.ArenaAltar,
        (_, GameData.LocationType.pve) when itemId.Contains("ArtifactShop") => GameData.ShopType.PveArtifacts,
        (_, GameData.LocationType.arena) when itemId.Contains("ArtifactShop") => GameData.ShopType.ArenaArtifacts,
        _ => GameData.ShopType.Buildings,
    };

    private void WatchSurroundingTiles()
    {
        myTiles.AddRange(Square(position + Int2.One, size + 2).Select(cell => mergeField.zonesController.TilesDict.GetValueOrDefault(cell)).OfType<TileView>());
        myTiles.ForEach(tile => tile.OnLocked += UpdateObstacleVisible);
        UpdateObstacleVisible();
    }

    private void UpdateObstacleVisible()
    {
        if (this.Is(GameData.MergeItemType.obstacle))
            hideContainer.Active = position != AGrid.NullCell && myTiles.Exists(tile => !tile.Locked);
    }
}
