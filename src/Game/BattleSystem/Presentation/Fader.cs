namespace BattleSystem.Presentation;

/// <summary>Moves and fades a floating number: it rises, scatters away from the attacker, or bounces to the floor.</summary>
public sealed class Fader : Component
{
    private const float Wobble = 0.1f;
    private const float GreatestForce = 5;
    private const float LongestFall = 0.5f;
    private const float BounceFadeStart = 0.7f;
    private const float BounceFadeRate = 7;
    private const float DeathEffectSeconds = 2;

    private static readonly Vector3 DeathEffectLift = new(0, 0.6f, 0);

    /// <summary>
    /// Where a hit's rising number starts from the unit: above its health bar, and to the side away from whoever struck it, so
    /// that two fighters face to face show their numbers apart and over neither bar.
    /// </summary>
    public Vector2 clearance;

    public WorldText txt = null!;

    /// <summary>The number stands in the world, not on the screen.</summary>
    public bool is3D;

    /// <summary>Seconds since it appeared, over which the curves run.</summary>
    public float t;

    // Rising
    public bool linearUp = true;
    public Curve fadeCurve = Curve.Linear((0, 1), (1, 0));

    // Scattering
    public bool gravityRnd;
    public Curve fadeCurveGr = Curve.Linear((0, 1), (1, 0));
    public Curve deaccelCurve = Curve.Linear((0, 1));
    public Curve scaleCurve = Curve.Linear((0, 1));
    public float spd = 1;
    public float grav;

    // Bouncing
    public bool gravityRnd2;
    public float maxX = 0.7f;
    public float floorY = -0.7f;

    /// <summary>A unit that the hit killed is knocked along with the number.</summary>
    public bool deathFollowDmg;

    // The hit
    public SceneObject? monP;
    public SceneObject? dmgFromWho;
    public string lastSkl = "";
    public Vector2 dirEnm;

    /// <summary>The health lost; negative for a heal.</summary>
    public int dVal;

    private Vector3 start;
    private Vector3 savedScale;
    private Vector3 savedMonPos;
    private SceneObject? deadFromEffect;
    private bool endX;
    private bool noDeath;

    /// <summary>Tells the number of its hit, if that had an attacker.</summary>
    public void Aim(MonsterParams victim, int loss)
    {
        if (victim.lastFromDmg is not { IsDestroyed: false, Owner: var attacker })
            return;

        (dVal, monP, dmgFromWho, lastSkl) = (loss, victim.Owner, attacker, victim.lastFromDmgSkl);
        dirEnm = (victim.Owner.Position - attacker.Position).Xy();
    }

    protected override void OnStart()
    {
        linearUp |= dVal < 0;
        if (linearUp && clearance != default)
            Owner.Position += new Vector3(dirEnm.X < 0 ? -clearance.X : dirEnm.X > 0 ? clearance.X : 0, clearance.Y, 0);
        (start, savedMonPos) = (Owner.Position, monP?.Position ?? default);
        if (gravityRnd || gravityRnd2)
            Launch();
        savedScale = Owner.LocalScale;
    }

    protected override void OnUpdate()
    {
        if (linearUp)
            Rise();
        else if (gravityRnd)
            Scatter();
        else if (gravityRnd2)
            Bounce();

        t += Time.Delta;
        if (linearUp && t > 1)
            Owner.Destroy();
    }

    /// <summary>A harder hit throws a larger number further.</summary>
    private void Launch()
    {
        var perForce = ConfigLoader.GetMetaParamValue("dmg_scale");
        var force = perForce > 0 ? MathF.Min(Math.Abs(dVal) / perForce, GreatestForce) : GreatestForce;
        var growth = force / GreatestForce + 0.5f;
        dirEnm = (dirEnm + new Vector2(Rng.Range(-Wobble, Wobble), Rng.Range(-Wobble, Wobble))).Normalized() * force;
        Owner.LocalScale *= gravityRnd && gravityRnd2 ? growth * growth : growth;
        if (gravityRnd2)
            txt.Text = txt.Text.Replace("-", "");
    }

    private void Rise()
    {
        txt.Alpha = fadeCurve.Evaluate(t);
        Owner.Position += Time.Delta * Vector3.UnitY;
    }

    private void Scatter()
    {
        txt.Alpha = fadeCurveGr.Evaluate(t);
        Owner.Position = start + (t * spd * deaccelCurve.Evaluate(t) * dirEnm - 0.5f * grav * t * t * Vector2.UnitY).WithZ();
        Owner.LocalScale = savedScale * scaleCurve.Evaluate(t);
    }

    private void Bounce()
    {
        txt.Alpha = t <= BounceFadeStart ? 1 : 1 - BounceFadeRate * (t - BounceFadeStart) / (Time.Scale + 0.1f);
        if ((dirEnm.Y + MathF.Sqrt(dirEnm.Y * dirEnm.Y - 2 * grav * floorY)) / grav > LongestFall)
            grav *= 2;

        var (place, height) = (Owner.Position, MathF.Max(dirEnm.Y * t - 0.5f * grav * t * t, floorY));
        if (height > floorY)
        {
            endX |= MathF.Abs(dirEnm.X * t) >= maxX;
            place.X = start.X + Mathx.Clamp(dirEnm.X * t, -maxX, maxX);
        }

        Owner.Position = endX ? place : place.WithY(start.Y + height);
        if (deathFollowDmg && !noDeath && monP.Exists())
            KnockAlong(monP);
    }

    private void KnockAlong(SceneObject victim)
    {
        noDeath = !victim.Has<Deatho>();
        if (noDeath)
            return;

        victim.Position = savedMonPos + Owner.Position - start;
        deadFromEffect ??= ShowDeathEffects(victim);
        deadFromEffect.OrNull()?.Position = victim.Position + DeathEffectLift;
    }

    private SceneObject? ShowDeathEffects(SceneObject victim)
    {
        var (art, killer) = (ResourceHolder.instance, dmgFromWho?.Name.ToLowerInvariant() ?? "");
        SceneObject? last = null;
        foreach (var (key, look) in lastSkl.Contains("ult") ? art.deathEffectsUlt : art.deathEffectsBasic)
        {
            if (killer.Contains(key))
                last = BattleEffects.Place(look, victim.Position + DeathEffectLift, DeathEffectSeconds);
        }

        return last;
    }
}
