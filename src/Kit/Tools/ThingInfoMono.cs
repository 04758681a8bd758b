using Common.ThingsInput;

namespace Common.Tools;

/// <summary>Gives a scene object a fixed identity for pointer input.</summary>
public sealed class ThingInfoMono : Component, IThingInfo
{
    public int groupId { get; init; }

    public int index { get; init; }
}
