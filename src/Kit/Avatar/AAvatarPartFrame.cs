/*
 * Keeps one child object for each sprite layer. SetSprites destroys the old layers, has the
 * subclass build new ones through AddLayer, then applies the stored order and alpha to them.
 */
namespace Common.Avatar;

/// <summary>The sprite layers of a part in one direction.</summary>
public abstract class AAvatarPartFrame : Component
{
    public int frameDirection;
    public int order;
    public float alpha = 1;

    /// <summary>
    /// Materials pair with sprites by index, so there must be at least as many.
    /// </summary>
    public virtual void SetSprites(List<Sprite> sprites, List<Material> materials)
    {
        ClearSprites();
        for (var i = 0; i < sprites.Count; i++)
            AddLayer(SceneObject.Create(string.Format("{0}_{1}", Owner.Name, i), Owner), sprites[i], materials[i]);
        SetOrder(order);
        SetAlpha(alpha);
    }

    public abstract void ClearSprites();

    public virtual void SetOrder(int value) => order = value;

    public virtual void SetAlpha(float value) => alpha = value;

    protected abstract void AddLayer(SceneObject layer, Sprite sprite, Material material);
}
