using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// All that decides how a view is drawn, written down in drawing order, one entry a renderer, to be compared with another
/// frame's. Objects are compared by reference and numbers bit for bit, so that equal entries mean equal drawings; a text or an
/// object that is merely equal counts as a change, which only costs a repainting.
/// </summary>
internal sealed class LookRecord
{
    /// <summary>Screen pixels around a renderer's box that its drawing may reach: outlines, glows and rims.</summary>
    private const float Reach = 32;

    private readonly List<object?> things = [];
    private readonly List<int> numbers = [];
    private readonly List<Entry> entries = [];
    private (int Things, int Numbers) entryStart;

    public void Clear()
    {
        things.Clear();
        numbers.Clear();
        entries.Clear();
        entryStart = (0, 0);
    }

    /// <summary>Starts the entry of something drawn. What comes before the first entry is the view's own setting.</summary>
    public void BeginEntry()
    {
        EndEntry(null);
        entryStart = (things.Count, numbers.Count);
    }

    /// <summary>Ends the entry of something that draws within that box of the screen; a setting of the view has none.</summary>
    public void EndEntry(SKRect? box)
    {
        if (things.Count == entryStart.Things && numbers.Count == entryStart.Numbers)
            return;
        var reach = box ?? SKRect.Empty;
        reach.Inflate(Reach + reach.Width / 10, Reach + reach.Height / 10);
        entries.Add(new Entry(entryStart.Things, things.Count, entryStart.Numbers, numbers.Count, box is null ? null : reach));
        entryStart = (things.Count, numbers.Count);
    }

    public void Add(object? thing) => things.Add(thing);

    public void Add(int number) => numbers.Add(number);

    public void Add(bool flag) => numbers.Add(flag ? 1 : 0);

    public void Add(float number) => numbers.Add(BitConverter.SingleToInt32Bits(number));

    public void Add(Vector2 vector)
    {
        Add(vector.X);
        Add(vector.Y);
    }

    public void Add(Vector3 vector)
    {
        Add(vector.Xy());
        Add(vector.Z);
    }

    public void Add(Color color)
    {
        Add(color.R);
        Add(color.G);
        Add(color.B);
        Add(color.A);
    }

    public void Add(in Matrix3x2 matrix)
    {
        Add(new Vector2(matrix.M11, matrix.M12));
        Add(new Vector2(matrix.M21, matrix.M22));
        Add(matrix.Translation);
    }

    /// <summary>The part of the screen whose drawing differs from the other record's, or null where the two cannot be compared.</summary>
    /// <returns>An empty box when nothing differs.</returns>
    public SKRect? ChangedSince(LookRecord other)
    {
        EndEntry(null);
        other.EndEntry(null);
        if (entries.Count != other.entries.Count)
            return null;

        var changed = SKRect.Empty;
        for (var i = 0; i < entries.Count; i++)
        {
            var (mine, theirs) = (entries[i], other.entries[i]);
            if (SameEntries(mine, other, theirs))
                continue;
            if (mine.Box is not { } now || theirs.Box is not { } before)
                return null;
            changed = Union(changed, Union(now, before));
        }

        return changed;
    }

    private static SKRect Union(SKRect one, SKRect other) => one.IsEmpty ? other : other.IsEmpty ? one : SKRect.Union(one, other);

    private bool SameEntries(Entry mine, LookRecord other, Entry theirs)
    {
        var myNumbers = CollectionsMarshal.AsSpan(numbers)[mine.FirstNumber..mine.EndNumber];
        var theirNumbers = CollectionsMarshal.AsSpan(other.numbers)[theirs.FirstNumber..theirs.EndNumber];
        if (mine.EndThing - mine.FirstThing != theirs.EndThing - theirs.FirstThing || !myNumbers.SequenceEqual(theirNumbers))
            return false;
        for (var i = 0; i < mine.EndThing - mine.FirstThing; i++)
        {
            if (!ReferenceEquals(things[mine.FirstThing + i], other.things[theirs.FirstThing + i]))
                return false;
        }

        return true;
    }

    private readonly record struct Entry(int FirstThing, int EndThing, int FirstNumber, int EndNumber, SKRect? Box);
}
