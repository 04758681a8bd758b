using Newtonsoft.Json;

namespace BattleSystem.Config;

/// <summary>A row of the Skills sheet. The name and the descriptions to show are terms.</summary>
[Shared]
public sealed class FormatSkill
{
    public string skillName = "";
    public string skillDisplayName = "";

    /// <summary>The <see cref="Skillo"/> as JSON; empty for a row that is only shown.</summary>
    public string skillJson = "";

    public string skillType = "";
    public string description = "";
    public string shortDescription = "";

    /// <summary>The name of its icon.</summary>
    public string ava = "";

    public int manaCost;
    public int tier;

    /// <summary>The skill as read on the thread that parsed the table, until the database takes it.</summary>
    [NonSerialized]
    private readonly Early<Skillo?> readAhead = new();

    /// <summary>Reads the skill now, on any thread, for <see cref="ReadSkill"/>; a text that holds none is left for it to report.</summary>
    public void ReadSkillAhead()
    {
        try
        {
            readAhead.Hold(skillJson == "" ? null : SimpleJson.Read<Skillo>(skillJson));
        }
        catch (Exception exception) when (exception is JsonException or OverflowException)
        {
            readAhead.Drop();
        }
    }

    /// <summary>A new skill from <see cref="skillJson"/>: the one read ahead the first time, since the database changes what it takes.</summary>
    /// <exception cref="JsonException">The text holds no such record.</exception>
    /// <exception cref="OverflowException">A number in it is out of range.</exception>
    public Skillo? ReadSkill()
    {
        return readAhead.Take(() => SimpleJson.Read<Skillo>(skillJson));
    }
}
