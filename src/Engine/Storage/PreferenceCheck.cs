using System.Collections.Immutable;

namespace Engine.Storage;

/// <summary>
/// Reads stored preferences the way the game will, before the store accepts the file they came from. Any exception marks
/// the file as damaged; a <see cref="NewerVersionException"/> marks it as another version's to keep, and a
/// <see cref="NothingSavedException"/> as one that is damaged only if an older file holds something.
/// </summary>
/// <returns>What to load: the values as they are, or without entries that the game does not carry forward.</returns>
public delegate ImmutableDictionary<string, object> PreferenceCheck(ImmutableDictionary<string, object> values);

/// <summary>The preferences were written by a version of the game newer than this one.</summary>
public sealed class NewerVersionException(string message) : Exception(message);

/// <summary>
/// The preferences hold nothing that the game keeps there, as after a first start cut short. While an older file holds
/// something, such a file is damage; it never becomes the previous version.
/// </summary>
/// <param name="values">What to load when no older file holds anything either.</param>
public sealed class NothingSavedException(string message, ImmutableDictionary<string, object> values) : Exception(message)
{
    public ImmutableDictionary<string, object> Values => values;
}

/// <summary>The preferences have grown past what the store would read back, so they are not written.</summary>
public sealed class TooLargeToSaveException(string message) : IOException(message);

/// <summary>The data folder went away while the game ran, and another copy of the game has claimed the one made in its place.</summary>
public sealed class FolderTakenException(string message) : IOException(message);

/// <summary>A key that a file holds more than once reaches the check with its other values beside it, under marked names.</summary>
public static class PreferenceRepeats
{
    /// <summary>Follows the key, before the number of the repeat: "gameModel#repeated-1". The store writes no key so.</summary>
    public const string Mark = "#repeated-";
}
