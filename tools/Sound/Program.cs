using Sound;

// Renders every effect and piece of music into the content folder. Run it at the repository's root; it needs sox.
const float EffectLoudness = 0.16f;
const float MusicLoudness = 0.13f;

Parallel.ForEach(Effects.All, effect => effect.Value().Master(EffectLoudness).Save($"content/Sounds/{effect.Key}.ogg"));
Parallel.ForEach(Tunes.All, tune => tune.Value.Perform().Master(MusicLoudness).Save($"content/Music/{tune.Key}.ogg"));
Console.WriteLine($"Rendered {Effects.All.Count} effects and {Tunes.All.Count} pieces of music.");
