namespace CurrentGame.Controllers;

/// <summary>Turns the hero items of a board into a battle team, with the cells they held last time where it can.</summary>
internal sealed class TeamBuilder(LocationModel location, int maxHeroes)
{
    private const int StartColumns = 2;
    private const int StartRows = 6;

    /// <summary>The nearer of the starting columns to the enemy, whose side has the higher columns.</summary>
    private const int FrontColumn = StartColumns - 1;

    private const int BackColumn = 0;

    private const string FrontFormation = "formation_front";
    private const string BackFormation = "formation_back";

    private readonly List<HeroPositionModel> unusedRecords = [.. location.HeroPositions];
    private readonly Dictionary<MergeItemView, (Int2 Cell, bool OnField)> places = [];

    private int Fielded => places.Values.Count(place => place.OnField);

    /// <summary>A starting cell that nobody holds, or any of them when all are held: the battle then finds the hero a free one.</summary>
    public static Int2 RandomCell(Func<Int2, bool> isHeld)
    {
        var anyFree = Enumerable.Range(0, StartColumns * StartRows).Any(i => !isHeld(new Int2(i % StartColumns, i / StartColumns)));
        while (true)
        {
            var cell = new Int2(Rng.Range(0, StartColumns), Rng.Range(0, StartRows));
            if (!anyFree || !isHeld(cell))
                return cell;
        }
    }

    /// <summary>
    /// Where a hero stands that has no cell of its own yet: knights and warriors hold the front, rangers and mages stay behind
    /// them, and the others take either. When that column is full, any starting cell.
    /// </summary>
    public static Int2 DefaultCell(GameData.Hero? hero, Func<Int2, bool> isHeld)
    {
        if (ColumnOf(hero) is not { } column || Enumerable.Range(0, StartRows).All(row => isHeld(new Int2(column, row))))
            return RandomCell(isHeld);
        while (true)
        {
            var cell = new Int2(column, Rng.Range(0, StartRows));
            if (!isHeld(cell))
                return cell;
        }
    }

    public static List<HeroPositionModel> ToRecords(UnoTeam team) => team.heroLevelPosition.ConvertAll(entry => new HeroPositionModel
    {
        itemId = GameData.Heroes.First(hero => hero.HeroId == entry.id && hero.Stars == entry.level).Id,
        position = new Int2(Mathx.RoundToInt(entry.pos.X), Mathx.RoundToInt(entry.pos.Y)),
        onField = entry.onField > 0,
    });

    /// <summary>The strongest come first: by stars, then by the number of artifacts.</summary>
    public UnoTeam Build(IEnumerable<MergeItemView> heroItems, List<string> perks)
    {
        var heroArtefacts = heroItems.ToDictionary(hero => hero, ArtefactsOf);
        var heroes = heroItems.OrderByDescending(hero => hero.heroConfig!.Stars).ThenByDescending(hero => heroArtefacts[hero].Count).ToList();
        if (heroes.Count <= maxHeroes)
            heroes.ForEach(Field);
        else
            ShareOutPlaces(heroes);

        return new UnoTeam
        {
            heroLevelPosition = heroes.ConvertAll(hero =>
                (hero.heroConfig!.HeroId, hero.heroConfig.Stars, (Vector2)places[hero].Cell, places[hero].OnField ? 1 : 0)),
            heroArtefacts = heroes.ConvertAll(hero => heroArtefacts[hero]),
            heroPerks = heroes.ConvertAll(_ => perks.ToList()),
        };
    }

    /// <summary>The column that the battle table's formation picture asks for, or none for the middle.</summary>
    private static int? ColumnOf(GameData.Hero? hero) =>
        (hero is null ? null : DatabaseItems.Instance.savedHeroes.Find(row => row.level == hero.Stars
            && row.monsterName.Equals(hero.HeroId, StringComparison.OrdinalIgnoreCase)))?.formation switch
        {
            FrontFormation => FrontColumn,
            BackFormation => BackColumn,
            _ => null,
        };

    private List<string> ArtefactsOf(MergeItemView hero) =>
    [
        .. location.HeroArtifacts.Where(worn => worn.itemUid == hero.itemUid)
            .Select(worn => GameData.Artifacts.Find(worn.artifactId)?.ArtifactId).OfType<string>(),
    ];

    private void Field(MergeItemView hero) =>
        places[hero] = (TakeRecord(hero) is { onField: true } saved ? saved.position : DefaultCell(hero.heroConfig, IsHeld), true);

    /// <summary>Those who fought last time return first; the places left go to the strongest of the newcomers.</summary>
    private void ShareOutPlaces(List<MergeItemView> heroes)
    {
        foreach (var hero in heroes)
        {
            if (TakeRecord(hero) is not { } saved)
                continue;
            var returns = saved.onField && Fielded < maxHeroes;
            places[hero] = (returns && IsHeld(saved.position) ? DefaultCell(hero.heroConfig, IsHeld) : saved.position, returns);
        }

        foreach (var hero in heroes.Where(hero => !places.ContainsKey(hero)))
            places[hero] = Fielded < maxHeroes ? (DefaultCell(hero.heroConfig, IsHeld), true) : (RandomCell(_ => false), false);
    }

    private bool IsHeld(Int2 cell) => places.ContainsValue((cell, true));

    private HeroPositionModel? TakeRecord(MergeItemView hero)
    {
        var record = unusedRecords.Find(saved => saved.itemId == hero.itemConfig.Id);
        if (record != null)
            unusedRecords.Remove(record);
        return record;
    }
}
