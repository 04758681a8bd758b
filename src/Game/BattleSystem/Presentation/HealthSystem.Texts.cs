/*
 * Turns health changes, messages and gains into floating text that is destroyed after TextSeconds.
 * A routine compares a unit's health frame by frame and passes each difference to HealthChanged,
 * which picks the amount, has Float place a copy of the template and has Write fill it in.
 * Requests that come too soon are put off with a timer: numbers by the unit's entry in dmgTimes,
 * the hero's messages by lastT, which the hero's health routine shares. Numbers depend on the
 * state of the battle; messages and gains do not.
 */
using static BattleSystem.Simulation.MainStates;

namespace BattleSystem.Presentation;

public sealed partial class HealthSystem
{
    private const float TextSeconds = 2;
    /// <summary>
    /// Caps losses only: gains are negative here, so Math.Min leaves them whole.
    /// </summary>
    private const int LargestLoss = 9999;
    private const float BlinkSpeed = 2;
    private const float GainHeight = 200;

    /// <summary>A floating number.</summary>
    public SceneObject dmgPrefab = null!;

    /// <summary>A floating message.</summary>
    public SceneObject? dmgPrefabTM;

    public SceneObject moneyPrefab = null!;
    public float msgScale = 1;

    /// <summary>The least seconds between two numbers over one unit.</summary>
    public float dtHeathGather = 0.5f;

    /// <summary>The least seconds between two messages over the hero.</summary>
    public float dtMessageGather = 0.5f;

    /// <summary>When each unit last showed a number.</summary>
    [NotCopied] public Dictionary<SceneObject, float> dmgTimes = [];

    /// <summary>When the hero last showed a number or a message.</summary>
    public float lastT = -1;

    /// <summary>
    /// The two end states count as well, so a number can still appear once the battle is decided.
    /// Without a MainStates instance the answer is false.
    /// </summary>
    private static bool ShowsNumbers =>
        MainStates.instance.OrNull()?.curBattleState.Value is BattleStates.in_progress or BattleStates.enemy_win or BattleStates.player_win;

    public void AssignHealthTrack(MonsterParams mm, float dlt, bool blinkRed) => StartRoutine(AssignHealthTrackA(mm, dlt, blinkRed));

    /// <summary>Turns every change of the unit's health into a number, until it dies.</summary>
    public IEnumerator<Wait> AssignHealthTrackA(MonsterParams mm, float dlt, bool blinkRed)
    {
        // The starting value is read a frame late, so health assigned before then is not reported
        // as a change.
        yield return Wait.Frame;
        var (was, isHero) = (mm.health, mm.Owner.Tag == HeroTag);
        for (; ; )
        {
            yield return Wait.Frame;
            // The routine runs on this component and outlives the unit, so it has to notice the
            // unit's destruction itself.
            if (!mm.Exists())
                yield break;
            // Skipping leaves the old value in place, so changes add up: health that goes from 100
            // to 90 to 75 during the wait is passed on as one change from 100 to 75.
            if (isHero && Time.Now < lastT + dtHeathGather)
                continue;

            var now = mm.health;
            if (now != was)
            {
                if (isHero)
                    lastT = Time.Now;
                if (blinkRed && now < was && ShowsNumbers)
                    UtilsControl.Instance.BlinkRed(mm.Owner, BlinkSpeed);
                HealthChanged(was, now, mm.Owner, dlt);
            }

            was = now;
            // Checked after the report, so the blow that brings health below 1 still gets its
            // number.
            if (was < 1)
                yield break;
        }
    }

