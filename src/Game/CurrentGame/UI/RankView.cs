namespace CurrentGame.UI;

/// <summary>Shows a star rank as one of its images: the first for one star, and again for four or more.</summary>
public sealed class RankView : Component
{
    public SceneObject[] images = [];

    public void SetData(int stars)
    {
        var index = stars < 4 ? stars - 1 : 0;
        for (var i = 0; i < images.Length; i++)
            images[i].Active = i == index;
    }
}
