namespace Common.Avatar;

/// <summary>A character's chosen looks. Whoever edits them calls <see cref="InvokeChanged"/> afterwards.</summary>
[Shared]
public sealed class AvatarAppearanceData
{
    public AvatarGenderId gender;
    public int eyesIndex;
    public int hairIndex;

    /// <summary>From 0 to 1 along the body's skin gradient.</summary>
    public float skinTone;

    public Color hairColor;
    public Color eyesColor;
    public Color armorColorA;
    public Color armorColorB;
    public Color armorColorC;

    public event Action? Changed;

    public void InvokeChanged() => Changed?.Invoke();
}
