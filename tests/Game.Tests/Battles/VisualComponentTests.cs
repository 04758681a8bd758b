/*
 * Runs single components inside a loaded battle scene: the camera's shift for cards, a sprite
 * animation that returns to idle, and a label that counts up to a field. Each of these tests adds
 * its own object to the scene, advances simulated frames, then reads the component's public
 * values. The random picking helpers are checked apart from the scene, with a fixed seed.
 */
namespace GameTests.Battles;

/// <summary>The small components that content puts on units and cameras, and the general utilities beside them.</summary>
public sealed class VisualComponentTests : BattleTest
{
    [Theory]
    [InlineData(2046, 0, 1.31f)]
    [InlineData(1000, 0, 2.08f)]
    [InlineData(2400, 0, 0.31f)]
    [InlineData(1000, 1, 0.31f)]
    public void ACameraMakesRoomForTheCardsOnNarrowScreens(int width, int limit, float x)
    {
        LoadBattleScene();
        Prepare([new Fighter("wolf", new Int2(1, 3), 1, [], OnCard: true)], [Unit("goblin", 5, 3)]);
        States.inventory.items.Add(new Itemo { name = "gold", typo = Itemo.ItemType.item });
        SimulationGameModel.teamSize = limit;
        var camera = new SceneObject("Camera") { new CameraTwick() }.At(0, 1);
        Scene.Add(camera);

        Screen.Resize(width, 720);
        Step();
        // The narrower the screen, the larger the shift: 0.31 at 2400, 1.31 at 2046 and 2.08 at
        // 1000. A team size of 1 keeps 0.31 even at 1000.
        Assert.Equal(x, camera.LocalPosition.X, 1e-4f);
        Assert.Equal(1, camera.LocalPosition.Y);
    }

    [Fact]
    public void AFramedUnitBlendsAtTheBattlesPaceAndComesBackToIdle()
    {
        LoadBattleScene();
        var (idle, run) = (Sprite.White, Sprite.SoftDot);
        var animat = new Animat { frames = { ["idle"] = idle, ["run"] = run } };
        Scene.Add(new SceneObject("Framed") { new SpriteRenderer { Sprite = idle }, animat });
        Step();
        Assert.Equal((0.125f, 0.25f), (animat.BLEND_TIME, animat.STATE_STAY));

        animat.CrossFade("Dead");
        // Replaces the fade to "Dead" begun in the same frame. There is no "Attack" frame, so the
        // "run" sprite is shown for it.
        animat.CrossFade("Attack");
        Run(0.14f);
        Assert.Equal(("Attack", run), (animat.curState, animat.Owner.Require<SpriteRenderer>().Sprite));
        // Now 0.34 has passed, still under blend plus stay, 0.125 + 0.25 = 0.375. The next run
        // brings it to 0.44, and idle returns.
        Run(0.2f);
        Assert.Equal("Attack", animat.curState);
        Run(0.1f);
        Assert.Equal("idle", animat.curState);
    }

    [Fact]
    public void PicksWithoutRepeatsAscendAndWeightsChooseOnlyWhatHasWeight()
    {
        Rng.Source = new Random(7);
        List<int> places = [.. Enumerable.Range(0, 6)];
        // Six picks out of six without repeats have one possible outcome in ascending order,
        // whatever the seed.
        Assert.Equal(places, UtilsControl.GetMeRands(places, 6, canRepeat: false));
        Assert.All(UtilsControl.GetMeRands(places, 20, canRepeat: true), place => Assert.InRange(place, 0, 5));

        List<float> weights = [0, 0, 1, 0, 0, 2];
        Assert.All(UtilsControl.GetMeRandsWeight(places, weights, 10, canRepeat: true), place => Assert.True(place is 2 or 5, $"{place}"));
        // Only places 2 and 5 have weight, so two picks without repeats must take both.
        Assert.Equal([2, 5], UtilsControl.GetMeRandsWeight(places, weights, 2, canRepeat: false));
    }

    [Fact]
    public void ATrackedValueCountsTowardsItsFieldInSlowingSteps()
    {
        LoadBattleScene();
        Prepare([], [Unit("goblin", 5, 3)]);
        var (unit, label) = (Registry.Units.First(), new Label());
        Scene.Add(new SceneObject("Record") { label });
        unit.giveExp = 0;
        UtilsControl.Instance.TrackValueInt(unit, nameof(MonsterParams.giveExp), label.Owner, byLittle: true);

        unit.giveExp = 100;
        List<string> shown = [];
        // The text is read before each step, so the first entry is the untouched "0". The gain
        // drops from 3 to 2 a frame as the gap closes, yet 100 is reached within 90 frames.
        for (var frame = 0; frame < 90; frame++, Step())
            shown.Add(label.Text);
        Assert.Equal(["0", "3", "6", "9", "12", "14"], shown.Take(6));
        Assert.Equal("100", shown[^1]);
    }
}
