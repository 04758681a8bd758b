/*
 * Checks which clip the music source plays as time passes and which merge sounds reach the mixer.
 * The tests ask the music controller for a track or an ambient, or raise merge events, then run
 * the clock and read the shared audio source or a list filled by the mixer's event. The outcome
 * depends on frames and elapsed seconds, so the Run and Step calls are as much part of each case
 * as the requests.
 */
using CurrentGame.Sounds;

namespace GameTests.Menus;

public sealed class AudioTests : MenuTest
{
    private static MusicController Music => Game.MusicController;

    private static AudioSource Source => Music.audioSource;

    [Fact]
    public void AStoryTrackOutlastsAChangeOfPlaceAndThenTheAmbientRepeats()
    {
        StartGame();
        Run(1);
        Music.SetTrack("story");
        Music.SetAmbient("camp");
        Run(0.25f);
        // A quarter second after the request the menu's clip is still playing at about half
        // volume: the old clip fades out before the story starts.
        Assert.Equal("quorlan_main_menu", Source.clip!.Name);
        Assert.Equal(0.5f, Source.Volume, 0.05f);

        Run(1);
        Assert.Equal(("story", 1f), (Source.clip.Name, Source.Volume));
        Run(Source.clip.Length);
        Assert.Equal("camp", Source.clip.Name);
        Run(Source.clip.Length + 1);
        // More than the clip's whole length has passed, so a position below 3 shows that the camp
        // ambient started again.
        Assert.True(Source is { clip.Name: "camp", IsPlaying: true, Position: < 3, Volume: 1 });
    }

    [Fact]
    public void TheArenaBorrowsTheMusicOfTheLastLocationOnItsLand()
    {
        StartGame();
        var land = GameData.Locations.Last();
        ArenaManager.instance.curRun = new UnoRun { savedBg = land.BattleBg };

        Music.SetAmbient("quorlan_rift02");
        Run(1);

        Assert.Equal(land.Ambient, Source.clip!.Name);
    }

    [Fact]
    public void EachSoundPlaysOnceAFrameAndNoneWhenSwitchedOff()
    {
        StartGame();
        Run(1);
        List<string> played = [];
        Mixer.Played += (clip, _) => played.Add(clip.Name);

        Merge("OrcTower_0", "ElfTower_0", "GoldCrown", "Gold_1");
        Step();
        Merge("OrcTower_0");
        Step();
        Game.SoundController.SetSoundEnabled(false);
        Merge("OrcTower_0");
        Game.SoundController.PlayClipAtPoint(Content.Sound("Sounds/battleWin"), Vector3.Zero, 1);

        // The two towers merged in one frame give one BuildingMerge, the tower merged after the
        // Step gives the second, and neither request made after the switch-off adds anything.
        Assert.Equal(["BuildingMerge", "ArtifactMerge", "ItemMerge", "BuildingMerge"], played);
    }

    private static void Merge(params string[] results)
    {
        foreach (var id in results)
            EventManager.ITEM_MERGED?.Invoke(new ArgPass { mergeItem = GameData.MergeItems.Find(id) });
    }
}
