/*
 * Gathers what one picture shows, then draws it from back to front. Collect walks a scene subtree
 * and files visible renderers under their sort keys; a running SortingGroup's members go into a
 * nested list that takes one place in its parent. AddLook keeps the contents, so it can run before
 * Flush, which draws and empties the lists.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>The renderers, groups and layers that sort against each other in one picture.</summary>
internal sealed class DrawList
{
    private readonly List<object> things = [];
    /// <summary>
    /// Sort keys with an index into things. Only places are reordered, so both lists must be filled
    /// and cleared together.
    /// </summary>
    private readonly List<Place> places = [];

    public bool LowerInFront { get; set; }

    public bool IsEmpty => things.Count == 0;

    public void Add(IScreenLayer layer) => Add(layer, layer.SortingOrder, layer.Depth, 0);

    /// <summary>Adds what a subtree shows within the view.</summary>
    public void Collect(SceneObject node, Rect view)
    {
        if (!node.ActiveInHierarchy)
            return;

        var group = node.Get<SortingGroup>() is { IsRunning: true } running ? running : null;
        var list = group?.Members ?? this;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer renderer && renderer.IsVisibleIn(view))
                list.Add(renderer, renderer.SortingOrder, node.Position.Z, list.HeightOf(node));
        }

        foreach (var child in node)
            list.Collect(child, view);
        // Comes after the subtree, since only then is it known whether the group shows anything.
        // One place for the whole group keeps outside things from drawing between its members.
        if (group is not null && !list.IsEmpty)
            Add(list, group.SortingOrder, node.Position.Z, HeightOf(node));
    }

    /// <summary>Writes down, in drawing order, all that the picture depends on, and keeps the list.</summary>
    /// <returns>False when that cannot be told for all of it.</returns>
    public bool AddLook(LookRecord look, in Matrix3x2 worldToCanvas)
    {
        foreach (var place in Sorted())
        {
            // A screen layer falls to the last case, so a list that holds one cannot be told.
            var known = things[place.Index] switch
            {
                Renderer renderer => renderer.AddLook(look, worldToCanvas),
                DrawList group => group.AddLook(look, worldToCanvas),
                _ => false,
            };
            if (!known)
                return false;
        }

        return true;
    }

    /// <summary>Empties the list without drawing.</summary>
    public void Clear()
    {
        // Nested lists belong to their groups and would otherwise carry these renderers into the
        // next collection.
        foreach (var thing in things)
            (thing as DrawList)?.Clear();
        things.Clear();
        places.Clear();
    }

    /// <summary>Draws everything in order, and empties the list.</summary>
    public void Flush(SKCanvas canvas, in Matrix3x2 worldToCanvas)
    {
        foreach (var place in Sorted())
        {
            switch (things[place.Index])
            {
                case Renderer renderer:
                    renderer.Render(canvas, worldToCanvas);
                    break;
                case DrawList group:
                    group.Flush(canvas, worldToCanvas);
                    break;
                case IScreenLayer layer:
                    Draw(layer, canvas);
                    break;
            }
        }

        things.Clear();
        places.Clear();
    }

    private Span<Place> Sorted()
    {
        var sorted = CollectionsMarshal.AsSpan(places);
        sorted.Sort();
        return sorted;
    }

    private static void Draw(IScreenLayer layer, SKCanvas canvas)
    {
        var saved = canvas.Save();
        try
        {
            canvas.ResetMatrix();
            layer.Draw(canvas);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        // Also undoes saves left open by a layer that threw, so later things keep their canvas
        // state.
        canvas.RestoreToCount(saved);
    }

    private float HeightOf(SceneObject node) => LowerInFront ? node.Position.Y : 0;

    private void Add(object thing, int order, float depth, float height)
    {
        places.Add(new Place(order, depth, height, things.Count));
        things.Add(thing);
    }

    private readonly record struct Place(int Order, float Depth, float Height, int Index) : IComparable<Place>
    {
        /// <summary>
        /// Negative means drawn earlier: lower order, then higher z, then higher y. Place (0, 5, 0,
        /// 1) precedes (0, 2, 0, 0), as 2 compared with 5 is negative. Index settles ties, because
        /// the span's sort is not stable.
        /// </summary>
        public int CompareTo(Place other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Height != other.Height ? other.Height.CompareTo(Height)
            : Index.CompareTo(other.Index);
    }
}
