/*
 * Finds and hides interface elements by name.
 */
namespace CurrentGame.UI;

public partial class UIManager : Component
{
    public bool AnyElementActive => false;
    /// <summary>
    /// Gives the default of T, which is null for reference types, so check before use.
    /// </summary>
    public T GetElement<T>(string name) => default!;
    public void HideElement(string name) { }
}
