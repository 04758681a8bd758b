/*
 * Takes the data folder away between two flushes of one running game, and checks that the second
 * flush makes it again, that a popup tells the player, and that a fresh start reads the newer
 * gold.
 */
namespace GameTests.Shell;

/// <summary>The data folder taken away in the middle of play, through the real folder and the real notices.</summary>
public sealed class LostFolderTests : GameTest
{
    private readonly string parent = Directory.CreateTempSubdirectory("quorlan-test-").FullName;

    /// <summary>
    /// A child of the temporary directory, so that deleting it leaves the parent for Dispose to
    /// remove.
    /// </summary>
    private string Folder => Path.Combine(parent, "Quorlan");

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(parent, recursive: true);
    }

    [Fact]
    public void TheGameMakesTheFolderAgainSaysSoAndKeepsTheProgress()
    {
        Open();
        StartOnBoard();
        Save.Gold = 1234;
        Step();
        Preferences.Flush();
        Directory.Delete(Folder, recursive: true);

        // Only a write after the deletion can hold 1300, since 1234 was flushed before it.
        Save.Gold = 1300;
        Step();
        Preferences.Flush();
        Step();

        Assert.Equal(Localizer.Translate("UI/save_folder_made_again"), Game.UIManager.GetElement<BasePopup>("BasePopup").text!.Text);
        ExpectError("it is made again, and the save written to it");
        Open();
        Assert.Equal(1300, SaveController.ReadRoot(Preferences.GetString(SaveController.GameKey)).Gold);
    }

    private void Open()
    {
        ResetWorld();
        OpenFolder(Folder);
    }
}
