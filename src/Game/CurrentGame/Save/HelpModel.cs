using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>The first-visit help pages that the player has seen.</summary>
public sealed class HelpModel : SaveRecord
{
    [JsonProperty] internal List<string> viewedHelps = [];

    public bool IsHelpViewed(string helpId) => viewedHelps.Contains(helpId);

    public void MarkHelpAsViewed(string helpId) => AddOnce(viewedHelps, helpId);
}
