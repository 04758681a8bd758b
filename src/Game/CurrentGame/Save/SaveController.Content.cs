using CurrentGame.Save.Repair;

namespace CurrentGame.Save;

public sealed partial class SaveController
{
    /// <summary>
    /// Checks what a save of the right shape refers to and counts, before anything is built from it, and mends in place what
    /// can be mended.
    /// </summary>
    /// <returns>What was mended and why, a line each. Each is logged, and the player is told that the save was mended.</returns>
    /// <exception cref="InvalidDataException">What is left would be no game to play: the file counts as damaged.</exception>
    private static IReadOnlyList<string> CheckContent(MergeGameModel root)
    {
        GameController.EnsureData();
        return SaveRepair.Mend(root).Repairs;
    }
}
