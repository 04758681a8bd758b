namespace BattleSystem.Presentation;

/// <summary>The four animation states of a unit, with timed returns to "idle" from an attack and an ultimate.</summary>
public abstract class AnimationStates : Component
{
    protected const string Idle = "idle";
    protected const string Running = "run";
    protected const string Attack = "Attack";
    protected const string Ultimate = "ult";

    /// <summary>When each state was last entered, which is at the end of its blend.</summary>
    public Dictionary<string, float> animTimes = new() { [Idle] = 0, [Ultimate] = 0, [Attack] = 0, [Running] = 0 };

    public string curState = Idle;
    public List<UnoTransition> transitions = [];

    /// <summary>Switches to a state. One that it does not know is ignored.</summary>
    public abstract void CrossFade(string anim);

    protected void ReturnToIdleAfter(float seconds) => transitions = [new(Ultimate, Idle, seconds), new(Attack, Idle, seconds)];

    protected bool Enter(string state, float blend)
    {
        if (!animTimes.ContainsKey(state))
            return false;

        (curState, animTimes[state]) = (state, Time.Now + blend);
        return true;
    }

    protected override void OnUpdate()
    {
        foreach (var transition in transitions)
        {
            if (transition.from == curState && Time.Now - animTimes[curState] > transition.dura)
            {
                CrossFade(transition.to);
                return;
            }
        }
    }
}
