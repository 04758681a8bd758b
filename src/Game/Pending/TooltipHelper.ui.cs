/*
 * Receives word that a tooltip has closed, as a static call that needs no instance.
 */
namespace CurrentGame.UI;

public static partial class TooltipHelper
{
    public static void OnTooltipClose() { }
}
