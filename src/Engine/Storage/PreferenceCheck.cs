using System.Collections.Immutable;

namespace Engine.Storage;

/// <summary>
/// Reads stored preferences the way the game will, before the store accepts the file they came from. Any exception marks
/// the file as damaged; a <see cref="NewerVersionException"/> marks it as another version's to keep.
/// </summary>
public delegate void PreferenceCheck(ImmutableDictionary<string, object> values);

/// <summary>The preferences were written by a version of the game newer than this one.</summary>
public sealed class NewerVersionException(string message) : Exception(message);
