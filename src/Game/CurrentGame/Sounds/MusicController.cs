using Common.Helpers;

namespace CurrentGame.Sounds;

/// <summary>Plays the ambient of the current place and, on request, a story's track, cross-fading between them.</summary>
public sealed class MusicController : Component
{
    private const float FadeTime = 0.5f;

    /// <summary>The arena has no music of its own: it borrows that of the land on which the run is fought.</summary>
    private const string ArenaPlaceholder = "quorlan_rift02";

    public AudioSource audioSource = null!;

    /// <summary>A story's track, not the ambient, is playing or fading in.</summary>
    public bool isTrack;

    private readonly CrossfadeHelper<string> musicCrossfade = new(FadeTime, acceptEqual: true);

    /// <summary>0 while no end is being watched for.</summary>
    private float trackLength;
    private string? currentAmbient;
    private bool initialized;

    public bool MusicEnabled { get; private set; } = true;

    public float Volume { get; private set; } = 1f;

    public void Initialize()
    {
        musicCrossfade.OnCurrentChanged += OnCrossfadeCurrentChanged;
        initialized = true;
        SetMusicEnabled(Game.MergeGameModel.MusicEnabled);
        SetVolume(Game.MergeGameModel.MusicVolume);
    }

    /// <summary>While a story's track plays, the new ambient waits for its end.</summary>
    public void SetAmbient(string ambientId)
    {
        if (ambientId == ArenaPlaceholder)
            ambientId = ArenaAmbient() ?? ambientId;
        if (ambientId == currentAmbient)
            return;

        ResourceManager.GetTrack(ambientId);
        currentAmbient = ambientId;
        if (!isTrack)
            SetTrackAmbient();
    }

    public void SetTrack(string trackId)
    {
        musicCrossfade.SetTarget(trackId);
        isTrack = true;
    }

    public void SetTrackAmbient()
    {
        musicCrossfade.SetTarget(currentAmbient);
        isTrack = false;
    }

    public void StopTrackJournal()
    {
        if (isTrack)
            SetTrackAmbient();
    }

    public void SetMusicEnabled(bool enabled)
    {
        Game.MergeGameModel.MusicEnabled = MusicEnabled = enabled;
        ApplyVolume();
    }

    public void SetVolume(float volume) => Game.MergeGameModel.MusicVolume = Volume = volume;

    protected override void OnUpdate()
    {
        if (!initialized)
            return;

        // The music keeps real time, so a paused or hurried battle must not hold or rush its fades.
        musicCrossfade.Update(Time.RealDelta);
        ApplyVolume();
        if (trackLength > 0 && trackLength - audioSource.Position <= FadeTime)
        {
            SetTrackAmbient();
            trackLength = 0;
        }
    }

    private static string? ArenaAmbient() =>
        ArenaManager.instance?.curRun is { } run ? GameData.Locations.LastOrDefault(row => row.BattleBg == run.savedBg)?.Ambient : null;

    private void ApplyVolume() => audioSource.Volume = MusicEnabled ? musicCrossfade.Fade * Volume : 0;

    private void OnCrossfadeCurrentChanged(string? trackId)
    {
        if (string.IsNullOrWhiteSpace(trackId))
            audioSource.Stop();
        else
            PlayTrack(trackId);
    }

    private void PlayTrack(string trackId)
    {
        audioSource.clip = ResourceManager.GetTrack(trackId);
        audioSource.Play();
        trackLength = audioSource.clip?.Length ?? 0;
    }
}
