namespace Wildscope.Engine;

/// <summary>
/// A state machine of animation states on one layer: it starts in <see cref="defaultState"/> (the
/// first state when unset), leaves a state when a trigger of one of its transitions is set or when
/// it reaches its end, and reports the current state and its progress. A state with a clip poses
/// the bones below the object, blending over the transition's duration. It advances on game time
/// after LateUpdate, so it freezes (triggers wait) at time scale 0. Unknown state names are logged
/// once and ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>The source name of transitions that may leave any state.</summary>
    public const string AnyState = "Any State";

    public List<AnimatorState> states = [];

    public List<AnimatorTransition> transitions = [];

    /// <summary>The state it starts in; the first state when null.</summary>
    public string? defaultState;

    /// <summary>Playback rate of every state; 1 is normal.</summary>
    public float speed = 1f;

    [NonCloned]
    private readonly HashSet<string> _triggers = [];

    [NonCloned]
    private readonly HashSet<string> _reported = [];

    [NonCloned]
    private AnimatorState? _current;

    [NonCloned]
    private AnimatorState? _previous;

    [NonCloned]
    private float _time;

    [NonCloned]
    private float _previousTime;

    [NonCloned]
    private float _blend = 1f;

    [NonCloned]
    private float _blendRate;

    [NonCloned]
    private PoseMixer? _mixer;

    /// <summary>Adds a state; see <see cref="AnimatorState"/>.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false, AnimationClip? clip = null)
    {
        var state = new AnimatorState(name, length, loop, clip);
        states.Add(state);
        return state;
    }

    /// <summary>Adds a transition taken when the trigger is set while in the from state (or any, with <see cref="AnyState"/>).</summary>
    public AnimatorTransition AddTransition(string from, string to, string trigger, float duration = 0.1f)
    {
        var transition = new AnimatorTransition(from, to, trigger, duration);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a transition taken when the from state reaches its end.</summary>
    public AnimatorTransition AddEndTransition(string from, string to, float duration = 0.1f)
    {
        var transition = new AnimatorTransition(from, to, null, duration);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (name != null)
        {
            _triggers.Add(name);
        }
    }

    public void ResetTrigger(string name)
    {
        if (name != null)
        {
            _triggers.Remove(name);
        }
    }

    /// <summary>The current state on a layer (there is one, layer 0) and its normalised time: 0 at its start, 1 at its end (looping states wrap).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex)
    {
        EnsureStarted();
        if (layerIndex != 0 || _current == null)
        {
            return new AnimatorStateInfo("", 0f, 0f, false);
        }
        var progress = _time / _current.length;
        return new AnimatorStateInfo(_current.name, _current.loop ? progress : MathF.Min(progress, 1f), _current.length, _current.loop);
    }

    /// <summary>Jumps to a state at once, from its start.</summary>
    public void Play(string stateName)
    {
        EnsureStarted();
        Enter(stateName, 0f);
    }

    protected internal override void OnEnable()
    {
        AnimationSystem.Current.Add(this);
        // Bound ahead, so that a state allocates nothing when its clip first plays.
        _mixer ??= new PoseMixer(transform);
        foreach (var state in states)
        {
            if (state.clip != null)
            {
                _mixer.Prepare(state.clip);
            }
        }
    }

    protected internal override void OnDisable() => AnimationSystem.Current.Remove(this);

    /// <summary>Takes a transition or advances the current state by dt game seconds, then poses the bones; the animation system calls it.</summary>
    internal void Advance(float dt)
    {
        EnsureStarted();
        if (_current == null)
        {
            return;
        }
        dt *= MathF.Max(0f, speed);
        if (!TakeTriggeredTransition())
        {
            _time += dt;
            _previousTime += dt;
            if (_time >= _current.length)
            {
                var next = EndTransition();
                if (next != null)
                {
                    Enter(next.to, next.duration);
                }
                else if (_current.loop)
                {
                    _time = Mathf.Repeat(_time, _current.length);
                }
                else
                {
                    _time = _current.length;
                }
            }
        }
        _blend = _blendRate > 0f ? MathF.Min(1f, _blend + dt * _blendRate) : 1f;
        if (_current is { } current)
        {
            Pose(current);
        }
    }

    private bool TakeTriggeredTransition()
    {
        foreach (var t in transitions)
        {
            if (t.trigger != null && _triggers.Contains(t.trigger) && Leaves(t))
            {
                _triggers.Remove(t.trigger);
                Enter(t.to, t.duration);
                return true;
            }
        }
        return false;
    }

    private AnimatorTransition? EndTransition()
    {
        foreach (var t in transitions)
        {
            if (t.trigger == null && Leaves(t))
            {
                return t;
            }
        }
        return null;
    }

    private bool Leaves(AnimatorTransition t) => t.from == _current!.name || (t.from == AnyState && t.to != _current.name);

    private void Enter(string name, float duration)
    {
        var target = Find(name);
        if (target == null)
        {
            return;
        }
        _previous = _current;
        _previousTime = _time;
        _current = target;
        _time = 0f;
        _blend = duration > 0f ? 0f : 1f;
        _blendRate = duration > 0f ? 1f / duration : 0f;
    }

    private void Pose(AnimatorState current)
    {
        if (current.clip == null && (_blend >= 1f || _previous?.clip == null))
        {
            return;
        }
        _mixer ??= new PoseMixer(transform);
        _mixer.Begin();
        if (_blend < 1f && _previous?.clip != null)
        {
            _mixer.Add(_previous.clip, ClipTime(_previous, _previousTime), 1f - _blend);
        }
        if (current.clip != null)
        {
            _mixer.Add(current.clip, ClipTime(current, _time), _blend);
        }
        _mixer.Apply();
    }

    /// <summary>A state's time mapped onto its clip's time, so a clip fills the state's length.</summary>
    private static float ClipTime(AnimatorState state, float time)
    {
        var t = state.loop ? Mathf.Repeat(time, state.length) : Math.Clamp(time, 0f, state.length);
        return t / state.length * state.clip!.length;
    }

    private void EnsureStarted()
    {
        if (_current != null || states.Count == 0)
        {
            return;
        }
        _current = defaultState != null ? Find(defaultState) ?? states[0] : states[0];
        _time = 0f;
    }

    private AnimatorState? Find(string name)
    {
        foreach (var s in states)
        {
            if (s.name == name)
            {
                return s;
            }
        }
        if (_reported.Add(name))
        {
            Log.Error($"{gameObject.name}: no animator state named \"{name}\"");
        }
        return null;
    }
}
