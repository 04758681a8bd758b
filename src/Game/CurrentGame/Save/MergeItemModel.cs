/*
 * Holds one item's id, uid and cell, with optional parts whose updates pass through it. Parts
 * assigned through the properties are hooked by ChangePart; those that a read puts straight into
 * the fields wait for Initialize.
 */
using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>One item on a board. Chests, heroes and trash chests carry a part of their own.</summary>
public sealed class MergeItemModel : SaveRecord
{
    [JsonProperty] public string id = null!;

    /// <summary>Unique within the location, and never handed out again.</summary>
    [JsonProperty] public int itemUid;

    [JsonProperty] private Int2 _position;
    [JsonProperty] private MergeItemChest? _chest;
    [JsonProperty] private MergeItemHero? _hero;
    [JsonProperty] private MergeItemTrashChest? _trashChest;
    [JsonProperty] private bool _hidden;

    public Int2 position { get => _position; set => Change(ref _position, value); }
    public bool hidden { get => _hidden; set => Change(ref _hidden, value); }
    public MergeItemChest? chest { get => _chest; set => ChangePart(ref _chest, value); }
    public MergeItemHero? hero { get => _hero; set => ChangePart(ref _hero, value); }
    public MergeItemTrashChest? trashChest { get => _trashChest; set => ChangePart(ref _trashChest, value); }

    public void Initialize() => ForEachPart(Hook);

    public void Dispose() => ForEachPart(Unhook);

    private void ForEachPart(Action<SaveRecord?> action)
    {
        // A part that the item lacks is passed on as null, which the action has to accept.
        action(_chest);
        action(_hero);
        action(_trashChest);
    }

    private void ChangePart<T>(ref T? part, T? value) where T : SaveRecord
    {
        // The old part must be let go before Change overwrites the field, or it would stay hooked
        // with nothing left here to unhook it by.
        Unhook(part);
        Hook(value);
        Change(ref part, value);
    }
}
