namespace CurrentGame.UI;

/// <summary>Shows one of its frames, by rarity.</summary>
public sealed class ItemIconRarity : Component
{
    public List<SceneObject> frames = [];

    public void SetData(int rarity) => frames.For((grade, frame) => frame.Active = grade == rarity);
}
