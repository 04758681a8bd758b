namespace CurrentGame.Merge;

public partial class DiscoveredItemsController : Component
{
}
