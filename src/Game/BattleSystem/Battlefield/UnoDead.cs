namespace BattleSystem.Battlefield;

/// <summary>What is remembered of a unit that died: its plain name, and its own list of tags.</summary>
public sealed record UnoDead(string nm, List<string> tags)
{
    /// <summary>An object's name in lower case, without the marks of a copy.</summary>
    public static string NameOf(SceneObject unit) => unit.Name.ToLowerInvariant().Replace("(1)", "").Replace("(clone)", "");
}
