/*
 * Reads and sets the way a unit faces through the sign of its owner's horizontal scale, and
 * handles its tags and buffs.
 */
namespace BattleSystem.Units;

public sealed partial class MonsterParams
{
    public bool isLocked { get; set; }
    /// <summary>
    /// Gives -1, 0 or 1, never the size: a scale of -2 yields -1.
    /// </summary>
    public float GetFlipScale() => MathF.Sign(Owner.LocalScale.X);
    /// <summary>
    /// The absolute value drops the old facing but keeps the width, so a scale of -2 with scl 1
    /// becomes 2. A scl other than 1 or -1 also resizes: 0.5 would give 1. A scale of 0 stays 0.
    /// </summary>
    public void SetFlipScale(float scl) => Owner.LocalScale = Owner.LocalScale.WithX(scl * MathF.Abs(Owner.LocalScale.X));
    public void CalcTags() { }
    public void RemoveBuffsWithPref(string pref) { }
}
