namespace Common.Avatar;

/// <summary>What a wearable item adds to the doll.</summary>
[Shared]
public sealed class AvatarApparelConfig
{
    public int id;
    public AvatarApparelData data = new();
}

public sealed class AvatarApparelData
{
    public List<AvatarApparelPartData> parts = [];
}

public sealed class AvatarApparelPartData
{
    public AvatarGenderId gender;
    public AvatarPartId partId;

    /// <summary>Only weapons care.</summary>
    public AvatarPartSide partSide;

    /// <summary>One for each frame direction. A plate has three for the front, then three for the back.</summary>
    public List<Sprite> sprites = [];

    public bool showBody;
}
