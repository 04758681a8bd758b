namespace Engine.Tests;

public sealed class CopyTests : SceneTest
{
    [Fact]
    public void ACopyPointsIntoItselfOwnsItsRecordsAndSharesTheRest()
    {
        var outside = SceneObject.Create("outside");
        var lid = new SceneObject("lid").Off();
        var loot = new Loot { target = lid, names = ["gold"] };
        var chest = new Chest { lid = lid, outside = outside, loot = [loot, loot], row = new Row(), scratch = 5 };
        chest.byPart[lid] = 3;
        var template = new SceneObject("chest") { chest, lid };

        var copy = template.Copy().Require<Chest>();

        Assert.Equal("chest(Clone)", copy.Owner.Name);
        Assert.Same(copy.Owner.Children[0], copy.lid);
        Assert.Same(copy.lid, copy.lidAtCreation);
        Assert.False(copy.lid!.Active);
        Assert.Same(copy.lid, copy.loot[0].target);
        Assert.Same(copy.loot[0], copy.loot[1]);
        Assert.NotSame(loot.names, copy.loot[0].names);
        Assert.Equal(3, copy.byPart[copy.lid]);
        Assert.Same(outside, copy.outside);
        Assert.Same(chest.row, copy.row);
        Assert.Equal(0, copy.scratch);
    }

    [Fact]
    public void BindingsFollowEveryCopyAndRunTimeListenersStayBehind()
    {
        var chest = new Chest();
        chest.opened.Bind(chest.Count);
        chest.opened.Bind(() => chest.timesOpened += 10);
        var live = new SceneObject { chest }.Copy().Require<Chest>();
        live.opened.Add(() => Assert.Fail("A run-time listener was copied."));

        var copy = live.Copy();
        copy.opened.Raise();

        Assert.Equal((0, 0, 11), (chest.timesOpened, live.timesOpened, copy.timesOpened));
    }

    [Shared]
    private sealed class Row;

    private sealed class Loot
    {
        public SceneObject? target;
        public List<string> names = [];
    }

    private sealed class Chest : Component
    {
        public readonly Signal opened = new();
        public readonly Dictionary<SceneObject, int> byPart = [];
        public SceneObject? lid;
        public SceneObject? lidAtCreation;
        public SceneObject? outside;
        public List<Loot> loot = [];
        public Row? row;
        public int timesOpened;
        [NotCopied] public int scratch;

        public void Count() => timesOpened++;

        protected override void OnCreate() => lidAtCreation = lid;
    }
}
