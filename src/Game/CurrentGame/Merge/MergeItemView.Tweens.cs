/*
 * Plays one animation at a time on the view and keeps the flags that go with it. PlayTween kills
 * the current tween, takes over its input lock and starts the next; Complete then clears the
 * flags, runs the callback and destroys the view if asked. The helpers at the end give each kind
 * of motion its own target, from which the animations are put together.
 */
namespace CurrentGame.Merge;

public sealed partial class MergeItemView
{
    private const float ShakePeriod = 0.1f;

    /// <summary>When above 0, slows a beginner's merges by this factor in place of the table's.</summary>
    public float newbieSlowmo;

    private Tween? currentTweenInternal;
    /// <summary>
    /// Stays set once an exit animation has been played, so any later KillTween destroys the view.
    /// </summary>
    private bool destroyQueued;

    /// <summary>An animation that blocks the board's input is playing.</summary>
    public bool IsInputLocked { get; private set; }

    public bool isDragged { get; private set => SetMotion(ref field, value); }

    public bool isTweened { get; private set => SetMotion(ref field, value); }

    public float NewbieSlowmo => newbieSlowmo > 0 ? newbieSlowmo : ConfigLoader.GetMetaParamValue("newbie_merge_animation_slowmo");

    /// <summary>Replaces the animation that is playing. If that one blocked input, this one does too, so that its end lifts the lock.</summary>
    public void PlayTween(Tween tween, bool blockInput, bool destroyInEnd = false, bool resetStateInEnd = true, Action? onComplete = null)
    {
        // Must come before destroyQueued is updated, or an exit animation would destroy the view
        // before it had played.
        KillTween();
        blockInput |= IsInputLocked;
        destroyQueued |= destroyInEnd;
        currentTweenInternal = tween.OnStart(() => isTweened = true).OnComplete(Complete);
        if (blockInput)
            SetInputLocked(true);

        void Complete()
        {
            currentTweenInternal = null;
            if (resetStateInEnd)
                ResetState();
            isTweened = false;
            if (blockInput)
                SetInputLocked(false);
            // The lock is lifted before this, so an animation that the callback starts does not
            // inherit it, and its own lock is not undone here.
            onComplete?.Invoke();
            if (destroyInEnd)
                Owner.Destroy();
        }
    }

    /// <summary>A view that was on its way out goes at once.</summary>
    public void KillTween()
    {
        currentTweenInternal?.Kill();
        currentTweenInternal = null;
        // Destruction leads to Dispose, which lifts an input lock that is still on.
        if (destroyQueued)
            Owner.Destroy();
    }

    public void ResetState()
    {
        spriteRenderer.Alpha = shadow.Alpha = 1;
        dragContainer.LocalScale = Vector3.One;
        ReturnToCell();
    }

    public void AnimationCancel()
    {
        Undrag();
        ReturnToCell();
    }

    private void ReturnToCell()
    {
        dragContainer.LocalPosition = shadowContainer.LocalPosition = Vector3.Zero;
        dragObject.Position = CenterPosition;
        // Drawing order and light come from dragObject's position, so this follows the move;
        // OnUpdate refreshes them only during a drag or tween.
        ApplyPositionView();
    }

    private void Undrag()
    {
        isDragged = false;
        KillTween();
    }

    private void SetMotion(ref bool flag, bool value)
    {
        // Written first, because the line below reads the same field through its property.
        flag = value;
        lockedContainer.Active = !isDragged && !isTweened;
    }

    private void SetInputLocked(bool locked)
    {
        IsInputLocked = locked;
        mergeField.AutomergeMechanic.OnItemInputLocked(this, locked);
    }

    private ValueTween<float> Lift(float to, float seconds, Ease ease = Ease.OutQuad) => dragContainer.MoveLocalYTo(to, seconds).Eased(ease);

    private ValueTween<float> Scale(float to, float seconds, Ease ease) => dragContainer.ScaleTo(to, seconds).Eased(ease);

    private ValueTween<Vector3> Move(Vector3 to, float seconds, Ease ease = Ease.OutQuad) => dragObject.MoveTo(to, seconds).Eased(ease);

    private ValueTween<float> Fade(float to, float seconds, Ease ease) => spriteRenderer.FadeTo(to, seconds).Eased(ease);

    private ValueTween<float> FadeShadow(float to, float seconds, Ease ease = Ease.OutQuad) => shadow.FadeTo(to, seconds).Eased(ease);

    private ValueTween<float> LiftShadow(float to, float seconds, Ease ease = Ease.OutQuad) => shadowContainer.MoveLocalYTo(to, seconds).Eased(ease);

    /// <summary>
    /// Sets the whole local position, so it would overwrite a Lift running alongside. The tween
    /// drives only the amplitude; the swing follows elapsed time. At amplitude 0.05, a quarter
    /// period (0.025 s) gives sin = 1 and an offset of 0.05 to the negative side.
    /// </summary>
    private ValueTween<float> Shake(float fromAmplitude, float toAmplitude, float seconds)
    {
        var elapsed = 0f;
        return Tween.Between(fromAmplitude, toAmplitude, seconds, amplitude =>
        {
            elapsed += Time.Delta;
            dragContainer.LocalPosition = shadowContainer.LocalPosition = -Vector3.UnitX * (MathF.Sin(elapsed / ShakePeriod * MathF.Tau) * amplitude);
        }).Eased(Ease.InSine);
    }
}
