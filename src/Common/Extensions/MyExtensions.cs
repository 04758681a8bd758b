/*
 * Shortens a text to its first characters, adding no ellipsis.
 */
namespace Common.Extensions;

/// <summary>Helpers for texts.</summary>
public static class MyExtensions
{
    public static string Truncate(this string s, int length) => s.Length <= length ? s : s[..length];
}
