/*
 * Builds the item's animations as sequences of timed steps and hands each to PlayTween, which
 * stops the one before. Travel across the board moves dragObject, while lift, scale and shake act
 * on dragContainer inside it, so one hop can combine them. Exits end by destroying the view; the
 * others, apart from BeginDrag, end with it reset at its cell. CenterPosition is read while a
 * sequence is built, so the views must stand in their new places before the call.
 */
namespace CurrentGame.Merge;

public sealed partial class MergeItemView
{
    /// <summary>Beginners see merges slowed down, until they have won a run.</summary>
    private float MergeSlowness => Game.MergeGameModel.SecondDungeonComplete ? 1 : NewbieSlowmo;

    /// <summary>
    /// The final pose must hold while the item is in hand, so nothing is reset at the end;
    /// FinishDrag starts from the same lift and shadow values.
    /// </summary>
    public void BeginDrag()
    {
        isDragged = true;
        TakeInHand();
        var pickUp = new Sequence().At(0, Lift(0.2f, 0.2f)).At(0, FadeShadow(0.6f, 0.2f).From(1)).At(0, LiftShadow(0.05f, 0.2f));
        PlayTween(pickUp, blockInput: false, resetStateInEnd: false);
    }

    public void FinishDrag()
    {
        // Cleared first, since OnUpdate would otherwise put the item back under the pointer each
        // frame and undo the move home.
        isDragged = false;
        TakeInHand();
        dragObject.Position = PointerPosition;
        PlayTween(
            new Sequence()
                .At(0, Move(CenterPosition, 0.1f))
                .At(0, Lift(0, 0.2f).From(0.2f))
                .At(0, FadeShadow(1, 0.2f).From(0.6f))
                .At(0, LiftShadow(0, 0.2f).From(0.05f)),
            blockInput: false);
    }

    /// <summary>The item drops in where it stands.</summary>
    public void AnimationAppear(float delay, bool blockInput)
    {
        // Beam 0 gives index 0 - 2 = -2, which matches no beam; UpdateBeam chooses again at the
        // end.
        SetBeam(false, 0);
        var dropIn = new Sequence()
            .At(0, Lift(0, 0.2f, Ease.OutSine).From(0.5f))
            .At(0, Fade(1, 0.15f, Ease.InSine).From(0))
            .At(0, FadeShadow(1, 0.3f).From(0))
            .At(0, LiftShadow(0, 0.2f, Ease.OutSine).From(0.25f));
        PlayTween(dropIn.Delayed(delay), blockInput, onComplete: UpdateBeam);
    }

    /// <summary>Despite its name this fades the item in, as when it has been sorted to a new place.</summary>
    public void AnimationDisappear()
    {
        SetBeam(false, 0);
        var fadeIn = new Sequence().At(0, Fade(1, 0.2f, Ease.InSine).From(0)).At(0, FadeShadow(1, 0.2f).From(0));
        PlayTween(fadeIn, blockInput: false, onComplete: UpdateBeam);
    }

    /// <summary>The item jumps out of another.</summary>
    public void AnimationAppearFrom(MergeItemView item, float delay)
    {
        // AtSpeed shortens the delay too, so the delay is multiplied first: 0.3 s becomes 0.45 and
        // still plays in 0.3. The jump itself takes 0.6 / 1.5 = 0.4 s.
        const float speed = 1.5f;
        Undrag();
        var jump = new Sequence()
            .At(0, Lift(0.6f, 0.25f, Ease.InSine).From(0.1f))
            .At(0.25f, Lift(0, 0.35f, Ease.OutSine))
            .At(0, Scale(1, 0.4f, Ease.InSine).From(0.65f))
            .At(0, Move(CenterPosition, 0.6f, Ease.OutSine).From(item.CenterPosition))
            .At(0, Fade(1, 0.3f, Ease.InSine).From(0))
            .At(0.3f, FadeShadow(1, 0.3f).From(0));
        PlayTween(jump.Delayed(delay * speed).AtSpeed(speed), blockInput: true);
    }

    /// <summary>
    /// The flight of 0.6 s takes 0.3 s at slowness 1 and 0.6 s at slowness 2.
    /// </summary>
    public void AnimationMergeInto(MergeItemView newItem) =>
        PlayTween(FlightInto(newItem, peak: 0.6f, landing: 0.1f).AtSpeed(2 / MergeSlowness), blockInput: true, destroyInEnd: true);

    /// <summary>The result of a merge pops up, once its parts have arrived.</summary>
    public void AnimationMergeFrom()
    {
        // Slowness stretches the wait but not the pop-up. At slowness 1 it waits 0.5 / 2.5 = 0.2
        // s, so if started together with AnimationMergeInto it overlaps the last 0.1 s of that
        // flight.
        var popUp = new Sequence()
            .At(0, Lift(0, 0.5f, Ease.OutSine).From(0.1f))
            .At(0, Scale(1, 0.3f, Ease.OutSine).From(0.5f))
            .At(0, Fade(1, 0.3f, Ease.InSine).From(0))
            .At(0, FadeShadow(1, 0.5f).From(0));
        PlayTween(popUp.Delayed(MergeSlowness * 0.5f).AtSpeed(2.5f), blockInput: true);
    }

    /// <summary>Into a hero, or into the trash chest.</summary>
    public void AnimationEquipOnHero(MergeItemView heroItem, bool blockInput) =>
        PlayTween(FlightInto(heroItem, peak: 1, landing: 0.5f), blockInput, destroyInEnd: true);

    public void AnimationArm(bool blockInput) => PlayTween(Pulse(1.1f).Delayed(0.3f), blockInput);

