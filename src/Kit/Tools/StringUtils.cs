namespace Common.Tools;

/// <summary>Changes the case of a text's first letter, and of nothing else.</summary>
public static class StringUtils
{
    public static string? ToCamelCase(string? text) => string.IsNullOrEmpty(text) ? text : char.ToLowerInvariant(text[0]) + text[1..];

    public static string? ToPascalCase(string? text) => string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
