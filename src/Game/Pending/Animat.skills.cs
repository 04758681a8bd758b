/*
 * CrossFade accepts an animation name and a time, and changes nothing.
 */
namespace BattleSystem.Presentation;

public partial class Animat : Component
{
    public void CrossFade(string anim, float tm) { }
}
