/*
 * Builds each short game sound as a recipe: struck tones, slides, noise and drum hits are laid on
 * a tape at set times, often with a few notes played over them and a room's echo at the end. A
 * recipe runs only when its function is called. The sound tool's main program calls them in
 * parallel, masters each tape and saves it, so every recipe needs a tape of its own and must leave
 * the shared drum samples unchanged.
 */
using static Sound.Instruments;
using static Sound.Synth;

namespace Sound;

/// <summary>The game's sound effects, by the keys that the code and the design data name.</summary>
internal static class Effects
{
    /// <summary>
    /// The key becomes the name of the .ogg file, and a repeated key would silently replace the
    /// earlier entry. Drum hits are timed by hand to match the notes: in battleStart, "D4:2 D4
    /// A4:5" at 0.16 s an eighth reaches A4 after 3 * 0.16 = 0.48 s, just where the second drum and
    /// the snare land. In battleWin, six eighths of 0.13 s give the noise its 0.78. A change of
    /// tempo needs these offsets changed too.
    /// </summary>
    public static readonly Dictionary<string, Func<Tape>> All = new()
    {
        ["ClickButton"] = () => Of(Struck(820, 0.07, (1, 1, 70), (2.4, 0.4, 120))).Add(Rush(3000, 2000, 0.03), gain: 0.2),
        ["CoinsUse"] = () => Coins(new Tape(), 0, 5).InRoom(0.5),
        ["ChestOpen"] = () => Creak().Play(Bell, "G5 C6 E6", 0.06, 0.2, 0.3).InRoom(0.7),
        ["DemoChest"] = () => Coins(Creak(), 0.25, 4).InRoom(0.9),
        ["TrashChest"] = () => Coins(Of(Rush(1800, 400, 0.2, 0.4), 0.5).Add(LowDrum, 0.13), 0.2, 3),
        ["TrashChestUndo"] = () => Of(Rush(400, 2200, 0.25, 0.7), 0.5).Play(Marimba, "E5 A5", 0.08, 0.15),
        ["Equip"] = () => Of(Rush(2500, 5500, 0.14, 0.6), 0.5).Add(Steel(1150), 0.1, 0.7).Add(HandDrum, 0.1).InRoom(0.4),
        ["ItemMerge"] = () => Pop().Play(Marimba, "C5 E5 G5", 0.055, 0.04).InRoom(0.6),
        ["ArtifactMerge"] = () => Pop().Add(Steel(880), 0.05, 0.6).Play(Bell, "A5 C#6 E6 A6", 0.06, 0.1, 0.4).InRoom(1),
        ["BuildingMerge"] = () => Of(HandDrum).Add(HandDrum, 0.11).Add(LowDrum, 0.22).Play(Harp, "C4 G4 C5 E5", 0.05, 0.22, 0.5).InRoom(0.8),
        ["MergeOrc"] = () => Of(LowDrum).Add(LowDrum, 0.14).Add(LowDrum, 0.28).Play(Horn, "D3 D3 A3:4", 0.14).InRoom(1),
        ["MergeHuman"] = () => Of(Snare, 0.5).Play(Horn, "G4 C5 E5 G5:4", 0.1).Play(Horn, "-:3 C5:4", 0.1, gain: 0.6).InRoom(1),
        ["MergeElf"] = () => new Tape().Play(Harp, "E4 A4 B4 E5 G#5 B5", 0.05, gain: 0.5).Play(Flute, "B5 E6:3", 0.13, 0.25).InRoom(1.4),
        ["MergeAnimal"] = () => Of(HandDrum).Play(Marimba, "G4 A4 D5 G5", 0.08).Add(Slide(520, 880, 0.5, 0.3), 0.25, 0.5).InRoom(0.9),

        ["battleStart"] = () => Of(LowDrum).Add(LowDrum, 0.48).Add(Snare, 0.48).Play(Horn, "D4:2 D4 A4:5", 0.16).Play(Horn, "-:3 D4:5", 0.16).InRoom(1.3),
        ["battleWin"] = () => Of(LowDrum).Add(Rush(5000, 4000, 1.1), 0.78, 0.15)
            .Play(Horn, "G4 C5 E5 G5:2 E5 G5:7", 0.13).Play(Horn, "E4 G4 C5 E5:2 C5 E5:7", 0.13, gain: 0.6).Play(Bass, "C3:6 C2:7", 0.13).InRoom(1.5),
        ["battleLose"] = () => Of(LowDrum).Play(Reed, "A4:2 F4:2 E4:2 D4:6", 0.15).Play(Strings, "D3:10", 0.15).Play(Bass, "-:6 D2:6", 0.15).InRoom(1.6),
        ["mana_buff"] = () => Of(Slide(400, 1300, 0.35), 0.4).Play(Bell, "E6 B6", 0.09, 0.1, 0.4).InRoom(0.8),
        ["Summon"] = () => Of(Rush(200, 1600, 0.55, 0.8, 0.2)).Add(LowDrum, 0.42).Play(Bell, "D5 A5", 0.07, 0.42, 0.4).InRoom(1.1),

        ["AttackBlade"] = () => Of(Rush(1500, 4500, 0.14, 0.6)).Add(Steel(1700), 0.09, 0.3),
        ["AttackBlunt"] = () => Of(Rush(400, 900, 0.12, 0.7), 0.6).Add(Slide(170, 55, 0.18, 0.6), 0.09).Add(HandDrum, 0.09, 0.6),
        ["AttackBow"] = () => Of(Slide(330, 190, 0.13, 1.2), 0.6).Add(Rush(4500, 1800, 0.2, 0.15), 0.02, 0.7),
        ["AttackGun"] = () => Of(Rush(2200, 250, 0.24, width: 1.3), 1.5).Add(Slide(200, 55, 0.14)).InRoom(0.4),
        ["AttackMagic"] = () => Of(Slide(1100, 380, 0.22, 0.7), 0.5).Add(Rush(900, 3200, 0.26, 0.3, 0.2), gain: 0.6).InRoom(0.4),
        ["AttackClaw"] = () => Of(Rush(3600, 1300, 0.08, 0.3)).Add(Rush(3000, 900, 0.11, 0.3), 0.06).Add(HandDrum, 0.08, 0.4),

        ["UltFire"] = () => Of(Rush(300, 1500, 0.3, 0.9)).Add(Rush(1300, 120, 0.8, width: 1.3), 0.25, 2).Add(LowDrum, 0.25).InRoom(1),
        ["UltFrost"] = () => Of(Rush(6500, 2500, 0.7, 0.15, 0.25), 0.7).Play(Bell, "B6 F#6 D7 A6 E6", 0.05, 0.05, 0.3).InRoom(1.3),
        ["UltStorm"] = () => Of(Rush(5500, 1200, 0.12, width: 1.2), 1.5).Add(Slide(1500, 90, 0.25, 5), gain: 0.5).Add(Rush(260, 60, 1), 0.08, 2).InRoom(1.3),
        ["UltHoly"] = () => new Tape().Play(Bell, "D5 F#5 A5 D6", 0.06, gain: 0.5).Play(Strings, "D5", 0.5).Play(Strings, "A4", 0.5).InRoom(1.5),
        ["UltDark"] = () => Of(Slide(190, 62, 0.9, 2.5), 0.7).Add(Slide(269, 88, 0.9, 1), gain: 0.4).Add(Rush(1500, 200, 0.9, 0.3, 0.2)).InRoom(1.4),
        ["UltNature"] = () => Of(Rush(1200, 3800, 0.7, 0.4), 0.5).Play(Marimba, "A3 D4 E4 A4 D5 E5", 0.06).InRoom(1),
        ["UltWar"] = () => Of(LowDrum).Add(LowDrum, 0.15).Add(Steel(620), 0.15, 0.5).Play(Horn, "A2 D3:3", 0.15).Play(Horn, "- A3:3", 0.15).InRoom(1),
    };

