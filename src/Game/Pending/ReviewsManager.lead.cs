/*
 * Makes the reviews manager a component with its own parameterless Initialize.
 */
namespace CurrentGame.UI;

public partial class ReviewsManager : Component
{
    public void Initialize() { }
}
