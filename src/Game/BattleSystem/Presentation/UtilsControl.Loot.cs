/*
 * Shows loot and rewards in motion, with routines that destroy what they move once it is done.
 * DroppyLoot hands the items over first and then tosses their icons, which fall, rest and fade in
 * RandomParabolDrop. FlyRewards builds a view for each reward and sends it through
 * ParabolikTravel, which may let it drift at random before ParabolikTravelA curves it to its goal.
 * The items are therefore handed over whether or not an icon finishes its way.
 */
namespace BattleSystem.Presentation;

public sealed partial class UtilsControl
{
    /// <summary>A tossed icon is scaled by how many whole times this fits into its width.</summary>
    private const int IconPixels = 90;

    private const float RestSeconds = 0.5f;
    private const float RewardSize = 300;
    /// <summary>
    /// One over this is the flight time, here half a second; the drift before it moves at twice
    /// this number in position units a second.
    /// </summary>
    private const float RewardSpeed = 2;
    private const float SwervePixels = 400;

    /// <summary>How far a reward swerves on its flight, over a time from 0 to 1.</summary>
    public Curve parabolicCurve = Curve.Smooth((0, 0), (0.5f, 1), (1, 0));

    public Curve scaleFlyCurve = Curve.Smooth((0, 1), (0.3f, 1.2f), (1, 0.4f));

    /// <summary>A bare picture.</summary>
    public SceneObject emptyImg = null!;

    /// <summary>A reward, with a bound "icon" and "amount".</summary>
    public SceneObject smallItem = null!;

