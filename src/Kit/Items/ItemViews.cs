using System.Globalization;
using Common.Tools;
using R3;

namespace Common.Items;

/// <summary>Something that shows an item.</summary>
public abstract class AItemView : Component
{
    public ItemModel? model { get; private set; }

    public virtual void SetModel(ItemModel item) => model = item;
}

/// <summary>The item's picture, which its scene object supplies.</summary>
public sealed class ItemIconView : AItemView;

/// <summary>An icon with the count that the item had when it was set.</summary>
public class ItemView : AItemView
{
    public AItemView itemIconView = null!;
    public SceneObject quantityContainer = null!;
    public Label quantityText = null!;

    public override void SetModel(ItemModel item)
    {
        base.SetModel(item);
        itemIconView.SetModel(item);
        quantityContainer.Active = item.stackable;
        if (item.stackable)
            quantityText.Text = item.count.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>An icon whose count follows the item's.</summary>
public sealed class DynamicItemView : ItemView
{
    private IDisposable? subscription;

    public override void SetModel(ItemModel item)
    {
        base.SetModel(item);
        subscription?.Dispose();
        subscription = item.stackable ? item.countRx.SubscribeToText(quantityText) : null;
    }

    protected override void OnDestroy() => subscription?.Dispose();
}

/// <summary>A required item, whose text is red while there is too little of it.</summary>
public sealed class SufficientItemView : AItemView
{
    public ItemView itemView = null!;
    public Label text = null!;

    private Color textDefaultColor;
    private IDisposable? subscription;

    public void SetModel(ItemModel item, Observable<bool> sufficient)
    {
        SetModel(item);
        subscription?.Dispose();
        itemView.SetModel(item);
        subscription = sufficient.Subscribe(enough => text.Color = enough ? textDefaultColor : Color.Red);
    }

    protected override void OnCreate() => textDefaultColor = text.Color;

    protected override void OnDestroy() => subscription?.Dispose();
}
