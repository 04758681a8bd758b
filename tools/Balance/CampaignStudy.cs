/*
 * Plays one trial of a player's progress: squads of fixed strength fight the battles of three
 * dungeons, then whole PvE runs. Trial is an iterator, so a battle is fought only once its caller
 * asks for the next outcome. Squads written with placeholders get their heroes from the race whose
 * turn it is, and Squad turns that text into a team for Referee. A dungeon battle gives an outcome
 * of its own, while a run gives a single one for all its stages.
 */
using System.Globalization;

namespace Balance;

/// <summary>How often the teams that a player has by then win the dungeons' battles and whole PvE runs.</summary>
internal static class CampaignStudy
{
    /// <summary>
    /// The placeholders stand for a race's three heroes, and a digit right after one is the hero's
    /// level: for the orcs, "{1}2+art_sword" becomes "warcryer2+art_sword".
    /// </summary>
    private const string Starters = "{0}+art_amulet+art_buckler {1}+art_sword {2}+art_wand";
    private const string MergedStarters = "{0}2+art_amulet {1}2+art_sword {2}2";
    private const string BestDressedStarters = "{0}+art_cleaver+art_helm {1}+art_sabres+art_bow {2}+art_hat+art_orb";
    private const string MidGame = "{0}2+art_cleaver {1}2+art_sabres {2}2+art_wand ram2+art_buckler";
    private const string LateGame = "{0}3+art_cleaver {1}3+art_sabres {2}2+art_hat ram2+art_helm deer2";
    private const string EndGame = "{0}3+art_cleaver {1}3+art_sabres {2}3+art_hat ram3+art_helm deer2+art_amulet panther2+art_sword";
    private const string ThreeBooks = "perk_whetstone perk_bloodthirst perk_giants";

    /// <summary>
    /// A hero's place in the array is the number of its placeholder, and object[] lets
    /// string.Format take the heroes as separate arguments.
    /// </summary>
    private static readonly (string Race, object[] Heroes)[] Races =
    [
        ("orcs", ["berserker", "warcryer", "overlord"]),
        ("elves", ["bladedancer", "sentinel", "spellsinger"]),
        ("humans", ["warlord", "gunner", "sorcerer"]),
    ];

    private static readonly string[] FirstDungeon = ["{0}+art_amulet", "{0}+art_amulet {1}+art_sword", Starters];

    private static readonly (string Location, Squad[] Squads)[] LaterDungeons =
    [
        ("dungeon2",
        [
            new("paladin+art_amulet gunner sorcerer"),
            new("paladin+art_amulet gunner+art_sword sorcerer", "perk_vigor"),
            new("paladin+art_amulet+art_buckler gunner+art_sword sorcerer+art_wand", "perk_vigor"),
            new("paladin+art_amulet+art_buckler gunner+art_sword sorcerer+art_wand+art_cloak", "perk_vigor perk_mending"),
        ]),
        ("dungeon3",
        [
            new("wolf2+art_sword porcupine ram+art_buckler frog"),
            new("wolf2+art_sword+art_amulet porcupine ram+art_buckler frog+art_wand", "perk_embers"),
            new("wolf2+art_cleaver porcupine+art_sword ram+art_buckler deer2+art_wand", "perk_embers"),
            new("wolf2+art_cleaver panther2+art_sword ram+art_buckler deer2+art_wand", "perk_embers perk_giants"),
            new("wolf2+art_cleaver2 panther2+art_sword ram+art_helm deer2+art_wand", "perk_embers perk_giants"),
        ]),
    ];

