namespace BattleSystem.Hud;

/// <summary>The tap on a hero's card: it puts the hero on a free cell, or takes a placed one back.</summary>
public sealed class CardDown : Component
{
    /// <summary>When the last tap on any card was accepted.</summary>
    public static float lastTm = LongAgo;

    public Button clicko = null!;

    private const float LongAgo = -1;
    private const float TapPause = 0.2f;

    static CardDown() => Runtime.OnReset(() => lastTm = LongAgo);

    public void Click()
    {
        if (Time.Now - lastTm < TapPause || Owner.Require<ViewItem>().item is not { } card)
            return;

        lastTm = Time.Now;
        if (card.onBattlefield)
            MainStates.instance.Released(Vector3.Zero, card.rMonster?.Owner, forceCancel: true);
        else if (MainStates.instance.HasRoomFor(card))
            Place(card);
        else
            UICards.instance.ShowMaxSizeMessage();
    }

    private static void Place(Itemo card)
    {
        var cell = MonsterSpawn.instance.GetFree();
        if (!MonsterSpawn.instance.IsFree((int)cell.X, (int)cell.Y))
            return;

        MainStates.instance.PlaceMonsterByItem(card, cell);
        MainStates.instance.TeamUpdated();
        MainStates.instance.ShowPlacementCells();
    }
}
