namespace Desktop;

/// <summary>
/// The operating system's own message box, for what a player must read when the game has no window to say it in: a start
/// that is refused, or a crash. Started from a desktop launcher, with no terminal, it is all that the player sees.
/// </summary>
internal static unsafe class SystemMessageBox
{
    /// <summary>Shows an error and waits until the player closes it. It needs neither the game's window nor its video.</summary>
    /// <returns>Whether a box could be shown; without a display there is none.</returns>
    public static bool ShowError(string title, string message)
    {
        try
        {
            return SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
