namespace Common.Views;

/// <summary>Shows its pictures once, in order, and then destroys its object.</summary>
public sealed class SpriteAnimation : Component
{
    public SpriteRenderer spriteRenderer = null!;
    public List<Sprite> sprites = [];
    public int fps = 30;

    public IEnumerator<Wait> PlayCoroutine(int fps)
    {
        foreach (var sprite in sprites)
        {
            spriteRenderer.Sprite = sprite;
            yield return Wait.Seconds(1f / fps);
        }

        Owner.Destroy();
    }

    protected override void OnStart() => StartRoutine(PlayCoroutine(fps));
}
