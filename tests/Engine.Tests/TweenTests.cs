/*
 * Checks the timing of tweens and sequences, their callbacks and what ends them. ValueTo animates
 * the field value, Note makes a callback that adds its text to calls, and the tests advance time
 * by frames of a chosen length, so that the expected values can be worked out by hand.
 */
namespace Engine.Tests;

public sealed class TweenTests : SceneTest
{
    private readonly List<string> calls = [];
    private float value;

    [Fact]
    public void ATweenStartsFromTheValueAfterItsDelayAndEasesOut()
    {
        var tween = ValueTo(10, 1).Delayed(0.5f).OnComplete(Note("done"));
        FrameLoop.Step(0.25f);
        // Changed during the delay, so the tween must start from 2 and not from 0.
        value = 2;

        FrameLoop.Step(0.75f);
        // One second has passed, half of it delay. Easing out at the halfway point gives 1 - 0.5 *
        // 0.5 = 0.75, and 2 + 8 * 0.75 = 8.
        Assert.Equal(8, value);

        FrameLoop.Step(5);
        Step();
        Assert.Equal((10, true), (value, tween.IsDone));
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void ASequenceChainsItsStepsInTimeOrderAtItsSpeed()
    {
        new Sequence().At(1, ValueTo(0, 1).Eased(Ease.Linear)).At(0, ValueTo(8, 1).From(4))
            .Delayed(1).AtSpeed(2).OnStart(Note("start")).OnComplete(Note("done"));

        FrameLoop.Step(0.25f);
        // From puts the value at 4 at once, while OnStart waits for the delay.
        Assert.Equal((4, 0), (value, calls.Count));

        FrameLoop.Step(1);
        // 1.25 seconds at double speed are 2.5, less the delay of 1 leaves 1.5. The first step has
        // ended at 8 and the second is halfway down to 0.
        Assert.Equal(4, value);
        FrameLoop.Step(0.125f);
        Assert.Equal(2, value);

        FrameLoop.Step(0.125f);
        Assert.Equal(["start", "done"], calls);
    }

    [Fact]
    public void CallbacksMayKillAndStartAnyTween()
    {
        // Declared ahead because the first callback captures it; that callback runs only in the
        // Step below, when it has been assigned.
        Tween? later = null;
        Tween.Call(0, () =>
        {
            later!.Kill();
            Tween.Call(0, Note("next frame"));
        });
        later = Tween.Call(0, Note("killed"));
        var sequence = new Sequence().OnComplete(Note("killed sequence"));
        sequence.At(0, Tween.Call(0, sequence.Kill)).At(0, Tween.Call(0, Note("killed step")));
        ValueTo(1, 0).For(this).OnUpdate(() => Tween.KillAll(this)).OnComplete(Note("killed itself"));

        Step();
        Assert.Empty(calls);
        Step(2);
        Assert.Equal(["next frame"], calls);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweensButAnInactiveOneDoesNot()
    {
        var (gone, off) = (SceneObject.Create("gone"), SceneObject.Create("off").Off());
        gone.ScaleTo(2, 1).OnComplete(Note("gone"));
        new Sequence().At(0, gone.MoveLocalXTo(1, 1)).At(1, off.MoveLocalYTo(3, 1)).OnComplete(Note("sequence"));
        gone.DestroyNow();

        Run(2.1f);

        // The destroyed object keeps its scale and position, but its dead step does not hold up
        // the sequence, which moves the inactive object at second 1.
        Assert.Equal((Vector3.One, Vector3.Zero, 3), (gone.LocalScale, gone.LocalPosition, off.LocalPosition.Y));
        Assert.Equal(["sequence"], calls);
    }

    [Fact]
    public void OnlyRealTimeTweensGoOnWhileTimeStandsStill()
    {
        Time.Scale = 0;
        Tween.Call(0.1f, Note("game"));
        Tween.Call(0.1f, Note("real")).InRealTime();
        var blink = ValueTo(4, 1).Eased(Ease.Linear).BackAndForth().InRealTime();

        FrameLoop.Step(3.75f);

        Assert.Equal(["real"], calls);
        // At 3.75 seconds the fourth leg is three quarters done and runs downwards: 4 * 0.25 = 1.
        Assert.Equal((1, false), (value, blink.IsDone));
    }

    [Fact]
    public void AFailingCallbackEndsOnlyItsTween()
    {
        ValueTo(1, 1).OnUpdate(() => throw new InvalidOperationException("broken"));
        Tween.Call(0, Note("unharmed"));

        Step(3);

        Assert.Equal(1, ExpectError("broken"));
        Assert.Equal(["unharmed"], calls);
    }

    private ValueTween<float> ValueTo(float end, float seconds) => Tween.To(() => value, next => value = next, end, seconds);

    private Action Note(string text) => () => calls.Add(text);
}
