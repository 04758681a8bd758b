/*
 * Sets up random perks for the merge field it is given, rather than keeping one.
 */
namespace CurrentGame.Merge;

public partial class PerksMechanic
{
    public void InitializeRandomPerks(MergeField field) { }
}
