/*
 * Takes requests for location help; the call needs no arguments and returns nothing.
 */
namespace CurrentGame.Help;

public partial class HelpController
{
    public void ShowLocationHelp() { }
}
