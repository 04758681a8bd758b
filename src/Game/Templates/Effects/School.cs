namespace Templates.Effects;

/// <summary>A kind of power, which gives an ultimate its colour, its motes and, by its name, its sound.</summary>
internal sealed record School(string Name, Color Color, string Mote)
{
    public static readonly School Fire = new("Fire", Color.Rgb(0xff8a3c), "flame");
    public static readonly School Frost = new("Frost", Color.Rgb(0x7fd6ff), "snow");
    public static readonly School Storm = new("Storm", Color.Rgb(0x8fb4ff), "bolt");
    public static readonly School Holy = new("Holy", Color.Rgb(0xffe27a), "sparkle");
    public static readonly School Dark = new("Dark", Color.Rgb(0xb574f5), "wisp");
    public static readonly School Nature = new("Nature", Color.Rgb(0xa4ec5a), "leaf");
    public static readonly School War = new("War", Color.Rgb(0xff5c4a), "star");
}
