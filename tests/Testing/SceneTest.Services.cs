namespace Testing;

public abstract partial class SceneTest
{
    /// <summary>Waits for the requests and other off-thread work under way, then steps the frame that delivers their results.</summary>
    public static void FinishRequests()
    {
        Assert.True(MainThread.WaitForTasks(TimeSpan.FromSeconds(60)), "Work on another thread did not end.");
        Step();
    }

    /// <summary>A new world that finds the preferences as the old one left them, as after quitting and starting again.</summary>
    protected void RestartWorld(int seed = 1)
    {
        var kept = Preferences.Snapshot();
        ResetWorld(seed);
        Preferences.Restore(kept);
    }
}
