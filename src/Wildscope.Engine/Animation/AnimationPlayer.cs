namespace Wildscope.Engine;

/// <summary>
/// Plays named clips on the bones below its object, blending them by weight: play one at once,
/// cross-fade from the others over some seconds, or queue one to follow those playing now. The
/// default <see cref="clip"/> starts by itself when the player is enabled. Clips advance on game
/// time after LateUpdate, so they freeze at time scale 0. A clip name it does not have is logged
/// once and ignored.
/// </summary>
public sealed class AnimationPlayer : Behaviour
{
    /// <summary>The default clip: played when the player is enabled (if <see cref="playAutomatically"/>), and by <see cref="Play()"/>.</summary>
    public AnimationClip? clip;

    /// <summary>The clips it knows, by their names.</summary>
    public List<AnimationClip> clips = [];

    /// <summary>Plays the default clip when enabled.</summary>
    public bool playAutomatically = true;

    [NonCloned]
    private readonly Dictionary<string, AnimationState> _states = [];

    [NonCloned]
    private readonly List<AnimationState> _order = [];

    [NonCloned]
    private readonly Queue<AnimationState> _queue = new();

    [NonCloned]
    private readonly HashSet<string> _reported = [];

    [NonCloned]
    private PoseMixer? _mixer;

    /// <summary>States made ahead for the clips it has, waiting for their first use to join the order.</summary>
    [NonCloned]
    private readonly Dictionary<string, AnimationState> _unlisted = [];

