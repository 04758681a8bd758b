/*
 * Checks small helpers that share no state: folding a list into rows, loading scenes, pooling
 * objects, running routines side by side and the cheat menu. Each test builds its own objects and
 * runs frames where a helper needs them.
 */
using Common.Tools;

namespace Kit.Tests;

public sealed class ToolTests : SceneTest
{
    /// <summary>
    /// Seven numbers make two rows of three; the last one, 6, fills no row and is dropped.
    /// </summary>
    [Fact]
    public void AListFoldsIntoFullRowsOnly() =>
        Assert.Equal([[0, 1, 2], [3, 4, 5]], Enumerable.Range(0, 7).ToList().To2dArray(3).To2dList());

    [Fact]
    public void ALoaderKeepsOneSceneBesideTheOthers()
    {
        var loader = SceneObject.Create("loader").Add<SceneLoader>();
        foreach (var name in new[] { "first", "second" })
        {
            Scene.Register(name, () => [new SceneObject(name)]);
            loader.LoadScene(name);
        }

        Step();

        Assert.Equal(["loader", "second"], Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public void APoolHandsOutItsOldestCopyFirst()
    {
        var pool = SceneObject.Create("pool").Add(new GameObjectPool { prefab = new SceneObject(), prewarmCount = 1 });
        Step();
        // The first copy is the prewarmed one; the second request finds the pool empty and makes
        // another.
        var (warm, fresh) = (pool.Create(null), pool.Create(null));

        // Returned first, so it has waited longest and must be handed out before the warm one.
        pool.Return(fresh);
        pool.Return(warm);

        Assert.Same(fresh, pool.Create(null));
        Assert.True(fresh.ActiveInHierarchy && !warm.Active);
    }

    [Fact]
    public void ConcurrentRoutinesEndWithTheLongest()
    {
        var owner = SceneObject.Create("owner").Add<SceneLoader>();

        var all = owner.StartRoutine(owner.StartConcurrent(Pause(0.5f), Pause(1f), Pause(0.2f)));
        RunUntil(() => all.IsDone);

        // The longest pause sets the time. One after another, the three would take 1.7 s.
        Assert.InRange(Time.Now, 1f, 1.05f);

        static IEnumerator<Wait> Pause(float seconds)
        {
            yield return Wait.Seconds(seconds);
        }
    }

    [Fact]
    public void TheCheatMenuOpensWithZAndWipesThePreferences()
    {
        Preferences.SetInt("speed", 2);
        SceneObject.Create("cheats").Add<CheatMenu>();

        Player.Press(Key.Z);
        // The button is found by its object's name, so renaming it in the menu breaks this test.
        Player.Click(Scene.FindByName("delete save")!);

        Assert.False(Preferences.HasKey("speed"));
    }
}
