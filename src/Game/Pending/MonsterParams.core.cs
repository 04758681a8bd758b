namespace BattleSystem.Units;

public sealed partial class MonsterParams
{
    /// <summary>The unit's initialisation. The database runs it early for display units, so a second call does nothing.</summary>
    public void StartUp() => RecalcParams();

    public void RecalcParams() => currentPars = ConfigConfig.GetMeParsByCount(upgradePars, this) + iniPars;

    public List<(string skillName, int stacks)> GetBuffsWithPref(string pref, bool all = false) => [];

    public float GetBasicSkillRange() => 1;
}