    /// <summary>True while any clip plays.</summary>
    public bool isPlaying
    {
        get
        {
            foreach (var state in _order)
            {
                if (state.enabled)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The state of a named clip (its time, weight, speed), or null when there is no such clip.</summary>
    public AnimationState? this[string name] => Find(name, report: false);

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip newClip)
    {
        clips.RemoveAll(c => c.name == newClip.name);
        clips.Add(newClip);
        _unlisted.Remove(newClip.name);
        _states.Remove(newClip.name);
        _order.RemoveAll(s => s.name == newClip.name);
    }

    /// <summary>The clip of that name (the default clip included), or null.</summary>
    public AnimationClip? GetClip(string name)
    {
        foreach (var c in clips)
        {
            if (c.name == name)
            {
                return c;
            }
        }
        return clip != null && clip.name == name ? clip : null;
    }

    /// <summary>Plays the default clip alone.</summary>
    public bool Play() => clip != null && Play(clip.name);

    /// <summary>Plays a clip alone at full weight, stopping the rest; one already playing keeps its time.</summary>
    public bool Play(string name)
    {
        var state = Find(name, report: true);
        if (state == null)
        {
            return false;
        }
        _queue.Clear();
        PlayAlone(state);
        return true;
    }

    /// <summary>
    /// Fades a clip in over fadeLength seconds and, with stopOthers, the others out (they stop once
    /// silent). Asking again for a fade already under way changes nothing, so callers may ask every frame.
    /// </summary>
    public void CrossFade(string name, float fadeLength = 0.3f, bool stopOthers = true)
    {
        var state = Find(name, report: true);
        if (state == null)
        {
            return;
        }
        if (!(fadeLength > 0f))
        {
            if (stopOthers)
            {
                Play(name);
            }
            else if (!state.enabled)
            {
                state.Start(1f);
            }
            return;
        }
        if (stopOthers)
        {
            _queue.Clear();
        }
        var rate = 1f / fadeLength;
        if (!state.enabled)
        {
            state.Start(0f);
        }
        if (state.TargetWeight < 1f || state.StopWhenFaded)
        {
            state.TargetWeight = 1f;
            state.FadeSpeed = rate;
            state.StopWhenFaded = false;
        }
        if (!stopOthers)
        {
            return;
        }
        foreach (var other in _order)
        {
            if (other != state && other.enabled && !other.StopWhenFaded)
            {
                other.TargetWeight = 0f;
                other.FadeSpeed = rate;
                other.StopWhenFaded = true;
            }
        }
    }

    /// <summary>Plays a clip once the clips playing now have finished their current run (at once when none plays).</summary>
    public AnimationState? PlayQueued(string name)
    {
        var state = Find(name, report: true);
        if (state == null)
        {
            return null;
        }
        if (!isPlaying)
        {
            PlayAlone(state);
            return state;
        }
        foreach (var playing in _order)
        {
            if (playing.enabled)
            {
                playing.FinishRun = true;
            }
        }
        _queue.Enqueue(state);
        return state;
    }

    /// <summary>Stops every clip and forgets the queue; the bones keep their pose.</summary>
    public void Stop()
    {
        _queue.Clear();
        foreach (var state in _order)
        {
            state.Halt();
        }
    }

    /// <summary>Stops one clip.</summary>
    public void Stop(string name) => Find(name, report: true)?.Halt();

    /// <summary>True while the named clip plays.</summary>
    public bool IsPlaying(string name) => Find(name, report: false)?.enabled == true;

    protected internal override void OnEnable()
    {
        AnimationSystem.Current.Add(this);
        Prepare();
        if (playAutomatically && clip != null && !isPlaying)
        {
            Play(clip.name);
        }
    }

    protected internal override void OnDisable() => AnimationSystem.Current.Remove(this);

    /// <summary>Advances fades and times by dt game seconds and poses the bones; the animation system calls it.</summary>
    internal void Advance(float dt)
    {
        var any = false;
        foreach (var state in _order)
        {
            if (state.enabled)
            {
                AdvanceState(state, dt);
                any |= state.enabled;
            }
        }
        if (!any && _queue.Count > 0)
        {
            PlayAlone(_queue.Dequeue());
        }
        _mixer ??= new PoseMixer(transform);
        _mixer.Begin();
        foreach (var state in _order)
        {
            if (state.enabled)
            {
                _mixer.Add(state.clip, state.SampleTime, state.weight);
            }
        }
        _mixer.Apply();
    }

    private static void AdvanceState(AnimationState state, float dt)
    {
        if (state.weight != state.TargetWeight)
        {
            state.weight = Mathf.MoveTowards(state.weight, state.TargetWeight, state.FadeSpeed * dt);
        }
        if (state.StopWhenFaded && state.weight <= 0f)
        {
            state.Halt();
            return;
        }
        state.time += dt * state.speed;
        var ended = state.time >= state.length;
        if (ended && (state.FinishRun || state.wrapMode == WrapMode.Once))
        {
            state.Halt();
        }
    }

    private void PlayAlone(AnimationState state)
    {
        foreach (var other in _order)
        {
            if (other != state)
            {
                other.Halt();
            }
        }
        if (!state.enabled)
        {
            state.Start(1f);
        }
        state.weight = state.TargetWeight = 1f;
        state.StopWhenFaded = false;
        state.FinishRun = false;
    }

    internal override bool Respawnable => true;

    /// <summary>A pooled copy (a dead body) starts over: the template's clips, and its states kept for reuse but out of the order, as if never asked for.</summary>
    internal override void Respawn(Component template)
    {
        var t = (AnimationPlayer)template;
        clip = t.clip;
        playAutomatically = t.playAutomatically;
        clips.Clear();
        clips.AddRange(t.clips);
        foreach (var state in _order)
        {
            state.Forget();
            _unlisted.TryAdd(state.name, state);
        }
        _order.Clear();
        _states.Clear();
        _queue.Clear();
        _reported.Clear();
        _mixer?.Restart();
    }

    /// <summary>
    /// Makes the states and bone bindings of the clips it has when it is enabled, so that an object
    /// that first plays a clip long after the scene began allocates nothing then. A state
    /// joins the order, as before, only when its clip is first asked for.
    /// </summary>
    private void Prepare()
    {
        _mixer ??= new PoseMixer(transform);
        foreach (var c in clips)
        {
            PrepareClip(c);
        }
        if (clip != null)
        {
            PrepareClip(clip);
        }
        _states.EnsureCapacity(_states.Count + _unlisted.Count);
        _order.Capacity = Math.Max(_order.Capacity, _order.Count + _unlisted.Count);
    }

    private void PrepareClip(AnimationClip c)
    {
        // Only the clip its name finds: a later one of the same name in the list is never played.
        if (_states.ContainsKey(c.name) || _unlisted.ContainsKey(c.name) || GetClip(c.name) != c)
        {
            return;
        }
        _unlisted[c.name] = new AnimationState(c);
        _mixer!.Prepare(c);
    }

    private AnimationState? Find(string? name, bool report)
    {
        if (name == null)
        {
            return null;
        }
        if (_states.TryGetValue(name, out var state))
        {
            return state;
        }
        var found = GetClip(name);
        if (found == null)
        {
            if (report && _reported.Add(name))
            {
                Log.Error($"{gameObject.name}: no animation clip named \"{name}\"");
            }
            return null;
        }
        if (_unlisted.Remove(name, out var ready) && ready.clip == found)
        {
            // As new: nothing has touched it, and the clip's wrap mode is read now, as it was when made here.
            state = ready;
            state.wrapMode = found.wrapMode;
        }
        else
        {
            state = new AnimationState(found);
        }
        _states[name] = state;
        _order.Add(state);
        return state;
    }
}
