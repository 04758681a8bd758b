/*
 * Keeps at most one hint on the board, in CurrentHint, and passes its text to MergeUI. Unlocking a
 * zone, or coming back from a battle or story, picks the first uncompleted hint for the current
 * location and zone. Entering a battle or hero selection picks a battle hint instead, and the
 * start of a transition or battle clears whatever is shown. Equip and merge events are compared
 * with two goal tables; a match with the current hint stores it as complete and picks the next
 * one.
 */
using static CurrentGame.Data.GameData;

namespace CurrentGame.Help;

/// <summary>Chooses the one hint that the board shows, and completes it when the player does what it asks.</summary>
public sealed class HintsController
{
    /// <summary>
    /// Compared with a hint's Zone, whereas BattleHint has the same value but is compared with its
    /// Index.
    /// </summary>
    private const int AnyZone = -1;
    private const int BattleHint = -1;

    /// <summary>From this rank on, the arena gives no more hints.</summary>
    private const int VeteranRank = 3;

    /// <summary>The heroes are named as for the orcs.</summary>
    private static readonly (string Hint, string Hero, string Artifact)[] EquipGoals =
    [
        ("dungeon1_0_0", MergeItemId.Berserker_0, MergeItemId.HpArtifact),
        ("dungeon1_1_0", MergeItemId.Warcryer_0, MergeItemId.AtkArtifact),
        ("dungeon1_2_1", MergeItemId.Overlord_0, MergeItemId.MagDefArtifact),
    ];

    /// <summary>
    /// The order of rows matters: completing a goal changes CurrentHint while the loop runs, so a
    /// later row can match the same merge. A hero of path level 1 that completes base_-1_0 also
    /// completes base_-1_1 if that is the hint picked next.
    /// </summary>
    private static readonly (string Hint, Func<MergeItem, bool> IsMetBy, string? AlsoCompletes)[] MergeGoals =
    [
        ("dungeon1_2_0", item => item.Id == MergeItemId.MagDefArtifact, null),
        ("kingdom_0_0", item => item.Id == StartingRaceHelper.ChangeStartingItemId(MergeItemId.OrcTower_0), null),
        ("kingdom_2_0", item => item.Type == MergeItemType.stat_building && item.PathId != MergePath.TeamSize, null),
        ("kingdom_3_0", item => item.Id == MergeItemId.TeamSize_0, null),
        ("base_-1_0", item => item.Type == MergeItemType.hero, "kingdom_1_0"),
        ("base_-1_1", item => item is { Type: MergeItemType.hero, PathLevel: <= 1 }, null),
    ];

    /// <summary>The highest unlocked zone.</summary>
    private int currentZone;
    /// <summary>
    /// While true, a newly unlocked zone updates currentZone but leaves the shown hint alone; the
    /// return from battle then picks for the new zone.
    /// </summary>
    private bool inBattle;

    public LocationHint? CurrentHint { get; private set; }

    private static Location? Location => Game.LocationController.CurrentLocation;

    public void Initialize()
    {
        EventManager.ZONE_UNLOCKED += OnZoneUnlocked;
        EventManager.HERO_EQUIP += OnHeroEquip;
        EventManager.ITEM_MERGED += OnItemMerged;
        EventManager.TRANSITION_END += OnTransitionEnd;
        EventManager.TRANSITION_START += _ => SetHint(null);
        EventManager.BATTLE_STARTED += _ => SetHint(null);
    }

    public void SetHint(LocationHint? hint)
    {
        // A completed hint counts as none, so callers may pass one without checking.
        CurrentHint = hint is null || IsComplete(hint) ? null : hint;
        Game.MergeUI.SetHint(CurrentHint?.Hint);
    }

    public void SetZoneHint()
    {
        // Without an arena run the comparison null >= 3 is false, so hints go on.
        var veteran = Location?.LocationType == LocationType.arena && ArenaManager.instance.curRun?.starsRang >= VeteranRank;
        SetHint(veteran ? null : ZoneHints().FirstOrDefault(hint => hint.Index >= 0 && !IsComplete(hint)));
    }

    public void SetHintComplete(string hintId)
    {
        // Stored before the new choice, or SetZoneHint could pick the same hint again.
        Game.MergeGameModel.AddCompleteHint(hintId);
        SetZoneHint();
    }

    /// <summary>Puts the hint away without completing it.</summary>
    public void HintClicked() => SetHint(null);

    private static bool IsComplete(LocationHint hint) => Game.MergeGameModel.CompleteHints.Contains(hint.Id);

    private IEnumerable<LocationHint> ZoneHints() =>
        LocationHints.Where(hint => hint.Location == Location?.Id && (hint.Zone == currentZone || hint.Zone == AnyZone));

    private void OnZoneUnlocked(ArgPass? arg)
    {
        // DefaultIfEmpty gives 0 when no zone is unlocked, where Max alone would throw on an empty
        // sequence.
        currentZone = Game.MergeField.zonesController.zones.Where(zone => zone.unlocked).Select(zone => zone.index).DefaultIfEmpty().Max();
        if (!inBattle)
            SetZoneHint();
    }

    private void OnTransitionEnd(ArgPass arg)
    {
        if (arg.transitionId is TransitionId.ToBattle or TransitionId.ToHeroSelect)
        {
            SetHint(ZoneHints().FirstOrDefault(hint => hint.Index == BattleHint));
            inBattle = true;
        }
        else if (arg.transitionId is TransitionId.FromBattle or TransitionId.FromStory)
        {
            SetZoneHint();
            inBattle = false;
        }
    }

    private void OnHeroEquip(ArgPass arg)
    {
        foreach (var (hint, hero, artifact) in EquipGoals)
        {
            if (CurrentHint?.Id != hint || arg.mergeItem1?.Id != artifact)
                continue;
            if (arg.mergeItem?.Id == StartingRaceHelper.ChangeStartingItemId(hero))
                SetHintComplete(hint);
        }
    }

    private void OnItemMerged(ArgPass arg)
    {
        foreach (var (hint, isMetBy, alsoCompletes) in MergeGoals)
        {
            if (CurrentHint?.Id != hint || arg.mergeItem is not { } item || !isMetBy(item))
                continue;
            SetHintComplete(hint);
            // Stored whether or not it is the current hint: merging a hero for base_-1_0 also
            // retires kingdom_1_0.
            if (alsoCompletes != null)
                SetHintComplete(alsoCompletes);
        }
    }
}
