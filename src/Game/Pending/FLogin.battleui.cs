/*
 * RandomString gives the same result for any length, so its results are not distinct.
 */
namespace CurrentGame.Online;

public partial class FLogin
{
    public string RandomString(int length) => "";
}

/// <summary>
/// ServerTimestamp is one shared object, recognisable by reference.
/// </summary>
public static class CloudDocuments
{
    public static readonly object ServerTimestamp = new();
    /// <summary>
    /// Stores nothing, and calls done with an error text before returning, so callers must be ready
    /// for the callback during the call.
    /// </summary>
    public static void Set(string collection, string id, object document, Action<string?> done) => done("There is no back end.");
}
