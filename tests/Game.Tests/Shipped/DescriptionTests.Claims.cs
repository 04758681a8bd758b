/*
 * Turns the wording of a description into checks on what the watched battle showed. Judge runs the
 * battle that has been staged beforehand, applies the table from Claims to the text, and adds a
 * line to the shared fault list for a claim that does not hold. The checks read the watches in
 * allies and foes, and in some cases the live battle, so they are evaluated before Judge quits it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace GameTests.Shipped;

// What the phrases of a description promise.
public sealed partial class DescriptionTests
{
    /// <summary>
    /// The group names are read back by Number and IsShare. A phrase may hold this pattern twice,
    /// since .NET lets alternatives share a group name.
    /// </summary>
    private const string Share = @"\((?<number>\d+)% (?<stat>Attack|Power|max Health)\)";

    private IEnumerable<UnitWatch> Everyone => allies.Concat(foes);

    /// <summary>
    /// Watches exist just for the units that were staged, so a hero without one has joined during
    /// the battle.
    /// </summary>
    private List<MonsterParams> Newcomers => Heroes.FindAll(unit => !allies.Exists(ally => ally.Unit == unit));

    private int FoesHit => foes.Count(foe => foe.Hits.Count > 0);

    private static bool Mentions(string text, string pattern) => Regex.IsMatch(text, pattern);

    private static int Number(Match claim) => int.Parse(claim.Groups["number"].Value, CultureInfo.InvariantCulture);

    /// <param name="skill">The name to report.</param>
    /// <param name="text">Its description.</param>
    /// <param name="rounds">How long the battle is watched.</param>
    /// <param name="chosen">Exactly who gains the stats that the text lists; without it, anybody may.</param>
    private void Judge(string skill, string text, int rounds, Func<MonsterParams, bool>? chosen = null)
    {
        // Taken before the battle runs, so that shares are measured against the stats at its start
        // and not against later buffs.
        var stats = UnitWatch.StatsOf(Caster);
        Watch(rounds);
        // One phrase can match several times, and each match is judged by its own numbers. ToList
        // forces the checks to run here, while the battle still exists.
        var claims = Claims(stats, chosen)
            .SelectMany(claim => Regex.Matches(text, claim.Phrase).Select(match => (match.Value, Held: claim.Holds(match)))).ToList();
        // A text that no phrase matches would otherwise pass without having been tested.
        if (claims.Count == 0)
            faults.Add($"{skill}: nothing in \"{text}\" is known to this test");
        faults.AddRange(claims.Where(claim => !claim.Held)
            .Select(claim => $"{skill}: \"{claim.Value}\" was not seen. {string.Join("; ", Everyone)}"));
        Model.BattleQuit(null);
    }

    private (string Phrase, Func<Match, bool> Holds)[] Claims(Dictionary<string, float> caster, Func<MonsterParams, bool>? chosen)
    {
        // With chosen given, the first check fails in both directions: when a chosen unit lacks
        // the gain, and when another unit has it.
        return
        [
            ($@"(?<number>[+-]\d+)%? (?<stat>{UnitWatch.AnyStat})", claim => chosen is null
                ? Everyone.Any(watch => Gained(watch, claim))
                : Everyone.All(watch => Gained(watch, claim) == chosen(watch.Unit))),
            ($@"{Share} (physical|magic) damage|(bleeds|burn) for {Share}", claim => TimesHit(claim).Any(times => times > 0)),
            ($@"{Share} \w+ damage a round|{Share} a round", claim => TimesHit(claim).Any(times => times > 1)),
            ($@"{Share} \w+ damage to (all enemies|every enemy on the way)", claim => TimesHit(claim).All(times => times > 0)),
            ($@"(?<times>\d) (times|shots).* {Share}", claim => TimesHit(claim).Max() == Times(claim)),
            (@"(up to|the) (?<times>\d) (nearest )?enemies", claim => FoesHit == Math.Min(Times(claim), foes.Count)),
            ("those beside it|those within range|around the target", _ => FoesHit > 1),
            ("all adjacent enemies", _ => FoesHit == 1),
            ($@"[Hh]eals?( the most wounded ally for| all allies within range \d for)? {Share}",
                claim => allies.Exists(ally => ally.Heals.Exists(heal => IsShare(heal, claim, ally)))),
            ("[Aa]ll allies heal|heals each", _ => allies.TrueForAll(ally => ally.Heals.Count > 0)),
            (@"for \d+% of it", _ => allies[0].Heals.Count > 0),
            ($"shield of {Share}", claim => allies.Exists(ally => ally.Shields.Exists(shield => IsShare(shield, claim, ally)))),
            ("stuns|stunned|freezes", _ => foes.Exists(foe => foe.Tags.Overlaps(["stun", "frozen"]))),
            (@"drains (?<number>\d+) Mana", claim => foes[0].ManaLosses.Exists(loss => Math.Abs(loss - Number(claim)) <= 1)),
            ("Leaps|Dashes|Charges|Glides", _ => allies[0].Moved),
            ("Forces adjacent", _ => foes[0].Unit.followedTarget == Caster),
            ("takes all hits", _ => foes[0].Unit.followedTarget == allies[1].Unit && Caster.lastFromDmg == foes[0].Unit),
            ("executes", _ => foes[0].Unit.L_dead),
            (@"([Ss]ummons|Builds) a (?<number>\d)-star", claim => Newcomers.Exists(unit => IsOfLevel(unit, Number(claim)))),
            (@"rises .*?(?<number>\d+) Health", claim => Newcomers.Exists(unit => unit.monName == "wolf" && unit.health == Number(claim))),
            (@"(?<number>\d+)% more damage for each", claim => allies.TrueForAll(ally => ally.Gained("damage", Number(claim)))),
        ];

        static int Times(Match claim) => int.Parse(claim.Groups["times"].Value, CultureInfo.InvariantCulture);

        static bool Gained(UnitWatch watch, Match claim) => watch.Gained(claim.Groups["stat"].Value, Number(claim));

        // Gives one count per foe, in the order of foes, so that Any, All and Max can tell one foe
        // hit twice from two foes hit once.
        IEnumerable<int> TimesHit(Match claim) => foes.Select(foe => foe.Hits.Count(hit => IsShare(hit, claim, allies[0])));

        bool IsShare(float amount, Match claim, UnitWatch bearer)
        {
            var stat = claim.Groups["stat"].Value;
            // Health is a share of the bearer's own maximum, the other stats are the caster's. For
            // 150% of an Attack of 80 the whole gives 120, and amounts between 118 and 122 pass,
            // which leaves room for rounding.
            var whole = stat == "max Health" ? bearer.Unit.maxHealth : caster[stat];
            return MathF.Abs(amount - whole * Number(claim) / 100) < 2;
        }
    }

    /// <summary>
    /// A unit's level is recognised by its maximum health, which has to equal that of the row with
    /// the same name and level.
    /// </summary>
    private static bool IsOfLevel(MonsterParams unit, int level) =>
        Database.savedHeroes.Exists(row => row.monsterName == unit.monName && row.level == level && row.maxHealth == unit.maxHealth);
}
