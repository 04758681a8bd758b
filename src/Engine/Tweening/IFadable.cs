namespace Engine.Tweening;

/// <summary>Something with an opacity, which <see cref="SceneTweens.FadeTo"/> can animate.</summary>
public interface IFadable
{
    float Alpha { get; set; }
}