    /// <summary>
    /// The second argument is the gain here but the start time in Add: Of(x, 0.5) halves the level,
    /// while Add(x, 0.5) starts x half a second in.
    /// </summary>
    private static Tape Of(float[] samples, double gain = 1) => new Tape().Add(samples, gain: gain);

    /// <summary>
    /// The pitch more than triples in 0.09 s while the level falls, so layers added from 0.04 s on
    /// sound over its tail.
    /// </summary>
    private static Tape Pop() => Of(Slide(280, 900, 0.09), 0.8);

    /// <summary>
    /// The drum falls at 0.19 s of 0.24, when the slide has faded to about 4% of its level, so it
    /// ends the creak like a thud.
    /// </summary>
    private static Tape Creak() => Of(Slide(110, 190, 0.24, rasp: 6), 0.35).Add(HandDrum, 0.19);

    /// <summary>
    /// Ratios that are not whole numbers make it clang rather than sing, and the higher partials
    /// die sooner.
    /// </summary>
    private static float[] Steel(double pitch) => Struck(pitch, 0.35, (1, 0.6, 14), (1.51, 0.5, 17), (2.37, 0.35, 22), (3.9, 0.2, 30));

    /// <summary>
    /// Adds to the caller's tape and hands the same one back, so that calls can be chained; the
    /// loop ignores Add's result and relies on the tape changing in place.
    /// </summary>
    private static Tape Coins(Tape tape, double at, int count)
    {
        // The remainder scatters the pitches without chance: five coins ring at 2100, 2470, 2840,
        // 2310 and 2680 Hz, 0.055 s apart.
        for (var coin = 0; coin < count; coin++)
            tape.Add(Struck(2100 + coin * 370 % 900, 0.3, (1, 1, 18), (2.76, 0.3, 30)), at + coin * 0.055, 0.35, coin % 2 * 0.5 - 0.25);
        return tape;
    }
}
