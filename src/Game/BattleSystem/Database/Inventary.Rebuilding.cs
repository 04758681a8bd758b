using BattleSystem.Battlefield;
using BattleSystem.Stats;

namespace BattleSystem.Database;

public sealed partial class Inventary
{
    private const float RetrySeconds = 0.5f;

    private bool isRebuilt;

    /// <summary>Rebuilds the cards from the database, as soon as that has its units.</summary>
    public void RecreateItems()
    {
        if (IsDestroyed)
            return;
        if (DatabaseItems.Instance.allMonsters.Count == 0)
        {
            FunctionTimer.Create(RecreateOnce, RetrySeconds);
            return;
        }

        isRebuilt = true;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].usedSlot != Itemo.ItemSlot.upgrade)
                items[i] = RecreateItem(items[i]);
        }
    }

    /// <summary>A fresh card in the state of the old one; the old one itself when the database does not know it.</summary>
    public static Itemo RecreateItem(Itemo item)
    {
        if ((item.typo == Itemo.ItemType.monster ? RecreateHero(item) : RecreateStack(item)) is not { } card)
            return item;

        (card.typo, card.grade, card.usedSlot, card.index, card.inTeam) = (item.typo, item.grade, item.usedSlot, item.index, item.inTeam);
        return card;
    }

    /// <summary>A battle may have been prepared in the meantime, and new cards would lose their heroes on the field.</summary>
    private void RecreateOnce()
    {
        if (!isRebuilt)
            RecreateItems();
    }

    private static Itemo? RecreateStack(Itemo item)
    {
        var card = DatabaseItems.Instance.CreateItemByName(item.name);
        card?.amount = item.amount;
        card?.usedBy = item.usedBy;
        return card;
    }

    private static Itemo? RecreateHero(Itemo item)
    {
        if (DatabaseItems.Instance.GetDummyMonsterByName(item.name, item.level) is not { } unit)
            return null;

        DungeonLegend.instance.OrNull()?.ApplyUpgradeParams(unit.Owner, ' ', item.extra);
        unit.ava = ResourceHolder.instance.OrNull()?.GetAva(item.name);
        unit.upgradePars = ModelStatistics.instance.OrNull()?.GetMeUpgrades(item.name) ?? unit.upgradePars;
        return new Itemo
        {
            name = item.name,
            humanName = unit.monName,
            pMonster = unit,
            icon = unit.ava,
            level = item.level,
            extra = item.extra,
            onBattlefield = item.onBattlefield,
            pos = item.pos,
            amount = 1,
            maxStack = 1,
        };
    }
}
