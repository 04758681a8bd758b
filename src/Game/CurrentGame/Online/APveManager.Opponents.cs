namespace CurrentGame.Online;

public sealed partial class APveManager
{
    /// <summary>The name of the present opponent.</summary>
    public string btlOp = RunRules.NoOpponent;

    public List<AllBattles> allRunBattles = [];

    /// <summary>The list last fetched, as the developers upload it.</summary>
    private List<Counter> lastBattles = [];

    public void RequesAll10Battles() => StartRoutine(FetchOpponents(_Loc));

    /// <summary>Answers at once, through one of the two actions, with the id of the obstacle layout or none for the battle's own.</summary>
    public void GetData(string btl, Action<UnoTeam, string> findBattle, Action<string?> noBattle, int bgOver)
    {
        var run = EnsureRun();
        run.savedBg = bgOver;
        var opponent = OpponentsOf(_Loc)?.runBattles.main.Find(team => team.BattleName == btl);
        if (opponent is null || TeamCodec.Decode(opponent) is not { } enemy)
        {
            btlOp = RunRules.NoOpponent;
            RequesAll10Battles();
            noBattle(null);
            return;
        }

        btlOp = opponent.Name;
        Log.Info("FOUND OPPONENT APVE");
        run.EnsureObstacles();
        findBattle(enemy, run.ObstaclesAgainst(opponent));
    }

    /// <summary>Teams of the built-in pool have no document, and are left out.</summary>
    public void SavePveBattles()
    {
        foreach (var team in lastBattles.Where(team => team.battleRef.Length > 0))
            db.Set("pve_battles", team.battleRef, team, "COUNTER PVE");
    }

    /// <summary>For the designers: writes what the first opponents of "pve3" cost to build, and how often each cost occurs.</summary>
    public void GatheroDebug()
    {
        var teams = OpponentsOf("pve3")?.runBattles.main.FindAll(team => team.BattleName == "newpve0") ?? [];
        var costs = teams.ConvertAll(CostOf);
        File.WriteAllLines(DataFolder.PathOf("pve_test.txt"),
        [
            .. teams.Zip(costs, (team, cost) => $"COST:{cost} {string.Join(',', [.. team.HeroLevelPosition, .. team.HeroArtefacts])}"),
            .. costs.Order().CountBy(cost => cost).Select(tally => $"{tally.Key}: {tally.Value}"),
        ]);
    }

    private static int CostOf(Counter1 team)
    {
        const int freeSlots = 3;
        const int slotCost = 13;
        var units = team.HeroLevelPosition.ConvertAll(TeamCodec.DecodeUnit);
        if (units.Exists(unit => unit?.OnField == 0))
            Log.Info("FIND_ZERO_ERROR");
        return units.Sum(unit => unit?.Level switch { 2 => 3, 3 => 9, _ => 1 })
            + team.HeroArtefacts.SelectMany(TeamCodec.DecodeArtefacts).Sum(name => name.Contains("emp") ? 3 : 1)
            + slotCost * Math.Max(0, units.Count - freeSlots);
    }

    private AllBattles? OpponentsOf(string locationId) => allRunBattles.Find(cached => cached.locaName == locationId);

    private IEnumerator<Wait> FetchOpponents(string locationId)
    {
        yield return Wait.For(RunRules.AwaitTables());
        var rank = (int)ConfigLoader.GetMetaParamValue(locationId + "_rank", AdminTypes.APve);
        var arena = (int)ConfigLoader.GetMetaParamValue(locationId + "_arena", AdminTypes.APve);
        var carry = ConfigLoader.GetMetaParamValueString(locationId + "_carry", AdminTypes.APve);
        var call = db.Get("pveData", ("rang", rank), ("patch", Wire.Patch), ("arena", arena), ("carry", carry));
        yield return Wait.For(call);
        Log.Info("PVE RECEIVED");
        if ((call.Succeeded ? Wire.ReadTeams(call.Text) : BackEndOffline.GetPveBattles(arena, rank, carry)) is { } received)
            AfterGet(locationId, received.Buildable(db.rules, BackEndOffline.StandIn).WithNames(ArenaManager.instance.rndNames));
    }

    /// <summary>Orders the teams from the weakest up, and gives them the location's stage names and enemy perks.</summary>
    private void AfterGet(string locationId, UnoBattles rBattles)
    {
        // Shorter names first, so that stage 2 comes before stage 10.
        rBattles.main =
        [
            .. rBattles.main.OrderBy(team => team.BattleName.Length).ThenBy(team => team.BattleName, StringComparer.Ordinal)
                .ThenBy(team => team.Rang),
        ];
        var perks = ConfigLoader.GetAddPerksParamValue(locationId, "enemy", AdminTypes.APve);
        rBattles.main.For((stage, team) => (team.BattleName, team.HeroPerks) = ($"newpve{stage}", [.. perks, .. team.HeroPerks]));

        allRunBattles.RemoveAll(cached => cached.locaName == locationId);
        allRunBattles.Add(new AllBattles { locaName = locationId, runBattles = rBattles });
        lastBattles = rBattles.main.ConvertAll(Counter.Of);
    }
}
