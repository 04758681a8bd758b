/*
 * Pins down two JSON dialects and the repair step that can precede one of them. SimpleJson works
 * on public fields, FullJson on members marked with JsonProperty, and JsonSalvage.Mend edits a
 * parsed tree to fit a type so that FullJson can then read it. The nested classes are the data,
 * and their initial values matter: several expectations use them to tell a missing member from a
 * stored one.
 */
using Newtonsoft.Json;

namespace Engine.Tests;

public sealed class JsonTests : SceneTest
{
    [Fact]
    public void TheSimpleDialectWritesOnlyStoredFields()
    {
        // name and pets are null here yet come out as "" and [], while the nullable note stays
        // null. The scene object, the dictionary, the delegate, the [NonSerialized] field and the
        // property are absent from the text altogether.
        var json = SimpleJson.Write(new Unit { owner = new SceneObject(), day = DayOfWeek.Tuesday, cell = new Vector2(1, 2.5f) });

        Assert.Equal("""{"name":"","note":null,"day":2,"cell":{"x":1.0,"y":2.5},"levels":[1],"pets":[]}""", json);
    }

    [Fact]
    public void TheSimpleDialectMatchesExactKeysAndLeavesNoNulls()
    {
        // Keys are matched by case, so "Name" leaves name at "", and the unknown "other" is
        // skipped with its whole value. The list [5] replaces the initial [1] instead of adding to
        // it, while the inner pet has no levels key and keeps [1].
        const string json = """{"Name":"x","other":{"a":[1]},"day":null,"levels":[5],"pets":[{"name":null,"cell":{"y":3}}]}""";

        var unit = SimpleJson.Read<Unit>(json)!;

        Assert.Equal("", unit.name);
        Assert.Equal([5], unit.levels);
        Assert.Equal(("", new Vector2(0, 3), 0), (unit.pets[0].name, unit.pets[0].cell, unit.pets[0].pets.Length));
        Assert.Equal([1], unit.pets[0].levels);
        Assert.Null(SimpleJson.Read<Unit>(""));
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("<html>")]
    [InlineData("{\"name\":\"cut")]
    [InlineData("{\"name\":\"a\"")]
    [InlineData("{\"levels\":[\"many\"]}")]
    [InlineData("{} trailing")]
    public void MalformedTextIsRefused(string json) => Assert.ThrowsAny<JsonException>(() => SimpleJson.Read<Unit>(json));

    /// <summary>Each value of the wrong kind costs its member's value, or the element or entry that cannot do without it.</summary>
    [Fact]
    public void SalvageGivesUpOnlyTheEntriesThatCannotBeRead()
    {
        const string json = """
            {"count":1e20,"jars":[{"label":"a","weight":"heavy"},{"label":{}},null,{"label":"b","day":9}],
             "byName":{"x":{"label":"c"},"y":[]},"spare":5}
            """;
        var tree = Newtonsoft.Json.Linq.JToken.Parse(json);

        // Mend changes the tree in place, so it has to run before Read gets the same tree. The
        // places it reports use the stored indexes: jars[3] ends up as shelf.jars[1], because
        // jars[1] and jars[2] are taken out.
        var losses = JsonSalvage.Mend(tree, typeof(Shelf));
        var shelf = FullJson.Read<Shelf>(tree)!;

        // LeftOut is False where only a member's value is given up and its entry stays, as with a
        // weight that is no number. It is True where the entry itself goes, as with the jar whose
        // label is an object.
        Assert.Equal(
            ["count count False", "jars[0].weight jars[0] False", "jars[1] jars[1] True", "jars[2] jars[2] True", "jars[3].day jars[3] False",
                "byName.y byName.y True", "spare spare False"],
            losses.Select(loss => $"{loss.Place} {loss.Entry} {loss.LeftOut}"));
        Assert.Equal("""{"label":"a","weight":"heavy"}""", losses[1].Stored);
        Assert.Equal((5, "a b", 0f, DayOfWeek.Sunday, "x", null), (shelf.count, string.Join(' ', shelf.jars.Select(jar => jar.label)),
            shelf.jars[0].weight, shelf.jars[1].day, string.Join(' ', shelf.byName.Keys), shelf.spare));
        Assert.Null(JsonShape.FindFault(shelf));
        Assert.Empty(JsonSalvage.Mend(Newtonsoft.Json.Linq.JToken.Parse(FullJson.Write(shelf)), typeof(Shelf)));
        // An array in place of the root object leaves nothing to fall back on, so this throws
        // instead of reporting a loss.
        Assert.Throws<JsonException>(() => JsonSalvage.Mend(new Newtonsoft.Json.Linq.JArray(), typeof(Shelf)));
    }

