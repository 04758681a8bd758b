namespace BattleSystem.Database;

/// <summary>A task that the player can take on, or a shop entry defined like one.</summary>
[Shared]
public sealed class ElTasko
{
    public string id = "";
    public List<Bon> rewards = [];
    public List<UnoReq> reqStart = [];
    public List<UnoReq> reqFinish = [];
    public List<Bon> reqItems = [];
    public long expire;
    public string description = "";
    public Sprite? icon;
    public string realID = "";
    public float realPrice;
    public int limit = -1;
    public float freeEvery = -1;

    /// <summary>Only what happens after the task has started counts towards it.</summary>
    public bool startStatNew;
}
