namespace Common.Avatar;

/// <summary>The naked bodies, one for each gender. Each needs data for the eyes, hair, plate and weapon parts.</summary>
[Shared]
public sealed class AvatarBodyConfig
{
    public List<AvatarBodyData> bodies = [];
    public Gradient skinToneGradient = null!;
}

public sealed class AvatarBodyData
{
    public AvatarGenderId genderId;
    public List<AvatarBodyPartData> parts = [];
}

public sealed class AvatarBodyPartData
{
    public AvatarPartId partId;

    /// <summary>The point of the sprites that sits on the part's pivot, in pixels from their upper left corner.</summary>
    public Vector2 origin;

    /// <summary>The first is the plain body; eyes and hair have one for each style.</summary>
    public List<AvatarBodyPartEntry> entries = [];
}

public sealed class AvatarBodyPartEntry
{
    public int id;

    /// <summary>One for each frame direction. Hair has two, or four when rear hair follows them.</summary>
    public List<Sprite> sprites = [];
}
