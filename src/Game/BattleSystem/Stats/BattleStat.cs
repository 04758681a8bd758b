namespace BattleSystem.Stats;

/// <summary>What one unit, with its summons, has done and suffered in a battle or in a round.</summary>
public sealed class BattleStat
{
    public int id;
    public string nm = "";

    /// <summary>Its side.</summary>
    public string tag = Sides.Player;

    public long damageDealt;
    public long damageHeal;

    /// <summary>The damage taken, with all that defence and shields kept off.</summary>
    public long damageShield;

    public bool dead;
    public Sprite? ava;
    public MonsterParams? mon;
    public int lvl = 1;
    public string classR = "warrior";
    public string race = "human";

    /// <summary>The skills of the artefacts that it wore when the battle started.</summary>
    public List<string> arts = [];

    public static BattleStat Of(MonsterParams unit)
    {
        var entry = new BattleStat { mon = unit, tag = unit.tags[0], nm = unit.monName, id = unit.curId, lvl = unit.level };
        entry.classR = unit.labels.ElementAtOrDefault(0) ?? entry.classR;
        entry.race = unit.labels.ElementAtOrDefault(1) ?? entry.race;
        entry.ava = ResourceHolder.instance.OrNull()?.GetAva(unit.monName);
        return entry;
    }
}
