using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>A chest's loot, in the order it comes out, and how much of it has.</summary>
public sealed class MergeItemChest : SaveRecord
{
    [JsonProperty] internal List<string> _chestLoot = [];
    [JsonProperty] internal int _chestLootIndex;

    public List<string> chestLoot { get => _chestLoot; set => Change(ref _chestLoot, value); }
    public int chestLootIndex { get => _chestLootIndex; set => Change(ref _chestLootIndex, value); }
}

/// <summary>Values that the save format reserves for a hero; no rule sets them.</summary>
public sealed class MergeItemHero : SaveRecord
{
    [JsonProperty] private float _attackBuff;
    [JsonProperty] private float _hpBuff;
    [JsonProperty] private float _attackBuffArtifact;
    [JsonProperty] private float _hpBuffArtifact;

    public float attackBuff { get => _attackBuff; set => Change(ref _attackBuff, value); }
    public float hpBuff { get => _hpBuff; set => Change(ref _hpBuff, value); }
    public float attackBuffArtifact { get => _attackBuffArtifact; set => Change(ref _attackBuffArtifact, value); }
    public float hpBuffArtifact { get => _hpBuffArtifact; set => Change(ref _hpBuffArtifact, value); }
}

/// <summary>What was last sold to a trash chest, for the undo.</summary>
public sealed class MergeItemTrashChest : SaveRecord
{
    [JsonProperty] internal List<string> _undoItemIds = [];

    public List<string> undoItemIds { get => _undoItemIds; set => Change(ref _undoItemIds, value); }
}
