using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// A faint streak of air behind a flying bullet: each frame it lays puffs of its effect evenly
/// along the stretch the bullet covered, so the trail is unbroken however far one frame carries
/// it. It sits on a child of the bullet (not on the body the mover hides on arrival), and its
/// effect runs on real time through <see cref="IgnoreTimescaleParticle"/>.
/// </summary>
public sealed class BulletTrail : Behaviour, IRespawnable
{
    /// <summary>Metres between puffs along the flight line.</summary>
    public float spacing = 0.2f;

    // One flight's state: a copy starts without it, and a pooled one forgets it.
    [NonCloned]
    private ParticleEffect? _effect;

    [NonCloned]
    private Vector3 _last;

    [NonCloned]
    private bool _started;

    public void OnRespawn(Behaviour template)
    {
        spacing = ((BulletTrail)template).spacing;
        _started = false;
    }

    protected override void Start() => _effect = GetComponent<ParticleEffect>();

    protected override void LateUpdate()
    {
        var at = transform.position;
        if (_effect == null || !_started)
        {
            _last = at;
            _started = _effect != null;
            return;
        }
        var covered = Vector3.Distance(_last, at);
        var steps = (int)MathF.Min(covered / spacing, 400f);
        for (var i = 1; i <= steps; i++)
        {
            transform.position = Vector3.Lerp(_last, at, i / (float)steps);
            _effect.Emit(1);
        }
        transform.position = at;
        if (steps > 0)
        {
            _last = at;
        }
    }
}
