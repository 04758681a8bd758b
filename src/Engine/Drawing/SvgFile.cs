using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Drawing;

/// <summary>An SVG picture: what its root element declares, read at once, and its shapes, read when they are first drawn.</summary>
internal sealed class SvgFile
{
    /// <summary>What <see cref="XElement.Parse(string)"/> reads with, so that both accept the same files.</summary>
    private static readonly XmlReaderSettings AsWhenParsed = new() { DtdProcessing = DtdProcessing.Parse, MaxCharactersFromEntities = 10_000_000 };

    private readonly string origin;

    /// <summary>Let go once read, since the recorded shapes hold all that is drawn: a few megabytes over all the pictures.</summary>
    private string? text;

    /// <summary>The picture and its rig are made apart, on whichever threads ask first, from the one text.</summary>
    private readonly Lock reading = new();

    private bool pictureRecorded;
    private bool rigCut;

    /// <summary>Whether the picture has movable groups, once its text has been parsed.</summary>
    private bool? rigged;

    /// <param name="origin">How errors name the picture.</param>
    public SvgFile(string name, string text, string origin)
    {
        this.text = text;
        this.origin = origin;
        Name = name;

        var root = ReadRoot();
        Area = Numbers(root, "viewBox", 4) is [var x, var y, > 0 and var width, > 0 and var height]
            ? SKRect.Create(x, y, width, height)
            : throw Malformed("it needs a viewBox with a positive size");
        Pivot = PivotOf(root) ?? new Vector2(Area.MidX, Area.MidY);
        Slice = Numbers(root, "data-slice", 4) is { } s ? new Borders(s[0], s[1], s[2], s[3]) : default;
        Portrait = Numbers(root, "data-portrait", 4) is { } p ? SKRect.Create(p[0], p[1], p[2], p[3]) : null;
    }

    public string Name { get; }

    public SKRect Area { get; }

    public Vector2 Pivot { get; }

    public Borders Slice { get; }

    public SKRect? Portrait { get; }

    /// <summary>
    /// Records the picture. The text is let go unless the picture has movable groups still to be cut: an item on a board is
    /// only ever drawn whole, and cutting a unit's rig costs twice its picture or more, since every piece is recorded anew.
    /// </summary>
    public SKPicture RecordPicture()
    {
        lock (reading)
        {
            if (rigged is null && text is { } whole && !RigCutter.MayHavePieces(whole) && RenderText(whole) is { } quick)
            {
                (rigged, pictureRecorded) = (false, true);
                LetGoOfTextWhenDone();
                return quick;
            }

            var root = Parse();
            rigged ??= RigCutter.HasPieces(root);
            var picture = Render(root);
            pictureRecorded = true;
            LetGoOfTextWhenDone();
            return picture;
        }
    }

    /// <summary>Cuts the picture into its movable groups, from the text if it is still held; empty when it has none.</summary>
    public IReadOnlyList<RigPiece> CutRig()
    {
        lock (reading)
        {
            if (rigged == false)
                return [];
            var pieces = RigCutter.Cut(this, Parse());
            (rigged, rigCut) = (pieces.Count > 0, true);
            LetGoOfTextWhenDone();
            return pieces;
        }
    }

    private void LetGoOfTextWhenDone()
    {
        if (pictureRecorded && (rigCut || rigged == false))
            text = null;
    }

    private XElement Parse()
    {
        try
        {
            return XElement.Parse(text ?? throw new InvalidOperationException($"{origin} has been read already."));
        }
        catch (XmlException error)
        {
            throw Malformed(error.Message);
        }
    }

    public Vector2? PivotOf(XElement element) => Numbers(element, "data-pivot", 2) is { } p ? new Vector2(p[0], p[1]) : null;

    /// <summary>Records this picture, or an edited copy of it, in viewBox units. The result's cull rectangle fits its shapes.</summary>
    public SKPicture Render(XElement root)
    {
        root.SetAttributeValue("width", Area.Width);
        root.SetAttributeValue("height", Area.Height);

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(Area, useRTree: true);
        canvas.Translate(Area.Left, Area.Top);

        // Each reading has a reader of its own, and readings on several threads at once record the same pictures as one
        // after another, so no thread waits for another's: the frame that needs a picture did wait for the reading ahead.
        using var svg = new SKSvg();
        svg.FromSvg(root.ToString(SaveOptions.DisableFormatting))?.Playback(canvas);

        return recorder.EndRecording();
    }

    /// <summary>
    /// Records a picture without movable groups straight from its text: building a tree of it only to write it out again for
    /// the reader of pictures was a tenth of the garbage that reading it leaves. Null where that reader fails on the text, which
    /// is then read as before, through the tree, and reported as it was.
    /// </summary>
    private SKPicture? RenderText(string whole)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(Area, useRTree: true);
        canvas.Translate(Area.Left, Area.Top);
        try
        {
            var document = Svg.SvgDocument.FromSvg<Svg.SvgDocument>(whole);
            (document.Width, document.Height) = (new Svg.SvgUnit(Area.Width), new Svg.SvgUnit(Area.Height));
            using var svg = new SKSvg();
            svg.FromSvgDocument(document)?.Playback(canvas);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return null;
        }

        return recorder.EndRecording();
    }

    /// <summary>
    /// The root element with its attributes and nothing inside. The rest is only checked, since building its tree costs more
    /// than a start-up that meets hundreds of pictures can spare.
    /// </summary>
    private XElement ReadRoot()
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text!), AsWhenParsed);
            reader.MoveToContent();
            var root = new XElement(XName.Get(reader.LocalName, reader.NamespaceURI));
            for (var more = reader.MoveToFirstAttribute(); more; more = reader.MoveToNextAttribute())
            {
                if (reader.NamespaceURI != XNamespace.Xmlns.NamespaceName)
                    root.SetAttributeValue(XName.Get(reader.LocalName, reader.NamespaceURI), reader.Value);
            }

            reader.MoveToElement();
            reader.Skip();
            while (!reader.EOF)
                reader.Read();
            return root;
        }
        catch (XmlException error)
        {
            throw Malformed(error.Message);
        }
    }

    private float[]? Numbers(XElement element, string attribute, int count)
    {
        if (element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is not { } words)
            return null;

        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (words.Length != count || !float.TryParse(words[i], CultureInfo.InvariantCulture, out numbers[i]))
                throw Malformed($"{attribute} must hold {count} numbers");
        }

        return numbers;
    }

    private InvalidDataException Malformed(string reason) => new($"{origin} is not a usable picture: {reason}");
}