    private static readonly (string Location, string Team, Squad Squad)[] Runs =
    [
        ("pve1", "unmerged", new(Starters, "perk_whetstone")),
        ("pve1", "two stars", new(MergedStarters, "perk_whetstone")),
        ("pve2", "two stars", new(MergedStarters, "perk_whetstone perk_bloodthirst", BuildingLevel: 1)),
        ("pve5", "unmerged, best gear", new(BestDressedStarters, ThreeBooks, BuildingLevel: 1)),
        ("pve5", "four of two stars", new(MidGame, ThreeBooks, BuildingLevel: 1)),
        ("pve6", "four of two stars", new(MidGame, ThreeBooks, BuildingLevel: 1)),
        ("pve10", "five heroes", new(LateGame, ThreeBooks, BuildingLevel: 2)),
        ("pve12", "five heroes", new(LateGame, ThreeBooks, BuildingLevel: 2)),
        ("pve15", "six heroes", new(EndGame, ThreeBooks, BuildingLevel: 2)),
    ];

    /// <summary>The races take turns from one trial to the next.</summary>
    public static IEnumerable<Outcome> Trial(Referee referee, int seed)
    {
        // Seed 4 gives 4 % 3 = 1, the elves.
        var (race, heroes) = Races[seed % Races.Length];
        // Zip pairs battles and squads by position and stops at the shorter list, so a battle
        // without a squad is left out, and a new one in the middle shifts the pairs after it.
        foreach (var (battle, members) in BattlesOf("dungeon1").Zip(FirstDungeon))
            yield return new($"{battle}, {race}", referee.Wins(battle, OfRace(new(members)).AsHeroes()));
        // These squads name their heroes outright and are the same for every race, so the trials
        // of all races count under one subject.
        foreach (var (battle, squad) in LaterDungeons.SelectMany(dungeon => BattlesOf(dungeon.Location).Zip(dungeon.Squads)))
            yield return new(battle, referee.Wins(battle, squad.AsHeroes()));
        foreach (var (location, team, squad) in Runs)
            yield return new($"{location}, {team}, {race}", WinsRun(referee, location, OfRace(squad)));

        Squad OfRace(Squad squad) => squad with { Members = string.Format(CultureInfo.InvariantCulture, squad.Members, heroes) };
    }

    /// <summary>
    /// The order of zones decides which squad meets which battle.
    /// </summary>
    private static IEnumerable<string> BattlesOf(string location) =>
        GameData.Gates.Where(row => row.Location == location).OrderBy(row => row.Zone).Select(row => row.BattleId);

    /// <summary>A defeat costs a life but opens the gate all the same; only the last one has to be won.</summary>
    private static bool WinsRun(Referee referee, string location, Squad squad)
    {
        var carry = ConfigLoader.GetMetaParamValueString($"{location}_carry", AdminTypes.APve);
        var opponents = BackEndOffline.GetPveBattles(Setting($"{location}_arena"), Setting($"{location}_rank"), carry).main;
        // The perks must be in the opponents' lists before the loop below decodes them into teams.
        opponents.ForEach(team => team.HeroPerks.AddRange(PerksOf("enemy")));
        // The copy leaves the squad in Runs as it was. If it had no perks, the text starts with a
        // space, which AsHeroes drops.
        squad = squad with { Perks = string.Join(' ', [squad.Perks, .. PerksOf("player")]) };

        // The stage moves on after a win and a defeat alike but stops at the last, which is fought
        // again until it is won or the lives are gone. With three opponents and two lives, defeats
        // at stages 0 and 2 end the run; a third life would buy another try at stage 2.
        for (var (stage, lives) = (0, Setting("pve_lives")); lives > 0; stage = Math.Min(stage + 1, opponents.Count - 1))
        {
            if (!referee.Wins($"newpve{stage}", squad.AsHeroes(), TeamCodec.Decode(opponents[stage])))
                lives--;
            else if (stage == opponents.Count - 1)
                return true;
        }

        return false;

        IEnumerable<string> PerksOf(string side) => ConfigLoader.GetAddPerksParamValue(location, side, AdminTypes.APve);

        static int Setting(string name) => (int)ConfigLoader.GetMetaParamValue(name, AdminTypes.APve);
    }
}
