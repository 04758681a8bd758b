using System.Runtime.CompilerServices;

namespace Testing;

/// <summary>The headless host: a new world for each test, a manual clock, and a failure for any logged error that the test did not expect.</summary>
public abstract partial class SceneTest : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly List<LogEntry> errors = [];

    protected SceneTest()
    {
        Content.Folder = Path.Combine(Repository.Root, "content");
        ResetWorld();
    }

    /// <summary>Everything that was logged, of any level.</summary>
    public List<LogEntry> Logged { get; } = [];

    public static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            FrameLoop.Step(FrameTime);
    }

    /// <summary>Lets real seconds pass.</summary>
    public static void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until the condition holds; fails when it has not after that many real seconds of the manual clock.</summary>
    public void RunUntil(Func<bool> condition, float limit = 60f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Time.RealNow + limit; !condition(); Step())
        {
            if (Time.RealNow > deadline)
                Assert.Fail($"Waited {limit} s in vain for {what}\n{DescribeErrors()}");
        }
    }

    /// <summary>Asserts that errors containing the text were logged, forgives them, and says how many there were.</summary>
    public int ExpectError(string fragment)
    {
        lock (errors)
        {
            var count = errors.RemoveAll(entry => entry.Text.Contains(fragment));
            Assert.True(count > 0, $"No error containing \"{fragment}\" was logged.\n{DescribeErrors()}");
            return count;
        }
    }

    public void AssertNoErrors()
    {
        if (errors.Count > 0)
            Assert.Fail(DescribeErrors());
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        GC.SuppressFinalize(this);
        AssertNoErrors();
    }

    protected void ResetWorld(int seed = 1)
    {
        Runtime.Reset();
        Rng.Source = new Random(seed);
        Log.Message += Record;
    }

    private void Record(LogEntry entry)
    {
        lock (errors)
        {
            Logged.Add(entry);
            if (entry.Level == LogLevel.Error)
                errors.Add(entry);
        }
    }

    private string DescribeErrors()
    {
        lock (errors)
            return string.Join('\n', errors.Distinct().Take(5).Select(entry => $"Logged error: {entry.Text}\n{entry.StackTrace}"));
    }
}
