using BattleSystem.Simulation;

namespace BattleSystem.Database;

/// <summary>A store of stacking cards: the player's loot and heroes, a unit's equipment, or the contents of a loot bag.</summary>
public sealed partial class Inventary : Component
{
    public const int CurrencyStack = 1_000_000;

    /// <summary>Told of new cards before they are added.</summary>
    public Action<List<Itemo>>? onAdd;

    /// <summary>Told of amounts before they are removed.</summary>
    public Action<List<Bon>>? onDel;

    public Action? onRecreated;
    public List<Itemo> items = [];

    /// <summary>Makes sure that each currency has a card.</summary>
    public void AddNeccesary() => AddItems([EmptyPurse("gold"), EmptyPurse("gem")], doSave: false);

    /// <summary>Stacks the cards into the store, draining them. Experience and vip points go to the unit on this object instead.</summary>
    public void AddItems(List<Itemo> newItems, bool doSave)
    {
        onAdd?.Invoke(newItems);
        var unit = Get<MonsterParams>();
        foreach (var card in newItems)
        {
            switch (card.name)
            {
                case "exp": unit?.ReceiveExp(card.amount); break;
                case "vip": unit?.ReceiveVIP(card.amount); break;
                default: Stack(card); break;
            }
        }

        if (doSave)
            MainStates.instance.OrNull()?.Save();
    }

    public List<Itemo> AddItems(List<Bon> items)
    {
        var cards = DatabaseItems.Instance.GetMeItemsByList(items);
        AddItems(cards, doSave: true);
        return cards;
    }

    /// <summary>Appends the card as it is, without stacking or events.</summary>
    public void AddForce(Itemo item) => items.Add(item);

    /// <summary>Takes as much of each amount as there is. Emptied cards go, except those of the currencies.</summary>
    public void DelItems(List<Bon> delItms)
    {
        onDel?.Invoke(delItms);
        delItms.ForEach(Take);
        items.RemoveAll(card => card.amount <= 0 && card.name is not ("gold" or "gem" or "exp"));
    }

    public bool HaveAmount(List<Bon> checks) => checks.TrueForAll(needed => Stacks(needed.Key).Sum(card => card.amount) >= needed.Value);

    public void TryingBuyPopup(List<Bon> delItems, Action onSuccess)
    {
        if (HaveAmount(delItems))
        {
            DelItems(delItems);
            onSuccess();
            return;
        }

        var cost = DatabaseItems.Instance.GetMeItemsByList(delItems);
        EventManager.SYSTEM_ITEMS_SHOW?.Invoke(new ArgPass { what = "You dont have enough currency", items = cost });
    }

    /// <summary>The amount in the first stack of that name.</summary>
    public int GetItemsCount(string name) => Stacks(name).FirstOrDefault()?.amount ?? 0;

    public int GetFreeIndex() => Enumerable.Range(0, items.Count + 1).First(index => items.None(card => card.index == index));

    protected override void OnStart()
    {
        AddNeccesary();
        RecreateOnce();
        onRecreated?.Invoke();
    }

    private static Itemo EmptyPurse(string currency) => new() { name = currency, maxStack = CurrencyStack };

    private IEnumerable<Itemo> Stacks(string name) => items.Where(card => card.name == name);

    /// <summary>Tops up the stacks there are. What is left opens one new stack, however large.</summary>
    private void Stack(Itemo card)
    {
        card.obtainedTime = Clock.UtcNow;
        while (Stacks(card.name).FirstOrDefault(stack => stack.amount < card.maxStack) is { } open)
        {
            var moved = Math.Min(card.amount, card.maxStack - open.amount);
            open.amount += moved;
            card.amount -= moved;
            if (card.amount <= 0)
                return;
        }

        card.index = GetFreeIndex();
        items.Add(card);
    }

    private void Take(Bon wanted)
    {
        var left = wanted.Value;
        foreach (var stack in Stacks(wanted.Key))
        {
            var taken = Math.Min(left, stack.amount);
            stack.amount -= taken;
            if (taken == left)
                return;
            left -= taken;
        }
    }
}