    /// <summary>
    /// The starting height serves as the ground, so the fall ends in the first frame that finds the
    /// icon below it. The icon may vanish meanwhile, hence the checks after each wait.
    /// </summary>
    public static IEnumerator<Wait> RandomParabolDrop(SceneObject icon)
    {
        icon.Require<SpriteRenderer>().SortingOrder = 0;
        icon.LocalScale *= 2;
        var (ground, velocity) = (icon.Position.Y, Debris.Throw(2, 10));
        for (var age = Time.Delta; icon.Exists() && icon.Position.Y >= ground; age += Time.Delta)
        {
            icon.Position += Debris.Step(velocity, age);
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(RestSeconds);
        if (!icon.Exists())
            yield break;

        icon.Get<TrailRenderer>()?.Destroy();
        yield return Wait.For(FadeNUp(icon, 1, 1, () =>
        {
            // Sent before the icon is destroyed, because the message carries it.
            EventManager.SYSTEM_SHOW_MESSAGE?.Invoke(new ArgPass { what = "1", who = icon });
            icon.Destroy();
        }));
    }

    /// <summary>Raises a sprite by <paramref name="spd1"/> and fades it by <paramref name="spd2"/> a second.</summary>
    public static IEnumerator<Wait> FadeNUp(SceneObject who, float spd1, float spd2, Action? act)
    {
        // The callback runs only if the picture outlived the fade, and removing the object is left
        // to it. From full opacity, a spd2 of 0.5 takes two seconds.
        var picture = who.Require<SpriteRenderer>();
        while (picture.Exists() && picture.Alpha > 0)
        {
            picture.Alpha -= spd2 * Time.Delta;
            who.Position += spd1 * Time.Delta * Vector3.UnitY;
            yield return Wait.Frame;
        }

        if (picture.Exists())
            act?.Invoke();
    }

    /// <summary>Drifts in a random direction for <paramref name="tm"/> seconds, with the speed divided in every frame.</summary>
    public static IEnumerator<Wait> TravelByRandDeccel(SceneObject who, float spd, float div, float tm, Action? after)
    {
        // Normalized so that the draw decides only the direction, not the speed.
        var direction = new Vector3(Rng.Range(-0.99f, 0.99f), Rng.Range(-0.99f, 0.99f), 0).Normalized();
        for (var age = 0f; age < tm; age += Time.Delta, spd /= div)
        {
            who.Position += direction * spd * Time.Delta;
            yield return Wait.Frame;
        }

        after?.Invoke();
    }

    /// <summary>Rolls a loot set, hands it over, and then shows it leaving the body.</summary>
    public void DroppyLoot(SceneObject who, string setName, Action<List<Itemo>> addItems)
    {
        var items = ModelSet.GetMeItems(setName);
        // The loop below walks this same list, so a callback that edits it changes what is shown.
        // Experience is handed over too, though it appears as a message instead of an icon.
        addItems(items);
        foreach (var item in items)
        {
            if (item.name == "exp")
                EventManager.SYSTEM_SHOW_MESSAGE?.Invoke(new ArgPass { what = $"EXP {item.amount}", who = who, clr = BattleEffects.MessageColor });
            else
                Toss(item.icon, who.Position);
        }
    }

    public void FlyRewards(List<Bon> rewards, SceneObject root, SceneObject where, SceneObject container)
    {
        foreach (var reward in rewards)
        {
            var view = smallItem.Copy(root);
            (view.Name, view.Require<UiRect>().Size) = ("ded", new Vector2(RewardSize));
            view.Require<GBind>().GetImage("icon")?.Sprite = DatabaseItems.Instance.GetMeItem(reward.Key)?.icon;
            view.Require<GBind>().GetText("amount")?.Text = $"{reward.Value}";
            ParabolikTravel(view, where, null, container, RewardSpeed, withAtwist: true, scaleCurve: scaleFlyCurve, useSelf: true);
        }
    }

    /// <summary>Flies an object, a copy of it or a bare icon across the screen on a curve.</summary>
    public void ParabolikTravel(
        SceneObject who, SceneObject where, Sprite? icon, SceneObject container, float spd, Action? after = null, bool useSelfCopy = false,
        bool useCamCast = false, bool withAtwist = false, Curve? scaleCurve = null, bool useSelf = false)
    {
        // Read before the object changes parents and set again afterwards, so that it starts where
        // it was seen.
        var start = useCamCast && Camera.Main is { } camera ? camera.WorldToScreen(who.Position).WithZ() : who.Position;
        // With useSelf the object itself flies and is destroyed on arrival; otherwise a copy is
        // spent. The icon matters only for the bare picture.
        var flier = useSelf ? container.Add(who) : (useSelfCopy ? who : emptyImg).Copy(container);
        if (!useSelf && !useSelfCopy)
            flier.Require<Image>().Sprite = icon;
        (flier.Name, flier.Position) = ("travi", start);

        if (withAtwist)
            StartRoutine(TravelByRandDeccel(flier, 2 * spd, 1 + Time.Delta, Rng.Range(0.25f, 0.8f), Fly));
        else
            Fly();

        void Fly() => StartRoutine(ParabolikTravelA(flier, where, spd, after, scaleCurve));
    }

    public IEnumerator<Wait> ParabolikTravelA(SceneObject who, SceneObject where, float spd, Action? after, Curve? scaleCurve)
    {
        // Start, scale and goal are read once, after any drift, so a goal that moves later is not
        // followed.
        var (start, scale, way) = (who.Position, who.LocalScale, (where.Position - who.Position).WithZ(0));
        // At right angles to the way: for a way of (300, 0) it is (0, 400), and halfway, where the
        // curve is 1, the object stands at start + (150, 400).
        var side = new Vector3(-way.Y, way.X, 0).Normalized() * SwervePixels;
        for (var progress = 0f; progress < 1;)
        {
            progress += Time.Delta * spd;
            who.Position = start + way * progress + side * parabolicCurve.Evaluate(progress);
            who.LocalScale = scale * (scaleCurve?.Evaluate(progress) ?? 1);
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        // Comes before the destruction, so the callback still finds the object.
        after?.Invoke();
        who.Destroy();
    }

    private void Toss(Sprite? picture, Vector3 point)
    {
        var icon = BattleEffects.Place(DatabaseItems.Instance.projectileTrail, point);
        icon.Require<SpriteRenderer>().Sprite = picture;
        // Whole-number division: a width of 200 gives 2, which the drop then doubles, and a width
        // below 90 gives 0.
        icon.LocalScale *= (int)(picture?.Size.X ?? 0) / IconPixels;
        StartRoutine(RandomParabolDrop(icon));
    }
}
