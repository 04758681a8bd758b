using Newtonsoft.Json;

namespace BattleSystem.Units;

/// <summary>A skill slot of a unit, or a reference to a skill that is about to be cast.</summary>
public sealed class UnoSkill
{
    public string skillName = "";
    public int skillLevel;

    /// <summary>On the battle clock; -1 for never.</summary>
    public float lastUse = -1;

    public bool current;
    public int index;

    /// <summary>The lowest unit level that may use the slot.</summary>
    public int levelUnlock;

    public bool isUlt;

    /// <summary>Where a level replaces skills: the legend character of the units that get this one.</summary>
    public string who = "";

    public int useNum;

    /// <summary>The buff whose event made this cast.</summary>
    public Projecto? initor;

    /// <summary>What a unit or a weapon without a skill of its own attacks with.</summary>
    public static UnoSkill DefaultMelee() => new() { skillName = "default_melee", skillLevel = 1, lastUse = -1000 };

    public static UnoSkill Named(string skillName, int level = 1, Projecto? initor = null) =>
        new() { skillName = skillName, skillLevel = level, initor = initor };

    public UnoSkill Clone() => (UnoSkill)MemberwiseClone();

    /// <summary>Cuts the stats in braces off an artefact's name, and gives them.</summary>
    public FullPars? TakeArtefactStats()
    {
        var text = skillName;
        var brace = text.IndexOf('{');
        if (brace < 0 || !text.Contains(SimulationGameModel.ArtefactPrefix))
            return null;

        skillName = text[..brace];
        try
        {
            return SimpleJson.Read<FullPars>(text[brace..]);
        }
        catch (JsonException exception)
        {
            Log.Error($"The stats of \"{text}\" cannot be read: {exception.Message}");
            return null;
        }
    }
}
