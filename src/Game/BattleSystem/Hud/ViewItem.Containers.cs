namespace BattleSystem.Hud;

public sealed partial class ViewItem
{
    /// <summary>Shows cards in a container's children. Children are added where needed, and emptied but never removed.</summary>
    /// <param name="root">The container.</param>
    /// <param name="cards">In the children's order, except for children marked with a <see cref="DerSlot"/>.</param>
    /// <param name="click">Gets the clicked view's object.</param>
    /// <param name="template">A view to add more of; without one the container does not grow.</param>
    /// <param name="onDrag">See <see cref="PDown"/>.</param>
    /// <param name="onRelease">See <see cref="PDown.onEndDrag"/>.</param>
    /// <param name="match">Finds a card for a slot in which none is worn.</param>
    /// <param name="eachFrame">Runs in every frame of a drag.</param>
    public static void FillContainer(
        SceneObject root, List<Itemo> cards, Action<SceneObject>? click = null, SceneObject? template = null,
        Action<SceneObject>? onDrag = null, Action<Vector3>? onRelease = null, Func<Itemo, DerSlot, bool>? match = null,
        Action<SceneObject>? eachFrame = null)
    {
        List<SceneObject> places = [.. root.Children];
        AddViews(places, root, cards.Count, template);
        FillPlaces(places, cards, match, new Handlers(click, onDrag, onRelease, eachFrame));
    }

    /// <summary>The same for places that hang anywhere in the hierarchy.</summary>
    public static void FillContainer(
        CombRoot root, List<Itemo> cards, Action<SceneObject>? click = null, SceneObject? template = null,
        Action<SceneObject>? onDrag = null, Action<Vector3>? onRelease = null, Func<Itemo, DerSlot, bool>? match = null,
        Action<SceneObject>? eachFrame = null)
    {
        AddViews(root.childs, root.Owner, cards.Count, template);
        FillPlaces(root.childs, cards, match, new Handlers(click, onDrag, onRelease, eachFrame));
    }

    /// <summary>The plain form, without slots. A click names the first child of the place.</summary>
    public static void FillContainer(
        SceneObject root, ExtendedList<Itemo> cards, Action<SceneObject>? click = null, SceneObject? template = null,
        Action<SceneObject>? onDrag = null, Action<Vector3>? onRelease = null)
    {
        while (template is not null && root.Children.Count < cards.Count)
            template.Copy(root);
        foreach (var (index, place) in root.Children.Index())
            FillPlace(place, cards.ElementAtOrDefault(index), new Handlers(_ => click?.Invoke(place.Children[0]), onDrag, onRelease, null));
    }

    private static ViewItem? ViewIn(SceneObject place) => place.GetInChildren<ViewItem>(includeInactive: true);

    private static void AddViews(List<SceneObject> places, SceneObject parent, int cardCount, SceneObject? template)
    {
        if (template is null || cardCount < places.Count(place => ViewIn(place) is not null))
            return;

        foreach (var place in places)
        {
            if (ViewIn(place) is null)
                template.Copy(place);
            place.Active = true;
        }

        while (places.Count < cardCount)
            places.Add((places is [var holder, ..] && !holder.Has<ViewItem>() ? holder : template).Copy(parent));
    }

    private static void FillPlaces(List<SceneObject> places, List<Itemo> cards, Func<Itemo, DerSlot, bool>? match, Handlers handlers)
    {
        foreach (var (index, place) in places.Index())
        {
            var card = place.GetInChildren<DerSlot>(includeInactive: true) is { } slot
                ? cards.Find(card => card.usedSlot == slot.slot) ?? cards.Find(card => match?.Invoke(card, slot) == true)
                : cards.ElementAtOrDefault(index);
            FillPlace(place, card, handlers);
        }
    }

    private static void FillPlace(SceneObject place, Itemo? card, Handlers handlers)
    {
        if (ViewIn(place) is not { } view)
            return;

        view.onClick = card is null ? null : () => handlers.Click?.Invoke(view.Owner);
        view.Fill(card);
        if (place.GetInChildren<PDown>(includeInactive: true) is not { } press)
            return;
        press.eachFrame = handlers.EachFrame;
        (press.onDrag, press.onEndDrag) = card is null ? (null, null) : (handlers.Drag, handlers.Release);
    }

    private sealed record Handlers(
        Action<SceneObject>? Click, Action<SceneObject>? Drag, Action<Vector3>? Release, Action<SceneObject>? EachFrame);
}
