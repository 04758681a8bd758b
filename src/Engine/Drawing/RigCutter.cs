using System.Xml.Linq;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Cuts a picture into one sprite for each run of shapes that move together. Shapes outside any group follow the root.</summary>
internal static class RigCutter
{
    private const float Margin = 3;

    private static readonly HashSet<string> ShapeNames = ["path", "rect", "circle", "ellipse", "line", "polygon", "polyline", "use"];

    private static readonly Dictionary<string, Bone> Bones = new()
    {
        ["leg-front"] = Bone.LegFront,
        ["leg-back"] = Bone.LegBack,
        ["body"] = Bone.Body,
        ["head"] = Bone.Head,
        ["arm-front"] = Bone.ArmFront,
        ["arm-back"] = Bone.ArmBack,
        ["weapon"] = Bone.Weapon,
        ["tail"] = Bone.Tail,
        ["cape"] = Bone.Cape,
        ["wing-front"] = Bone.WingFront,
        ["wing-back"] = Bone.WingBack,
    };

    /// <summary>
    /// Whether the text may hold a group that moves by itself, as far as can be told without reading it: it names a bone, or
    /// holds something that could name one once read, such as an entity.
    /// </summary>
    public static bool MayHavePieces(string text) =>
        text.Contains('&') || text.Contains("<!", StringComparison.Ordinal) || Bones.Keys.Any(bone => text.Contains(bone, StringComparison.Ordinal));

    /// <summary>Whether any shape lies in a group that moves by itself.</summary>
    public static bool HasPieces(XElement root) => Shapes(root).Any(shape => shape.AncestorsAndSelf().Any(e => BoneOf(e) != Bone.Root));

    /// <param name="root">The file's parsed text, which is left as it was.</param>
    public static List<RigPiece> Cut(SvgFile file, XElement root)
    {
        var groups = Shapes(root).Select(shape => shape.AncestorsAndSelf().FirstOrDefault(e => BoneOf(e) != Bone.Root)).ToList();
        var pieces = new List<RigPiece>();
        if (groups.All(group => group is null))
            return pieces;

        for (int first = 0, next = 1; first < groups.Count; next++)
        {
            if (next < groups.Count && groups[next] == groups[first])
                continue;

            pieces.Add(Piece(file, groups[first], KeepShapes(root, first, next)));
            first = next;
        }

        return pieces;
    }

    private static RigPiece Piece(SvgFile file, XElement? group, XElement document)
    {
        var picture = file.Render(document);
        var box = picture.CullRect;
        var joint = group is null ? file.Pivot : file.PivotOf(group) ?? new Vector2(box.MidX, box.MidY);
        var area = SKRectI.Ceiling(SKRect.Inflate(box, Margin, Margin), outwards: true);
        return new RigPiece(BoneOf(group), joint - file.Pivot, new Sprite(file.Name, new Lazy<SKPicture>(picture), area, file.Pivot));
    }

    /// <summary>
    /// The document with only the shapes of one run, and without the groups that are left empty. The copy leaves the other
    /// shapes out as it is made: copying the whole picture for each piece and then taking them away made twice the garbage.
    /// </summary>
    private static XElement KeepShapes(XElement root, int first, int next)
    {
        var shape = 0;
        var copy = CopyKeeping(root, first, next, ref shape);
        copy.Descendants().Where(element => IsGroup(element) && !element.Descendants().Any(IsShape)).Remove();
        return copy;
    }

    /// <summary>Copies an element, and of the shapes that it draws, counted in the order of <see cref="Shapes"/>, those of the run.</summary>
    private static XElement CopyKeeping(XElement source, int first, int next, ref int shape)
    {
        var copy = new XElement(source.Name, source.Attributes());
        foreach (var node in source.Nodes())
        {
            if (node is XElement group && IsGroup(group))
                copy.Add(CopyKeeping(group, first, next, ref shape));
            else if (node is not XElement drawn || !IsShape(drawn))
                copy.Add(node);
            else if (shape++ is var index && index >= first && index < next)
                copy.Add(drawn);
        }

        return copy;
    }

    /// <summary>The shapes that are drawn, as opposed to those that definitions and clip paths hold.</summary>
    private static IEnumerable<XElement> Shapes(XElement parent) =>
        parent.Elements().SelectMany(child => IsGroup(child) ? Shapes(child) : IsShape(child) ? [child] : []);

    private static bool IsGroup(XElement element) => element.Name.LocalName == "g";

    private static bool IsShape(XElement element) => ShapeNames.Contains(element.Name.LocalName);

    private static Bone BoneOf(XElement? element) => Bones.GetValueOrDefault(element?.Attribute("id")?.Value ?? "");
}
