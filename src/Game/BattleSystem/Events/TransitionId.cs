namespace BattleSystem.Events;

/// <summary>Where a screen transition leads.</summary>
public enum TransitionId
{
    Undefined,
    ToDungeon,
    ToArena,
    ToKingdom,
    ToBattle,
    FromBattle,
    ToHeroSelect,
    Initial,
    FromStory,
    MainMenu,
}
