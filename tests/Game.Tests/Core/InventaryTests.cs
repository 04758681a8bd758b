/*
 * Checks the item store: stacking, spending, purchases, experience cards and the rebuilding of
 * saved cards. Some tests use the store alone, while those that need the database or the events
 * start the core as well. In the last one the store joins the scene after the core and rebuilds
 * its cards some frames later.
 */
using Templates;

namespace GameTests.Core;

public class InventaryTests : CoreTest
{
    /// <summary>
    /// This runs before the base constructors, so it must not rely on the fixtures. The object is
    /// outside the scene until a test adds it.
    /// </summary>
    private readonly Inventary store = new SceneObject("Store").Add<Inventary>();

    private IEnumerable<(string, int)> Stock => store.items.Select(card => (card.name, card.amount));

    [Fact]
    public void CardsTopUpOldStacksAndNeverSplitANewOne()
    {
        // The old ore stack takes 20 of the 150 to reach 100, and the other 130 become one new
        // stack, even above 100. Experience is not stored, and a card of zero adds nothing.
        store.AddItems([Card("ore", 80), Card("exp", 5), Card("gold", 3), Card("ore", 150), Card("gold", 0)], doSave: false);
        Assert.Equal([("ore", 100), ("gold", 3), ("ore", 130)], Stock);
        // GetItemsCount looks at the first stack alone, while HaveAmount adds up both, 100 and
        // 130.
        Assert.Equal(100, store.GetItemsCount("ore"));
        Assert.True(store.HaveAmount([new("ore", 230)]));

        // Ore loses its first stack of 100 and 10 of the second, which leaves 120 and frees index
        // 0. Gold stops at 0 and keeps its card.
        store.DelItems([new("ore", 110), new("gold", 99)]);
        Assert.Equal([("gold", 0), ("ore", 120)], Stock);
        Assert.Equal(0, store.GetFreeIndex());
    }

    [Fact]
    public void ExperienceGoesToTheUnit()
    {
        var unit = store.Owner.Add<MonsterParams>();

        store.AddItems([Card("exp", 25), Card("vip", 2)], doSave: false);

        // Of the 25 points, 10 are spent on reaching level 1, and 15 count towards the 20 that the
        // next level needs.
        Assert.Equal((1f, 15f, 20f, 2), (unit.upgradePars.level, unit.exp, unit.maxExp, unit.vip));
        Assert.Empty(store.items);
    }

    [Fact]
    public void APurchaseIsPaidOrAnnouncedAsTooDear()
    {
        LoadCore();
        store.AddItems([new Bon("gold", 10)]);
        List<string> heard = [];
        // Attached after LoadCore, because an EventManager that joins later would drop it. The
        // event carries the full price of 7, not the 4 that are lacking.
        EventManager.SYSTEM_ITEMS_SHOW += e => heard.Add($"needs {e.items[0].amount}");

        store.TryingBuyPopup([new("gold", 7)], () => heard.Add("bought"));
        store.TryingBuyPopup([new("gold", 7)], () => heard.Add("bought"));

        Assert.Equal(["bought", "needs 7"], heard);
        Assert.Equal(3, store.GetItemsCount("gold"));
    }

    [Fact]
    public void CardsAreRebuiltOnceTheDatabaseIsReadyAndHeroesGetAUnitOfTheirOwn()
    {
        var stranger = new Itemo { name = "Ghost", typo = Itemo.ItemType.monster, level = 1 };
        store.AddForce(new Itemo { name = "Knight", typo = Itemo.ItemType.monster, level = 2, pos = new(1, 2), onBattlefield = true });
        store.AddForce(stranger);
        Scene.Add(CoreTemplates.Core());
        Scene.Add(store.Owner);

        // The cards are not rebuilt in the first two frames, so code that reads pMonster early
        // must expect null.
        Step(2);
        Assert.Null(store.items[0].pMonster);
        Run(0.5f);

        var hero = store.items[0];
        Assert.Equal((2, new Vector2(1, 2), true), (hero.pMonster!.level, hero.pos, hero.onBattlefield));
        // The hero's unit must be a copy, or changes to it would reach the shared template. Ghost
        // has no template, so its card stays as it was.
        Assert.DoesNotContain(hero.pMonster, Database.allMonsters.Values);
        Assert.Same(stranger, store.items[1]);
        ExpectError("Ghost");
        Assert.Equal([("gold", 0), ("gem", 0)], Stock.Skip(2));
        Assert.Equal(Inventary.CurrencyStack, store.items[2].maxStack);
    }

    private static Itemo Card(string name, int amount) => new() { name = name, amount = amount };
}
