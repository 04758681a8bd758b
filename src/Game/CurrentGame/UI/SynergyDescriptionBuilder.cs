/*
 * Finds a synergy's bonus by its origin and derives the text's term by swapping a marker inside
 * the bonus's own term. A building still missing takes precedence over the level. Bonuses and
 * buildings are linked through a shared slot number, which the two lookup methods follow in
 * opposite directions.
 */
namespace CurrentGame.UI;

/// <summary>Words a synergy, and names the building that it still waits for.</summary>
public static class SynergyDescriptionBuilder
{
    /// <summary>The part of a synergy's term that is swapped to reach its other texts.</summary>
    private const string Marker = "syn_descript";

    /// <summary>
    /// Takes the first bonus whose name contains the origin, with case respected, or null.
    /// </summary>
    public static FormatBonusOrigins? FindBonus(string origin) =>
        DatabaseItems.Instance.bonuses.Find(bonus => bonus.bonusName.Contains(origin, StringComparison.Ordinal));

    /// <summary>
    /// With the variant "syn_2", the "syn_descript" within the term becomes "syn_2"; a term without
    /// the marker is translated as it is.
    /// </summary>
    public static string Translate(FormatBonusOrigins bonus, string variant) =>
        Localizer.Translate(bonus.falseLoc.Replace(Marker, variant, StringComparison.Ordinal));

    /// <summary>
    /// The origin must match a bonus.
    /// </summary>
    public static string GetSynergyDescription(string origin, int level, string tg)
    {
        var bonus = FindBonus(origin)!;
        if (MissingBuilding(origin, tg) is { } building)
        {
            var advice = Localizer.Translate("Buildings/activate_build_name", Localizer.Translate(building.Name));
            return $"{Translate(bonus, Marker)}<br><br>{advice}";
        }

        // Level 0 keeps the basic text, -1 selects "syn_descript2", and level 3 selects "syn_3".
        return Translate(bonus, level switch { 0 => Marker, -1 => "syn_descript2", _ => $"syn_{level}" });
    }

    public static IEnumerable<string> OriginToBuildings(string origin)
    {
        var slot = FindBonus(origin)?.kindex;
        return GameData.StatBuildings.Where(building => building.StatIndex == slot).Select(building => building.Id);
    }

    public static string? BuildingToOrigin(GameData.MergeItem building)
    {
        var slot = GameData.StatBuildings.FindOrDefault(building.Id)?.StatIndex;
        return DatabaseItems.Instance.bonuses.Find(bonus => bonus.kindex == slot)?.bonusName;
    }

    /// <summary>
    /// Null means no advice is due: in the arena, for the enemy in a pve location, when no building
    /// serves the origin, or when one that does is already owned. Otherwise the first such building
    /// is named.
    /// </summary>
    private static GameData.MergeItem? MissingBuilding(string origin, string tg)
    {
        var place = Game.LocationController.CurrentLocation?.LocationType;
        if (place == GameData.LocationType.arena || (place == GameData.LocationType.pve && tg == Sides.Enemy))
            return null;
        var buildings = OriginToBuildings(origin).ToList();
        return buildings.Count == 0 || Game.MergeGameModel.StatBuildings.Any(buildings.Contains)
            ? null
            : GameData.MergeItems.Find(buildings[0]);
    }
}
