using Templates.Effects;

namespace Templates.Units;

/// <summary>The figures of the battlefield: a template for each level of each unit in the Heroes table.</summary>
public static class UnitTemplates
{
    /// <summary>Makes a figure about one and a half world units high.</summary>
    public const float PictureScale = 0.68f;

    /// <summary>Where a press takes hold of a unit: narrower than a cell, so that neighbours stay within reach.</summary>
    public static readonly Rect Grip = Rect.FromCenter(new Vector2(0, 0.4f), new Vector2(0.9f, 1.1f));

    private const float GiantScale = 0.82f;
    private const int Letters = 26;

    /// <summary>Has neither a lower case nor a meaning in a map, like those that follow it.</summary>
    private const char FirstSymbol = '\u2500';

    private static readonly string[] Giants = ["troll", "golem", "lich", "hollowking"];

    /// <summary>Only the first 26 units of the table get letters, which a unit needs to stand on a battle row's hero side.</summary>
    public static List<MonLegend> Legend() =>
    [
        .. SheetParser.ParseHeroes(Content.Text("Tables/Heroes") ?? "")
            .GroupBy(row => row.monsterName.ToLowerInvariant())
            .Select((rows, index) => new MonLegend
            {
                leg = (char)(index < Letters ? 'A' + index : FirstSymbol + index),
                leg2 = rows.Key,
                monster = Unit(rows.Key, 1),
                monsters = [.. Enumerable.Range(2, Math.Max(0, rows.Max(row => row.level) - 1)).Select(level => Unit(rows.Key, level))],
            }),
    ];

    /// <summary>A unit that has one picture wears it at every level.</summary>
    public static SceneObject Unit(string id, int level)
    {
        var picture = Content.Sprite($"Art/Units/{id}{level}") ?? Content.Sprite($"Art/Units/{id}1");
        return new SceneObject(id)
        {
            new SpriteRenderer { Sprite = picture, Scale = Giants.Contains(id) ? GiantScale : PictureScale },
            UnitClips.Animator(picture),
            new VisualParams(),
            SkillEffects.For(UnitLook.Of(id)),
            new Box2D { size = Grip.Size, offset = Grip.Center },
        };
    }
}