    public void AnimationDisarm(float delay) => PlayTween(Pulse(0.9f).Delayed(delay), blockInput: true);

    /// <summary>
    /// A squeeze takes 0.05 + 0.1 = 0.15 s, so a shorter delayPeriod makes them overlap. Three with
    /// a period of 0.2 end 0.55 s after the delay.
    /// </summary>
    public void AnimationPurchase(int times, float delay, float delayPeriod)
    {
        var squeezes = new Sequence();
        for (var i = 0; i < times; i++)
            squeezes.At(i * delayPeriod, Scale(0.9f, 0.05f, Ease.InSine)).At(i * delayPeriod + 0.05f, Scale(1, 0.1f, Ease.OutSine));
        PlayTween(squeezes.Delayed(delay), blockInput: true);
    }

    public void AnimationConsume() => RiseAndBurst(lift: 0.2f, riseSeconds: 0.25f, burstSeconds: 0.2f, onEnd: null);

    /// <summary>
    /// The callback runs after 1 + 0.3 s, just before the view is destroyed.
    /// </summary>
    public void AnimationDialogRead(Action? onEnd) => RiseAndBurst(lift: 0.4f, riseSeconds: 1, burstSeconds: 0.3f, onEnd);

    public void AnimationDisassemble() => PlayOut(new Sequence().At(0, Scale(1.1f, 0.4f, Ease.InElastic)).At(0.1f, Fade(0, 0.3f, Ease.InSine)));

    /// <summary>The item hops from where it was pushed aside.</summary>
    public void AnimationMoveFrom(Vector3 oldCenterPosition)
    {
        Undrag();
        var hop = new Sequence()
            .At(0, Lift(0.2f, 0.25f, Ease.InSine))
            .At(0.25f, Lift(0, 0.25f, Ease.OutSine))
            .At(0, Move(CenterPosition, 0.5f, Ease.InOutSine).From(oldCenterPosition))
            .At(0, FadeShadow(0, 0.2f))
            .At(0.2f, FadeShadow(1, 0.1f));
        PlayTween(hop.AtSpeed(2), blockInput: true);
    }

    public void AnimationChestDispatch() => PlayTween(Spring(), blockInput: true);

    public void AnimationChestDispatchAndDisappear() => PlayOut(Vanishing(Spring(), 0.2f, 0.5f, Ease.InSine));

    public void AnimationGateDestroy() => PlayOut(Vanishing(new Sequence().At(0, Shake(0.03f, 0, 0.5f)), 0.2f, 0.3f, Ease.Linear));

    /// <summary>
    /// The shaking grows for 0.5 s and dies away for another 0.5; the fade runs from 0.75 to 1.5,
    /// so the last half second is still.
    /// </summary>
    public void AnimationDungeonDestroy() =>
        PlayOut(Vanishing(new Sequence().At(0, Shake(0, 0.05f, 0.5f)).At(0.5f, Shake(0.05f, 0, 0.5f)), 0.75f, 0.75f, Ease.Linear));

    /// <summary>
    /// If another animation replaces this one, the view is destroyed at once instead of at the end.
    /// </summary>
    private void PlayOut(Sequence last, Action? onEnd = null) => PlayTween(last, blockInput: true, destroyInEnd: true, onComplete: onEnd);

    /// <summary>
    /// The killed animation may have left the picture half faded or shrunk, so the look of a held
    /// item is set outright.
    /// </summary>
    private void TakeInHand()
    {
        KillTween();
        (spriteRenderer.Alpha, shadow.Alpha, dragContainer.LocalScale) = (1, 0.6f, Vector3.One);
    }

    /// <summary>
    /// Two lifts in a row make an arc, up to the peak and down to the landing height. The picture
    /// ends invisible, so callers have the view destroyed.
    /// </summary>
    private Sequence FlightInto(MergeItemView target, float peak, float landing)
    {
        Undrag();
        return new Sequence()
            .At(0, Lift(peak, 0.35f, Ease.InSine))
            .At(0.35f, Lift(landing, 0.25f, Ease.OutSine))
            .At(0.1f, Scale(0.65f, 0.3f, Ease.OutSine).From(1))
            .At(0, Move(target.CenterPosition, 0.6f, Ease.InOutSine))
            .At(0.3f, Fade(0, 0.3f, Ease.OutSine).From(1))
            .At(0, FadeShadow(0, 0.3f));
    }

    private void RiseAndBurst(float lift, float riseSeconds, float burstSeconds, Action? onEnd)
    {
        Undrag();
        var burst = new Sequence()
            .At(0, Lift(lift, riseSeconds, Ease.InOutSine))
            .At(0, FadeShadow(0, riseSeconds, Ease.InOutSine))
            .At(riseSeconds, Scale(1.5f, burstSeconds, Ease.InSine))
            .At(riseSeconds, Fade(0, burstSeconds, Ease.InSine).From(1));
        PlayOut(burst, onEnd);
    }

    private Sequence Pulse(float scale) => new Sequence().At(0, Scale(scale, 0.2f, Ease.InSine)).At(0.2f, Scale(1, 0.2f, Ease.OutSine));

    private Sequence Spring() => new Sequence().At(0, Scale(1, 0.2f, Ease.OutSine).From(0.9f));

    /// <summary>
    /// Adds to the sequence it is given; the shadow fades along with the picture so that it does
    /// not outlast it.
    /// </summary>
    private Sequence Vanishing(Sequence steps, float at, float seconds, Ease ease) =>
        steps.At(at, Fade(0, seconds, ease)).At(at, FadeShadow(0, seconds, ease));
}
