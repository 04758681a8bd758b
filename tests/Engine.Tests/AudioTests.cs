namespace Engine.Tests;

public sealed class AudioTests : SceneTest
{
    private readonly AudioSource source = SceneObject.Create("Music").Add<AudioSource>();

    public AudioTests() => Content.Folder = Path.Combine(Repository.Root, "tests", "Engine.Tests", "Fixtures");

    [Fact]
    public void WithoutADeviceThePositionFollowsRealTimeAndStaysAtTheEnd()
    {
        Time.Scale = 4;
        source.clip = Content.Sound("tone");
        source.Play();

        FrameLoop.Step(0.25f);
        Assert.Equal((0.25f, true), (source.Position, source.IsPlaying));

        FrameLoop.Step(3);
        Assert.Equal((0.5f, false), (source.Position, source.IsPlaying));
    }

    [Theory]
    [InlineData("tone", 440, 440)]
    [InlineData("two-tones", 200, 400)]
    public void AClipIsHeardAtItsPitchLengthAndVolume(string name, int leftHertz, int rightHertz)
    {
        var recorder = new Recorder();
        Mixer.Attach(recorder);
        source.clip = Content.Sound(name)!;
        source.Volume = 0.5f;
        source.Play();

        var heard = recorder.Listen(source.clip.Length + 1);

        var seconds = (float)heard.FindLastIndex(frame => frame != Vector2.Zero) / Mixer.SampleRate;
        var middle = heard.GetRange(Mixer.SampleRate / 5, Mixer.SampleRate / 5);
        Assert.Equal(source.clip.Length, seconds, 0.05f);
        Assert.Equal(0.25f, middle.Max(frame => frame.X), 0.05f);
        Assert.Equal(leftHertz / 5f, Waves(middle.Select(frame => frame.X)), 1f);
        Assert.Equal(rightHertz / 5f, Waves(middle.Select(frame => frame.Y)), 1f);
    }

    [Fact]
    public void AMissingSoundGivesNothingAndAMalformedOneNamesItsFile()
    {
        Content.Folder = DataFolder.Path;
        File.WriteAllText(DataFolder.PathOf("noise.ogg"), "no sound at all");

        Assert.Null(Content.Sound("absent"));
        Assert.Contains("noise.ogg", Assert.Throws<InvalidDataException>(() => Content.Sound("noise")!.Length).Message);
    }

    private static int Waves(IEnumerable<float> samples) => samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0, >= 0));

    /// <summary>Claims to be full until it is told how much to listen to.</summary>
    private sealed class Recorder : IAudioDevice
    {
        private readonly List<Vector2> frames = [];
        private volatile int wanted;

        public int QueuedFrames => frames.Count < wanted ? 0 : int.MaxValue;

        public List<Vector2> Listen(float seconds)
        {
            wanted = (int)(seconds * Mixer.SampleRate);
            Assert.True(SpinWait.SpinUntil(() => QueuedFrames > 0, TimeSpan.FromSeconds(30)));
            Mixer.Detach();
            return frames;
        }

        public void Queue(ReadOnlySpan<float> samples)
        {
            for (var i = 0; i < samples.Length; i += 2)
                frames.Add(new Vector2(samples[i..]));
        }

        public void Dispose() => wanted = 0;
    }
}