    [Fact]
    public void CopyingFieldsIsDeepButSharesTheScene()
    {
        var source = new Unit { owner = new SceneObject(), pets = [new Unit { levels = [7] }], scratch = 3 };

        var copy = SimpleJson.CopyFields(source, new Unit());
        source.pets[0].levels.Add(8);

        Assert.Equal([7], copy.pets[0].levels);
        Assert.Same(source.owner, copy.owner);
        Assert.Equal(0, copy.scratch);
    }

    [Fact]
    public void TheFullDialectRoundTripsMarkedMembersAndTrustsNoTypeName()
    {
        const string stored = """{"_position":{"x":3,"y":-4},"ids":["b"],"time":"2026-01-02T03:04:05Z","extra":null}""";

        // Comparing with the stored text also proves that the private readonly position was
        // filled: left alone, it would be written as 1 and 1.
        Assert.Equal(stored, FullJson.Write(FullJson.Read<Saved>(stored)));
        Assert.Equal(["a"], FullJson.Read<Saved>("""{"unmarked":1}""")!.ids);
        Assert.IsNotType<Version>(FullJson.Read<Saved>("""{"extra":{"$type":"System.Version"}}""")!.extra);
    }

    [Fact]
    public void TheFullDialectWritesFlagsAndNumbersWithoutABoxForEach()
    {
        Assert.Equal("""{"small":-256,"large":1024,"on":true,"Step":-7}""", FullJson.Write(new Counted(-256, 1024, true, -7)));

        List<Counted> many = [.. Enumerable.Range(0, 2000).Select(i => new Counted(i % 100, i % 1000, i % 3 == 0, -i % 7))];
        // The kept buffer takes two writes to settle at its size.
        FullJson.Write(many);
        FullJson.Write(many);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var json = FullJson.Write(many);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A string takes two bytes a character, so 2 * Length is the result itself and 4096 covers
        // the rest. One box of 24 bytes for each of the 2000 entries would already add 48000.
        Assert.InRange(allocated, 0, 2 * json.Length + 4096);
    }

    public sealed class Unit
    {
        public string name = null!;
        public string? note;
        public DayOfWeek day;
        public Vector2 cell;
        public List<int> levels = [1];
        public Unit[] pets = null!;
        public SceneObject? owner;
        public Dictionary<string, int> counts = [];
        public Action? onHit;
        [NonSerialized] public int scratch;

        public int Property { get; set; }
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class Saved
    {
        [JsonProperty("_position")] private readonly Int2 position = Int2.One;
        [JsonProperty] public readonly List<string> ids = ["a"];
        [JsonProperty] public DateTime time;
        [JsonProperty] public object? extra;
        public int unmarked;

        public Int2 Position => position;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class Counted(int small, int large, bool on, int step)
    {
        [JsonProperty] public int small = small;
        [JsonProperty] public int large = large;
        [JsonProperty] public bool on = on;

        [JsonProperty] public int Step => step;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class Shelf
    {
        [JsonProperty] public int count = 5;
        [JsonProperty] public List<Jar> jars = [];
        [JsonProperty] public Dictionary<string, Jar> byName = [];
        [JsonProperty] public Jar? spare;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class Jar
    {
        [JsonProperty] public string label = null!;
        [JsonProperty] public float weight;
        [JsonProperty] public DayOfWeek day;
    }
}
