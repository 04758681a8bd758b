/*
 * Fixes the numbers behind a payload's element, its way of aiming and the order of its targets.
 * Projecto holds the first two in its element and find fields. Stored rows carry the bare numbers,
 * so a member can be renamed in code, but giving it another number changes what existing rows
 * mean.
 */
namespace BattleSystem.Units;

// The skill table stores these as numbers.
public sealed partial class Projecto
{
    /// <summary>The kind of damage.</summary>
    public enum ElementType
    {
        /// <summary>
        /// As the zero value it is what a unit or payload has when none is set, and such a unit
        /// leaves its skills' elements alone.
        /// </summary>
        physical = 0,
        magic = 1,
        pure = 2,
        water = 3,
        fire = 4,
        wood = 5,
        light = 6,
        dark = 7,
    }

    /// <summary>The order in which found targets are taken.</summary>
    public enum SortType
    {
        none = 0,
        low_hp = 1,
        high_hp = 2,
        low_atk = 3,
        high_atk = 4,
        further = 5,
        closer = 6,
    }

    /// <summary>Whom or where a skill aims at.</summary>
    public enum TargetType
    {
        /// <summary>
        /// Zero, yet not what a new payload starts with: Projecto.find is initialised to
        /// first_enemy.
        /// </summary>
        all = 0,
        allies = 1,
        enemies = 2,
        first_ally = 3,
        first_ally_not_me = 4,
        first_enemy = 5,
        self = 6,
        all_not_me = 7,
        powerful_ally = 8,
        powerful_enemy = 9,
        weak_ally = 10,
        weak_enemy = 11,
        random_ally = 12,
        enemy_has_label = 13,
        ally_has_label = 14,
        place_back = 15,
        place_front = 16,
        place_near = 17,
        summon = 18,
        resurrect = 19,
        weak_ally_not_full = 20,
        unique = 21,
        all_has_label = 22,
        all_has_tag = 23,
        lowhp_enemy = 24,
        lowhp_ally = 25,
        random_enemy = 26,
        alone_allies = 27,
        enemies_cone_anydir = 28,
        enemies_front = 29,
        enemies_back = 30,
        enemies_crowded_free = 31,
        ally_most_damage_round = 32,
        farthest_unmarked = 33,
        mark = 34,
        marks_asc = 35,
        latest_marked = 36,
        holder = 37,
        place_behind = 38,
        equalize_hp = 39,
        equalize_mp = 40,
        all_free_fields = 41,
        enemies_tp14 = 42,
        /// <summary>
        /// The numbers run from 0 to 43 without a gap, so a new member can take 44.
        /// </summary>
        enemies_tp15 = 43,
    }
}
