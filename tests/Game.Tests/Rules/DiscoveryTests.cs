/*
 * Checks how first finds are presented, by putting unseen items on the board and letting time run
 * until the windows open. Four at one moment share a window; two queue up, each in its own, and
 * the second waits for the first to close.
 */
namespace GameTests.Rules;

/// <summary>What the player gets for the first time is presented: alone in its own window, or with the others of its moment.</summary>
public sealed class DiscoveryTests : RulesTest
{
    [Fact]
    public void ManyFirstsAtOneMomentComeInOneWindowAndAFewInTheirOwn()
    {
        Open("base");
        // With popups skipped there would be no window to look at.
        GameSettings.SkipPopups = false;
        string[] many = ["Paladin_0", "RangerGuild_1", "MageGuild_1", "HpArtifact"];
        for (var i = 0; i < many.Length; i++)
            Put(many[i], i, 0);
        Run(1.5f);

        var together = Game.UIManager.GetElement<NewItemsPopup>(NewItemsPopup.ElementName);
        // The window may hold more slots than are needed, so the active ones are counted. They
        // follow the order in which the items were placed.
        Assert.Equal(many.Length, together.slots.Count(slot => slot.Owner.Active));
        Assert.Equal(Localizer.Translate("Objects/RangerGuild_1"), together.slots[1].nameText!.Text);
        Assert.False(Game.UIManager.IsElementActive("NewHeroPopup"));
        Player.Click(together.button);
        Run(1.5f);
        // Closing the shared window settles its items: none of them may come back in a window of
        // its own.
        Assert.False(Game.UIManager.AnyWindowActive);

        Put("Wolf_1", 0, 1);
        Put("AtkArtifact", 1, 1);
        Run(1.5f);
        Assert.True(Game.UIManager.IsElementActive("NewHeroPopup"));
        Assert.False(Game.UIManager.IsElementActive(NewItemsPopup.ElementName));
        Player.Click(Game.UIManager.GetElement<NewHeroPopup>("NewHeroPopup").button);
        Run(1.5f);
        Assert.True(Game.UIManager.IsElementActive("NewArtifactPopup"));
    }
}
