namespace CurrentGame.Merge;

public sealed partial class MergeItemView
{
    /// <summary>A row's beam values start here; lower ones mean none.</summary>
    private const int FirstBeam = 2;

    public SpriteRenderer shadow1x = null!, shadow1xBuilding = null!;
    public SpriteRenderer shadow2xArtifact = null!, shadow2xHero = null!, shadow2xGateBook = null!, shadow2xBuilding = null!;
    public List<SceneObject> stars = [];
    public SceneObject beamsContainer = null!;
    public List<SceneObject> beams = [];
    public SceneObject priceLabel = null!;
    public WorldText priceText = null!;

    /// <summary>Holds the lock mark, and shows only while the item is at rest.</summary>
    public SceneObject lockedContainer = null!;
    public SceneObject lockedIcon = null!;

    private SpriteRenderer shadow = null!;
    private Routine? priceLabelAnimationCoroutine;

    /// <summary>Whether the item's picture is drawn at a point of the world. Its empty corners are not part of it, nor is a
    /// picture that has (nearly) faded out, unless <paramref name="ignoreAlpha"/>.</summary>
    public bool PictureCovers(Vector2 point, bool ignoreAlpha = false) => Placed(ignoreAlpha).Covers(point);

    /// <summary>The picture where it stands now, for <see cref="PictureCovers"/> at many points.</summary>
    public PlacedPicture Placed(bool ignoreAlpha = false) =>
        spriteRenderer is { IsRunning: true, Sprite: { } sprite } && (ignoreAlpha || spriteRenderer.Alpha >= 0.5f)
            ? new PlacedPicture(sprite, spriteRenderer.Bounds)
            : default;

    /// <summary>A beam marks what still has something to offer.</summary>
    public void UpdateBeam() => SetBeam(OffersSomething(Game.LocationController.LocationModel), itemConfig.Lightbeam);

    public void SetBeam(bool active, int beam)
    {
        beamsContainer.Active = active;
        ShowOnly(beams, beam - FirstBeam);
    }

    public void UpdateLocked() => lockedIcon.Active =
        this.Is(GameData.MergeItemType.part)
        && Game.LocationController.CurrentLocation.LocationType is GameData.LocationType.arena or GameData.LocationType.pve or GameData.LocationType.camp
        && location!.IsPathLocked(itemConfig.PathId);

    /// <summary>On a trash chest: what the dragged item would sell for.</summary>
    public void ShowPriceLabel(MergeItemView mergeItem)
    {
        HidePriceLabel();
        priceLabel.Active = true;
        priceText.Text = TrashChestMechanic.GetSellPrice(mergeItem.itemConfig).ToString();
        priceLabelAnimationCoroutine = StartRoutine(BobPriceLabel());
    }

    public void HidePriceLabel()
    {
        priceLabel.Active = false;
        priceLabelAnimationCoroutine?.Stop();
    }

    private static void ShowOnly(List<SceneObject> variants, int chosen)
    {
        for (var i = 0; i < variants.Count; i++)
            variants[i].Active = i == chosen;
    }

    private IEnumerator<Wait> BobPriceLabel()
    {
        while (true)
        {
            priceLabel.LocalPosition = Vector3.UnitY * (MathF.Sin(Time.Now * 8) * 0.05f);
            yield return Wait.Frame;
        }
    }

    /// <summary>Pictures have their pivot on the ground at the footprint's centre, which is where the moving part rests.</summary>
    private void Dress()
    {
        spriteRenderer.Sprite = ResourceManager.GetSprite(itemConfig);
        dragObject.Position = CenterPosition;
        spriteRenderer.Owner.Active = shadowContainer.Active = !itemConfig.Invisible;
        beamsContainer.Position = CenterPosition + Vector3.UnitY * (0.1f + 2 * HalfCellHeight * (height - 1));
        beamsContainer.Active = false;
        ShowOnly(stars, itemConfig.Stars - 1);
        shadow = ChooseShadow();
        shadow.Sprite = spriteRenderer.Sprite;
        shadow.Owner.Active = true;
    }

    private SpriteRenderer ChooseShadow() => itemConfig.Type switch
    {
        _ when size == 1 => itemConfig.TilesetId.Contains("building_fragments") ? shadow1xBuilding : shadow1x,
        var type when MergeItemHelper.IsBuilding(type) => shadow2xBuilding,
        GameData.MergeItemType.hero => shadow2xHero,
        >= GameData.MergeItemType.artifact_small and <= GameData.MergeItemType.artifact_crown => shadow2xArtifact,
        _ => shadow2xGateBook,
    };

    private bool OffersSomething(LocationModel record) => itemConfig.Type switch
    {
        GameData.MergeItemType.dialogSphere or GameData.MergeItemType.gate => true,
        GameData.MergeItemType.book => ZoneIndex() is { } zone && !PerksOf(record, zone).Intersect(record.SelectedPerks.Select(perk => perk.PerkId)).Any(),
        GameData.MergeItemType.shop or GameData.MergeItemType.shop_building => !record.ShopTypesUsed.Contains(shopType),
        GameData.MergeItemType.trashChest => !record.TrashChestUsed,
        GameData.MergeItemType.chest => model.chest?.chestLootIndex == 0,
        GameData.MergeItemType.baseEntrance or GameData.MergeItemType.arenaEntrance => !record.ItemsUsed.Contains(id),
        GameData.MergeItemType.dungeon =>
            GameData.Dungeons.FirstOrDefault(row => row.Location == record.LocationId && row.Zone == ZoneIndex()) is { } dungeon
            && !Game.MergeGameModel.Locations.ContainsKey(dungeon.TargetLocation),
        _ => false,
    };

    private int? ZoneIndex() => mergeField.zonesController.TilesZones.GetValueOrDefault(position)?.index;

    /// <summary>The offers drawn for this visit, or else the ones that the design data fixes.</summary>
    private static IEnumerable<string> PerksOf(LocationModel record, int zone)
    {
        if (record.AvailablePerks.Count > 0)
            return record.AvailablePerks.Where(perk => perk.ZoneIndex == zone).Select(perk => perk.PerkId);
        var row = GameData.DungeonPerks.FirstOrDefault(perks => perks.Location == record.LocationId && perks.Zone == zone);
        return row is null ? [] : [row.Perk0, row.Perk1, row.Perk2];
    }
}
