using CurrentGame.Story;

namespace Bench;

/// <summary>The journal over the kingdom of a new game, in which most of its stories are still locked.</summary>
internal static class JournalFigures
{
    private const int Frames = 60;
    private const int FramesToSettle = 30;

    /// <summary>
    /// Its frame against the bare drawing of the same pictures: the frame's commands written down while no control shows
    /// its feedback (the grey of a locked entry, the light of a hovered one), and played back.
    /// </summary>
    public static double FrameRatio()
    {
        using var stage = new Stage();
        stage.StartOnBoard(GameData.LocationId.kingdom);
        stage.Play(3);
        // Hurried, the game showed only some of its frames; a player's board has shown every one before the click, and has
        // drawn the bitmaps that the last of them asked for.
        for (var frame = 0; frame < FramesToSettle; frame++)
            stage.Frame();
        var first = Measure.Milliseconds(() =>
        {
            Game.MergeUI.OnJournalClicked();
            stage.Frame();
        });
        Console.Error.WriteLine($"  the journal's first frame: {first:0.#} ms");
        for (var frame = 0; frame < FramesToSettle; frame++)
            stage.Frame();

        var journal = Game.UIManager.Owner.GetAllInChildren<JournalStoryTab>().Single(tab => tab.Owner.ActiveInHierarchy);
        var locked = journal.Owner.GetAllInChildren<Button>().Count(button => !button.Interactable);
        Console.Error.WriteLine($"  {locked} locked entries");
        return stage.FrameRatio(Frames, () => new Plainly(journal.Owner.GetAllInChildren<Control>()));
    }

    /// <summary>Switches the controls' feedback off until disposed.</summary>
    private sealed class Plainly : IDisposable
    {
        private readonly List<Control> switched;

        public Plainly(IEnumerable<Control> controls)
        {
            switched = [.. controls.Where(control => control.ShowsFeedback)];
            switched.ForEach(control => control.ShowsFeedback = false);
        }

        public void Dispose() => switched.ForEach(control => control.ShowsFeedback = true);
    }
}
