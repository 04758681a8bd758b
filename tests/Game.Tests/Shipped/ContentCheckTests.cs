/*
 * Runs the content check twice: on the content as shipped, which must give no fault, and on
 * content with mistakes put in, which must each be reported. The second test guards the first,
 * since a check that had stopped finding anything would pass there unnoticed.
 */
namespace GameTests.Shipped;

public sealed class ContentCheckTests : SceneTest
{
    [Fact]
    public void TheShippedContentHasNoFault()
    {
        var faults = ContentCheck.FindFaults();

        // Joins the faults into the message, so a failed run shows the whole list and not just a
        // count.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void FaultsAreReportedWithFileRowAndColumn()
    {
        (string File, string Right, string Wrong, string Report)[] slips =
        [
            ("Tables/Heroes", "\tult_berserker\t", "\tult_berzerker\t", @"Heroes.tsv, row 2, column SKILLULT: ""ult_berzerker"""),
            ("Tables/Skills", "\"passive\":true,", "", @"Skills.tsv, row \d+, column SKILLJSON: ""art_amulet"" expires"),
            ("Tables/Skills", "[\"silence\"]", "[\"silent\"]", @"Skills.tsv, row \d+, column SKILLJSON: ""silent"" is no tag that an"),
            ("Tables/Skills", "[\"stun\"]", "[\"stunned\"]", @"Skills.tsv, row \d+, column SKILLJSON: ""stunned"" is no tag that a buff"),
            ("Tables/Skills", "[\"heal\",\"taunt\"]", "[\"taunt\",\"heal\"]", @"column SKILLJSON: ""heal"" is no tag that an instant"),
            ("Tables/Battles", "goblin,1,3,5", "goblin,1,3,7", @"Battles.tsv, row 2, column ENEMY-LEVEL-POSITION: .* no free cell"),
            ("Tables/MetaConfig", "move_end", "move_ends", @"\.cs, line \d+: ""move_end"""),
            ("Texts/Heroes", "Heroes/wolf\t", "Heroes/wulf\t", @"Heroes.tsv, row \d+, column DISPLAYNAME_LOC: ""Heroes/wolf"" is no term"),
            ("Texts/Runs", "von diesem Land", "von dieser Insel", @"Runs.tsv, row \d+, column German: .* says ""Insel"""),
            ("GameData", "MergeOrc", "MergeOrk", @"GameData.json, Hero row Berserker_0, column mergeSound: .* no file in Sounds"),
            ("MapsAndItems/test", "treasure.tsx", "trove.tsx", @"test.tmx, row \d+, column \d+: ""trove \d+"" is no item"),
        ];
        // Takes the file's current text each time, so several slips in one file, such as the four
        // in Tables/Skills, add up instead of undoing one another.
        foreach (var (file, right, wrong, _) in slips)
            Content.Replace(file, Content.Text(file)!.Replace(right, wrong));

        // One run serves all slips, so none of them may keep the check from reaching the others,
        // for example by making it throw.
        var faults = string.Join('\n', ContentCheck.FindFaults());

        // Report is a regular expression searched for in the joined faults. Other faults that a
        // slip causes do no harm.
        Assert.All(slips, slip => Assert.Matches(slip.Report, faults));
    }
}
