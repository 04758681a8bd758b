using static CurrentGame.Data.GameData.MergeItemId;

namespace CurrentGame.UI;

/// <summary>The table of what any two basic artifacts make.</summary>
public sealed class ArtifactsSheetWindow : BaseWindow
{
    public static readonly IReadOnlyList<string> BasicArtifacts = [HpArtifact, AtkArtifact, MagArtifact, DefArtifact, ResistArtifact];

    public ArtifactsSheetGrid sheetGrid = null!;

    public void SetData() => sheetGrid.SetData(BasicArtifacts, BasicArtifacts);
}
