namespace CurrentGame.Online;

/// <summary>Another player's team, as the back end sends it.</summary>
public sealed class Counter1
{
    /// <summary>The stage it was uploaded from.</summary>
    public string BattleName = "";

    public List<string> HeroArtefacts = [];
    public List<int> HeroKingdom = [];
    public List<string> HeroLevelPosition = [];
    public List<string> HeroPerks = [];
    public int Loses;
    public int Wins;
    public int Rounds;
    public int Mmr;
    public string RunID = "";
    public string PatchID = "";
    public string ObstaclID = "";

    /// <summary>The team's own rank, kept up by those who fight it; -1 until it first changes.</summary>
    public int Rang;

    /// <summary>The uploader's rank at the time.</summary>
    public int CurRang;

    public float Rating;

    /// <summary>The id of its document; empty for a team of the offline pool.</summary>
    public string battleRef = "";

    public string Name = "";
    public string Ava = "";
    public List<string> HeroSyn = [];
    public TS? Timestamp;
    public TS? LastUpdated;

    /// <summary>The unit that dealt the most damage.</summary>
    public string MainCarry = "";

    /// <summary>A number from 0 to 1, fixed at upload, that random draws are compared with.</summary>
    public float Rando;
}

/// <summary>A moment, counted from the start of 1970 in UTC.</summary>
public sealed class TS
{
    public long _seconds;
    public long _nanoseconds;
}
