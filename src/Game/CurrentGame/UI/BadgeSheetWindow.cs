/*
 * Builds its recipe lines on the first SetData, by copying one prototype into three containers,
 * and keeps them; later calls only switch the crown section.
 */
using static CurrentGame.Data.GameData.MergeItemId;

namespace CurrentGame.UI;

/// <summary>Lists what a gold badge makes of each artifact, and of a second badge.</summary>
public sealed class BadgeSheetWindow : BaseWindow
{
    /// <summary>
    /// Each pair of the five basic artifacts once, whatever the order, doubles included: 5 doubles
    /// and 10 mixed pairs make 15.
    /// </summary>
    private static readonly string[] DoubleArtifacts =
    [
        HpHpArtifact, AtkAtkArtifact, MagMagArtifact, HpAtkArtifact, AtkMagArtifact,
        HpMagArtifact, HpDefArtifact, AtkDefArtifact, MagDefArtifact, DefDefArtifact,
        ResistResistArtifact, ResistHpArtifact, ResistMagArtifact, ResistAtkArtifact, ResistDefArtifact,
    ];

    public ArtifactCraftHint hintPrototype = null!;
    public SceneObject itemsContainer = null!;
    public SceneObject artifactsContainer = null!;
    public SceneObject crownContainer = null!;
    public List<ArtifactCraftHint> items = [];

    public void SetData(bool useCrown)
    {
        // The filled list marks the lines as built, so opening the window again adds no
        // duplicates.
        if (items.Count == 0)
        {
            hintPrototype.Owner.Active = true;
            AddLines(ArtifactsSheetWindow.BasicArtifacts, itemsContainer);
            AddLines(DoubleArtifacts, artifactsContainer);
            AddLines([GoldBadge], crownContainer);
            hintPrototype.Owner.Active = false;
        }

        // Outside the check above, because useCrown may differ from one call to the next.
        crownContainer.Active = useCrown;
    }

    /// <summary>
    /// The badge is the first part of each line, so with GoldBadge as the id the line shows two
    /// badges.
    /// </summary>
    private void AddLines(IEnumerable<string> artifactIds, SceneObject container)
    {
        foreach (var id in artifactIds)
        {
            var line = hintPrototype.Copy(container);
            line.SetData(GoldBadge, id);
            items.Add(line);
        }
    }
}
