namespace CurrentGame.Online;

/// <summary>A team as it is uploaded. The properties are the document's fields, and mean what those of <see cref="Counter1"/> do.</summary>
[Shared]
public sealed record Counter
{
    /// <summary>The id of its document, which is not stored in it.</summary>
    public string battleRef = "";

    public string BattleName { get; init; } = "";
    public List<string> HeroArtefacts { get; init; } = [];
    public List<int> HeroKingdom { get; init; } = [];
    public List<string> HeroLevelPosition { get; init; } = [];
    public List<string> HeroPerks { get; init; } = [];
    public int Loses { get; init; }
    public int Wins { get; init; }
    public int Rounds { get; init; }
    public int Mmr { get; init; }
    public float Rating { get; init; }
    public string ObstaclID { get; init; } = "";
    public string RunID { get; init; } = "";
    public string PatchID { get; init; } = "";
    public int Rang { get; init; }
    public int CurRang { get; init; }
    public string Name { get; init; } = "";
    public string Ava { get; init; } = "";
    public List<string> HeroSyn { get; init; } = [];
    public object? Timestamp { get; init; }

    /// <summary>The back end fills this, <see cref="GateEnd"/> and <see cref="WinRun"/> when the run is reported.</summary>
    public int RunResult { get; init; }

    public string GateEnd { get; init; } = "";
    public string MainCarry { get; init; } = "";
    public object? LastUpdated { get; init; }
    public int WinRun { get; init; }
    public float Rando { get; init; }

    /// <summary>What the team is worth on the board.</summary>
    public int Valo { get; init; }

    /// <summary>The uploader's cloud save.</summary>
    public string SaveRef { get; init; } = "";

    public static Counter Of(Counter1 team) => new()
    {
        battleRef = team.battleRef,
        BattleName = team.BattleName,
        HeroArtefacts = team.HeroArtefacts,
        HeroKingdom = team.HeroKingdom,
        HeroLevelPosition = team.HeroLevelPosition,
        HeroPerks = team.HeroPerks,
        HeroSyn = team.HeroSyn,
        Loses = team.Loses,
        Wins = team.Wins,
        Rounds = team.Rounds,
        Mmr = team.Mmr,
        ObstaclID = team.ObstaclID,
        RunID = team.RunID,
        PatchID = team.PatchID,
        Rang = team.Rang,
        Name = team.Name,
        MainCarry = team.MainCarry,
    };
}