    public void HealthChanged(int valueWas, int valueNow, SceneObject who, float height)
    {
        // A rise from zero is not reported, so filling an empty unit does not look like healing.
        if (!ShowsNumbers || valueWas == 0 || valueWas == valueNow
            || who.OrNull()?.Get<MonsterParams>() is not { noTxtDmg: false, lastFromDmgSkl: not "self_kill" } unit)
            return;

        if (dmgTimes.TryGetValue(who, out var last) && Time.Now < last + dtHeathGather)
        {
            // The retry passes through all the checks again, so it shows nothing if the unit has
            // gone or the battle state has changed by then.
            FunctionTimer.Create(() => HealthChanged(valueWas, valueNow, who, height), dtHeathGather);
            return;
        }

        dmgTimes[who] = Time.Now;
        if (Float(dmgPrefab, who, height) is not { } number)
            return;

        // A recorded lastDmg wins over the difference in health. Without one, 100 to 130 gives
        // -30, which Write shows as "+30". It is then cleared so that it counts for one number
        // only.
        var loss = Math.Min(unit.lastDmg != 0 ? unit.lastDmg : valueWas - valueNow, LargestLoss);
        unit.lastDmg = 0;
        Write(number, unit, loss);
        number.Get<Fader>()?.Aim(unit, loss);
        // With ally numbers off, this hides losses of the player's units and gains of the enemy's.
        // Write has already run, so the critical hit flag is used up even for a hidden number.
        if (!Rules.showAllyUnitsDmg && unit.tags.Contains(loss > 0 ? Sides.Player : Sides.Enemy))
            FloatingText.In(number).Hide();
    }

    public void ShowMessage(string message, SceneObject? who, float height, Color clr, Sprite? ico = null)
    {
        if (!who.Exists())
            return;

        if (who.Tag == HeroTag)
        {
            if (Time.Now < lastT + dtMessageGather)
            {
                // If several messages wait, the first to run renews lastT and the others are put
                // off again.
                FunctionTimer.Create(() => ShowMessage(message, who, height, clr, ico), dtMessageGather);
                return;
            }

            lastT = Time.Now;
        }

        if (Float(dmgPrefabTM ?? dmgPrefab, who, height) is not { } shown)
            return;

        // A message is written on the screen only; a template with nothing but a world text stays blank.
        if (shown.GetInChildren<Label>() is { } label)
            (label.Text, label.Color) = (message, clr);
        if (ico is not null && shown.FindChild("Text/icon") is { } icon)
            (icon.Active, icon.Require<Image>().Sprite) = (true, ico);
        shown.Active = true;
    }

    /// <summary>Shows a gain above a thing of the world, or of the screen.</summary>
    public void GatherEffectSimple(SceneObject where, int amount, bool world, bool mainCam, Sprite? spr = null)
    {
        var camera = mainCam ? Camera.Main : Scene.FindByTag("Main")?.Get<Camera>();
        // Only a world position needs projecting; otherwise the position is taken as a screen
        // point already.
        var point = world && camera is not null ? camera.WorldToScreen(where.Position).WithZ() : where.Position;
        var gain = moneyPrefab.Copy(Owner, point + GainHeight * Vector3.UnitY);
        FloatingText.In(gain).Show($"+{amount}");
        if (spr is not null)
            gain.GetInChildren<Image>()?.Sprite = spr;
        gain.Destroy(TextSeconds);
    }

    private void ForgetDeparted()
    {
        foreach (var unit in dmgTimes.Keys)
        {
            // Dictionary allows entries to be removed, though not added, while its keys are
            // enumerated.
            if (unit.IsDestroyed)
                dmgTimes.Remove(unit);
        }
    }

    /// <summary>Puts a copy of the template over the unit, in a holder that removes itself.</summary>
    private SceneObject? Float(SceneObject template, SceneObject who, float height)
    {
        if (Camera.Main is not { } camera)
        {
            Log.Info("NO CAMERA");
            return null;
        }

        var holder = SceneObject.Create("Floating text", Owner);
        // A 3D template stands one unit above the target in the world and ignores the height,
        // which is an offset on the screen.
        if (template.Get<Fader>() is { is3D: true })
            holder.Position = who.Position + Vector3.UnitY;
        else
            PlaceOnScreen(holder, camera.WorldToScreen(who.Position) + new Vector2(0, height));
        holder.LocalScale *= msgScale;
        holder.Destroy(TextSeconds);
        return template.Copy(holder).At(0, 0);
    }

    private void Write(SceneObject number, MonsterParams unit, int loss)
    {
        var (text, words) = (FloatingText.In(number), loss < 0 ? $"+{-loss}" : $"{-loss}");
        if (unit.wasCrit)
        {
            words += " " + Localizer.Translate("ui/crit_hit");
            text.World?.FontSize *= unit.critPower;
            unit.wasCrit = false;
        }

        text.Show(words, loss < 0 ? Color.Green : null);
        // Comes after Show so that grey replaces the green of a neutral unit's gain.
        if (unit.tags.Contains(Sides.Neutral))
            text.World?.Color = Color.Grey;
    }
}
