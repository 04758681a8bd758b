namespace BattleSystem.Database;

/// <summary>What a requirement counts.</summary>
public enum TaskType
{
    kill,
    gather,
    complete_other,
    have_stat,
    talk,
    spend,
}

/// <summary>A requirement of a task: the counter <see cref="what"/>, compared with a whole number.</summary>
public sealed class UnoReq
{
    public TaskType typo;
    public string what = "";
    public string val = "";

    /// <summary>One of ==, &gt;=, &gt;, &lt;= and &lt;.</summary>
    public string compar = "";
}
