namespace Engine.Drawing;

/// <summary>The pictures of one content folder, looked up by name.</summary>
[Shared]
public sealed class SpriteAtlas(string folder)
{
    public Sprite? this[string name] => Content.Sprite($"{folder}/{name}");
}
