using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>Whether one zone of a board has been opened.</summary>
public sealed class ZoneModel : SaveRecord
{
    [JsonProperty] private bool unlocked;

    [JsonProperty("index")] public int Index { get; set; }

    public bool Unlocked { get => unlocked; set => Change(ref unlocked, value); }
}
