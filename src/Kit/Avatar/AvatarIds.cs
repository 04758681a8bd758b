/*
 * Names the parts and variants that select sprites, timelines and poses. Values count up from 0 in
 * the order written, so inserting a name shifts those after it.
 */
namespace Common.Avatar;

public enum AvatarPartId { torso, hips, head, uparm, dwarm, hand, upleg, dwleg, foot, weapon, plate, eyes, hair, hair_rear }

public enum AvatarPartSide { Any, Front, Back }

public enum AvatarGenderId { male, female, unisex }

/// <summary>
/// TimelineFor falls back to OneHand.
/// </summary>
public enum AnimationStyleId { OneHand, Dual, OneHandShield, TwoHand }

/// <summary>
/// Anything keeps the weapon as the previous animation left it.
/// </summary>
public enum ShowWeaponEnum { Show, Hide, Anything }

public enum AnimationId
{
    idle, damage, fall, layIdle, layDamage, stun, stunIdle, block, dodge, stagger, staggerBlock, moveForward, moveBackward,
    counter, getCountered, getCounteredHand, attackLight0, attackLight1, attackConnectorRound, attackConnectorRaise,
    attackConnectorPunch, attackHeavySwordAir, attackHeavyPunchAir, attackHeavySwordAim, attackHeavyPunchAim,
    attackStarterProjectile, attackStarterBuff, attackHeavyProjectile, attackHeavyCastUp, attackFinisherSword,
    attackFinisherPunch, appear,
}
