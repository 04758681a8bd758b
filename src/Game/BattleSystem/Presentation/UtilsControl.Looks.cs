namespace BattleSystem.Presentation;

public sealed partial class UtilsControl
{
    /// <summary>A number that counts towards its value covers this part of the way in a frame.</summary>
    private const int CountingSteps = 30;

    // By rarity
    public List<Color> rarColors = [];
    public List<Sprite> gemRars = [];
    public List<Sprite> cardRars = [];
    public List<Sprite> cardFrameRars = [];

    /// <summary>By <see cref="ClassIndex"/>.</summary>
    public List<Sprite> classBar = [];

    public Sprite? completedStar;
    public Sprite? uncompletedStar;

    /// <summary>0 for a "Tank", 1 for a "Killer", 2 for any other unit.</summary>
    public static int ClassIndex(MonsterParams unit) => unit.labels.Contains("Tank") ? 0 : unit.labels.Contains("Killer") ? 1 : 2;

    public Color GetRarityColor(Itemo.RarityType rarity) => rarColors[(int)rarity];

    public Sprite GetRarityGem(Itemo.RarityType rarity) => gemRars[(int)rarity];

    public Sprite GetRarityCard(Itemo.RarityType rarity) => cardRars[(int)rarity];

    public Sprite GetFrameRarityCard(Itemo.RarityType rarity) => cardFrameRars[(int)rarity];

    public Sprite GetClassSprite(MonsterParams unit) => classBar[ClassIndex(unit)];

    public void FillMeStars(SceneObject root, int val)
    {
        for (var index = 0; index < root.Children.Count; index++)
            root.Children[index].Require<Image>().Sprite = index < val ? completedStar : uncompletedStar;
    }

    /// <summary>Keeps a whole-number field of the unit on show in the record's first text, at once or counting towards it.</summary>
    public void TrackValueInt(MonsterParams unit, string valueName, SceneObject record, bool byLittle)
    {
        var source = typeof(MonsterParams).GetField(valueName) ?? throw new ArgumentException($"A unit has no field {valueName}.");
        StartRoutine(Count(() => (int)source.GetValue(unit)!, record.GetInChildren<Label>(), byLittle));
    }

    private static IEnumerator<Wait> Count(Func<int> read, Label? label, bool gradually)
    {
        for (var shown = read(); label.Exists();)
        {
            var gap = read() - shown;
            shown += !gradually ? gap : Math.Abs(gap) >= CountingSteps ? gap / CountingSteps : Math.Sign(gap);
            label.Text = $"{shown}";
            yield return Wait.Frame;
        }
    }
}
