namespace BattleSystem.Battlefield;

/// <summary>The obstacle pictures of one background, for the map characters from '2' up.</summary>
public sealed class BinomSprites
{
    /// <summary>As <see cref="binomNum"/>: the set that serves every background.</summary>
    public const int Shared = -1;

    public int binomNum;
    public List<Sprite> sprites = [];
}
