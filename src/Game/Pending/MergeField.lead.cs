/*
 * Holds the merge field's item list and its links to the zones, camera, grid and mechanics. The
 * links start null and must be assigned before use, while the list is ready from construction.
 */
namespace CurrentGame.Merge;

public partial class MergeField : Component
{
    public void Initialize() { }
    public void Dispose() { }
    public void PostInitialize() { }
    /// <summary>
    /// Items exposes this same list, so a change made here shows there at once.
    /// </summary>
    public List<MergeItemView> items = [];
    public ZonesController zonesController = null!;
    public ACameraMover cameraMover = null!;
    public Common.Grids.AGrid grid = null!;
    public LocationMechanic LocationMechanic = null!;
    public HeroesMechanic HeroesMechanic = null!;
    public PerksMechanic PerksMechanic = null!;
    /// <summary>
    /// Hands back the centre it was given; the item does not affect the answer.
    /// </summary>
    public Int2 GetNearestEmptyPlaceForItem(MergeItemView item, Int2 centre) => centre;
    public void SetPosition(MergeItemView item, Int2 cell) { }
}
