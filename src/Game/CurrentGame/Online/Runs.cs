namespace CurrentGame.Online;

/// <summary>One run: the arena keeps one, and so does each PvE location.</summary>
[Shared]
public sealed class UnoRun
{
    /// <summary>Whose run it is: empty for the arena, otherwise the PvE location's id.</summary>
    public string runPreffix = "";

    /// <summary>The arena rank, from 0 to 9.</summary>
    public int starsRang;

    public string runId = "";
    public string curStage = "---";
    public int lives = 3;
    public int wins;
    public string profileName = "Player";

    /// <summary>The battle background and obstacle set chosen for the run; -1 and empty until they are.</summary>
    public int savedBg = -1;
    public string savedObs = "";

    /// <summary>Runs won and lost in a row.</summary>
    public int consWin;
    public int consLos;
}

/// <summary>The runs of all PvE locations.</summary>
[Shared]
public sealed class AllPveRuns
{
    public List<UnoRun> allRuns = [];
}

/// <summary>A list of opponents, or of highscores.</summary>
[Shared]
public sealed class UnoBattles
{
    public List<Counter1> main = [];
}

/// <summary>The opponents fetched for one PvE location.</summary>
[Shared]
public sealed class AllBattles
{
    public string locaName = "";
    public UnoBattles runBattles = new();
}
