/*
 * CrossFade has the same signature as Animat's, and likewise changes nothing.
 */
namespace BattleSystem.Presentation;

public partial class Animat2 : Component
{
    public void CrossFade(string anim, float tm) { }
}
