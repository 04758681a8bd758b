using AppIcon;

if (args.Length != 3 || !File.Exists(args[0]) || !File.Exists(args[1]))
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/AppIcon <icon.svg> <small icon.svg> <output folder>");
    return 2;
}

var icon = Rendering.Load(args[0]);
var smallIcon = Rendering.Load(args[1]);
var output = Directory.CreateDirectory(args[2]).FullName;

// Below this size the full drawing's outline and crown blur into a smudge, so the small drawing stands in.
const int SmallestFullSize = 48;
var pictures = IconFiles.Sizes.ToDictionary(size => size, size => Rendering.Png(size < SmallestFullSize ? smallIcon : icon, size));

foreach (var (size, png) in pictures)
    File.WriteAllBytes(Path.Combine(output, $"quorlan-{size}.png"), png);
File.WriteAllBytes(Path.Combine(output, "Quorlan.ico"), IconFiles.Ico(pictures));
File.WriteAllBytes(Path.Combine(output, "Quorlan.icns"), IconFiles.Icns(pictures));
Console.WriteLine($"Drew the icons in {output}");
return 0;
