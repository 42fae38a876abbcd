namespace Wildscope.Engine;

/// <summary>
/// Advances every enabled animation player and animator once per frame, after LateUpdate, by the
/// frame's game time; nothing moves while the time scale is 0. A clip function that throws is
/// logged and its player switched off, so one bad clip cannot stop the others.
/// </summary>
internal sealed class AnimationSystem : ILateFrameSystem
{
    private readonly List<AnimationPlayer> _players = [];
    private readonly List<Animator> _animators = [];
    private readonly List<Behaviour> _snapshot = [];

    public static AnimationSystem Current => Runtime.Current.System<AnimationSystem>();

    public void Add(AnimationPlayer player) => _players.Add(player);

    public void Remove(AnimationPlayer player) => _players.Remove(player);

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    public void LateFrame()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f)
        {
            return;
        }
        // By index: AddRange from a list of another element type boxes an enumerator every frame.
        _snapshot.Clear();
        for (var i = 0; i < _players.Count; i++)
        {
            _snapshot.Add(_players[i]);
        }
        for (var i = 0; i < _animators.Count; i++)
        {
            _snapshot.Add(_animators[i]);
        }
        foreach (var b in _snapshot)
        {
            if (!b.isActiveAndEnabled)
            {
                continue;
            }
            try
            {
                if (b is AnimationPlayer player)
                {
                    player.Advance(dt);
                }
                else
                {
                    ((Animator)b).Advance(dt);
                }
            }
            catch (Exception e)
            {
                Runtime.ReportFailure(b, e);
                b.enabled = false;
            }
        }
        _snapshot.Clear();
    }
}
