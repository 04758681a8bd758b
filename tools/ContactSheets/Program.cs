/*
 * Draws the SVG files of a folder tree onto contact sheets, two PNG files for each folder that has
 * a usable picture: one at the drawings' own size and one of thumbnails. Read loads a file or
 * reports and counts it as unreadable, and Sheet lays out and saves the rest. Unreadable files do
 * not stop the run, but they make the exit code 1.
 */
using System.Xml;
using ContactSheets;
using SkiaSharp;
using Svg.Skia;

const int ThumbnailSize = 64;

if (args.Length > 2 || !Directory.Exists(args.ElementAtOrDefault(0) ?? "content"))
{
    Console.Error.WriteLine("Usage, from the repository's root: dotnet run --project tools/ContactSheets [art folder] [output folder]");
    return 2;
}

var source = Path.GetFullPath(args.ElementAtOrDefault(0) ?? "content");
var output = Directory.CreateDirectory(args.ElementAtOrDefault(1) ?? Path.Combine("out", "contact-sheets")).FullName;
var unreadable = 0;

// Sorting before the grouping keeps folders and pictures in the same order from run to run, as
// GroupBy preserves the order it is given.
var files = Directory.EnumerateFiles(source, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
foreach (var folder in files.GroupBy(file => Path.GetDirectoryName(file)!))
{
    // ToList matters here: enumerating the query again would load each file and count its failures
    // again.
    var pictures = folder.Select(Read).OfType<Picture>().ToList();
    // Sheet.Save needs at least one picture, as it takes the largest edge of its cells.
    if (pictures.Count == 0)
        continue;

    var sheet = Path.Combine(output, SheetName(folder.Key));
    Sheet.Save(pictures, $"{sheet}.png");
    // The longer side becomes 64, so a drawing of 200 by 100 is shown at 64 by 32.
    Sheet.Save([.. pictures.Select(picture => picture.FittedTo(ThumbnailSize))], $"{sheet}-{ThumbnailSize}.png");
    Console.WriteLine($"{sheet}.png: {pictures.Count} pictures");
}

return unreadable == 0 ? 0 : 1;

// A folder "units/orcs" below the source becomes "units-orcs"; the source itself has the relative
// path "." and goes by its own name.
string SheetName(string folder) =>
    Path.GetRelativePath(source, folder) is var path and not "."
        ? path.Replace(Path.DirectorySeparatorChar, '-')
        : new DirectoryInfo(folder).Name;

Picture? Read(string file)
{
    try
    {
        // The reader owns its drawing, so it is left undisposed for as long as the program runs.
        return new SKSvg().Load(file) is SKPicture { CullRect: { Width: > 0, Height: > 0 } } drawing
            ? new Picture(Path.GetFileNameWithoutExtension(file), drawing)
            : throw new InvalidDataException("it has no size");
    }
    catch (Exception error) when (error is XmlException or InvalidDataException or IOException)
    {
        Console.Error.WriteLine($"{file} is not a usable picture: {error.Message}");
        unreadable++;
        return null;
    }
}
