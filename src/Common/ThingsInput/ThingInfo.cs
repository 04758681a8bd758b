namespace Common.ThingsInput;

/// <summary>Something that can be clicked, hovered or dragged: an object with an identity of its own, or a cell of a grid.</summary>
public interface IThingInfo
{
    int groupId { get; }

    int index { get; }
}

public sealed record ThingInfo(int groupId, int index) : IThingInfo;
