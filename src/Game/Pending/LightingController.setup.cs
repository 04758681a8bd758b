/*
 * Answers colour queries with white, whatever position or intensity is passed.
 */
namespace CurrentGame.Merge;

public partial class LightingController : Component
{
    public Color GetColorAt(Vector3 position, float intensity) => Color.White;
}
