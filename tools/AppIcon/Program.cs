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
// A Mac's icons leave a tenth of each side empty (100 of 1,024 pixels) for the shadow that the system adds; Windows and Linux
// icons fill their square.
const float MacMargin = 100 / 1024f;
Dictionary<int, byte[]> Draw(float margin) =>
    IconFiles.Sizes.ToDictionary(size => size, size => Rendering.Png(size < SmallestFullSize ? smallIcon : icon, size, margin));
var pictures = Draw(0);

foreach (var (size, png) in pictures)
    File.WriteAllBytes(Path.Combine(output, $"quorlan-{size}.png"), png);
File.WriteAllBytes(Path.Combine(output, "Quorlan.ico"), IconFiles.Ico(pictures));
File.WriteAllBytes(Path.Combine(output, "Quorlan.icns"), IconFiles.Icns(Draw(MacMargin)));
Console.WriteLine($"Drew the icons in {output}");
return 0;
