/*
 * Fixes the order in which components get their hooks as objects enter the scene, are switched,
 * destroyed or reloaded. Recorder components made by Probe write "name hook" into the shared calls
 * list, and the tests drive frames by hand and compare that list. Some clear it first, so that
 * only the hooks after a given point count.
 */
namespace Engine.Tests;

public sealed class LifeCycleTests : SceneTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void ATreeIsCreatedAsAWholeBeforeItIsEnabledAndStartedBeforeItUpdates()
    {
        // Building the tree runs no hook; that begins with Scene.Add. The probe in the object that
        // is switched off gets none at all, not even create.
        var template = new SceneObject { Probe("a"), new SceneObject { Probe("b") }, new SceneObject { Probe("off") }.Off() };
        Assert.Empty(calls);

        Scene.Add(template);
        // One and a half fixed steps in a frame make exactly one fixed update, with the half left
        // over.
        FrameLoop.Step(Time.FixedStep * 1.5f);

        Assert.Equal(
            "a create, b create, a enable, b enable, a start, b start, a fixed, b fixed, a update, b update, a late, b late",
            string.Join(", ", calls));
    }

    [Fact]
    public void SwitchingOffAndOnAgainNeitherRepeatsCreationNorDoublesUpdates()
    {
        var parent = Scene.Add(new SceneObject { new SceneObject { Probe("a") } });
        Step();
        calls.Clear();

        parent.Active = false;
        Assert.True(parent.Children[0] is { Active: true, ActiveInHierarchy: false });
        parent.Active = true;
        // A frame of no length still updates, but brings no time for a fixed step, so "a fixed" is
        // not in the list.
        FrameLoop.Step(0f);

        Assert.Equal(["a disable", "a enable", "a update", "a late"], calls);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndLeavesFieldsReadable()
    {
        var probe = Probe("a");
        var parent = Scene.Add(new SceneObject { new SceneObject("first") { new SceneObject { probe } }, new SceneObject("second") });
        var (first, second) = (parent.Children[0], parent.Children[1]);

        first.Destroy();
        // A second call must not run the hooks twice. Until the frame ends the object still exists
        // and keeps its place, which is why second stays at index 1, and the probe still gets its
        // late update before disable and destroy.
        first.Destroy();
        second.Destroy(1f);
        Assert.True(first.Exists());
        Assert.Equal(1, second.SiblingIndex);

        Step();
        Assert.False(first.Exists() || probe.Exists());
        Assert.Equal(["a late", "a disable", "a destroy"], calls[^3..]);
        Assert.Equal("first", first.Name);
        Assert.Equal([second], parent.Children);

        Run(1f);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheOthersStillRun()
    {
        // The failing component comes before the probe in the same object, so the probe's updates
        // show that the exception stops neither the rest of the frame nor the next one.
        Scene.Add(new SceneObject { new Failing(), Probe("a") });

        Step(2);

        Assert.Equal(2, ExpectError("broken"));
        Assert.Equal(2, calls.Count(call => call == "a update"));
    }

    [Fact]
    public void AReloadDestroysTheOldSceneFirstAndAnAdditiveLoadKeepsIt()
    {
        // The factory builds new objects for each load, as the old ones are destroyed by a reload.
        Scene.Register("main", () => [new SceneObject { Probe("a") }]);
        Scene.Load("main");
        calls.Clear();

        Scene.Load("main");
        // No frame is stepped here: a reload destroys at once, unlike Destroy, which waits for the
        // end of the frame.
        Assert.Equal(["a disable", "a destroy", "a create", "a enable"], calls);

        Scene.Load("main", additive: true);
        Assert.Equal(2, Scene.Roots.Count);
    }

    [Fact]
    public void WorldPlacementFollowsTheParentAndCanSurviveAdoption()
    {
        var parent = Scene.Add(new SceneObject().At(10, 0).Scaled(2));
        var child = parent.Add(new SceneObject().At(1, 0));
        Assert.Equal(new Vector3(12, 0, 0), child.Position);

        parent.LocalAngle = 90;
        child.SetParent(null, keepWorldPlacement: true);

        // The child sat 2 units to the right of its parent, 1 times the scale of 2. The quarter
        // turn puts it 2 above, at (10, 2), and without a parent local and world placement are the
        // same.
        Assert.True(Vector3.Distance(new Vector3(10, 2, 0), child.LocalPosition) < 1e-4f);
        Assert.Equal(90, child.LocalAngle, 3);
        Assert.True(child.ActiveInHierarchy);
    }

    private Recorder Probe(string name) => new(hook => calls.Add($"{name} {hook}"));

    private sealed class Recorder(Action<string> note) : Component
    {
        protected override void OnCreate() => note("create");
        protected override void OnEnable() => note("enable");
        protected override void OnStart() => note("start");
        protected override void OnFixedUpdate() => note("fixed");
        protected override void OnUpdate() => note("update");
        protected override void OnLateUpdate() => note("late");
        protected override void OnDisable() => note("disable");
        protected override void OnDestroy() => note("destroy");
    }

    private sealed class Failing : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("broken");
    }
}
