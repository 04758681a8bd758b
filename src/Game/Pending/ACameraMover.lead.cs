/*
 * InitializeCamera returns at once and sets nothing up.
 */
namespace CurrentGame.Merge;

public partial class ACameraMover : Component
{
    public void InitializeCamera() { }
}
