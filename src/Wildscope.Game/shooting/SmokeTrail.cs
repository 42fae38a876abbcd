using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// Lays a particle effect's particles evenly along the path its object travelled since the last frame,
/// so a fast bullet leaves a continuous streak instead of one puff per frame.
/// </summary>
public sealed class SmokeTrail : Behaviour
{
    /// <summary>Metres between puffs along the path.</summary>
    public float spacing = 0.15f;

    /// <summary>The most puffs laid in one frame, so a long jump cannot flood the effect.</summary>
    public int maxPerFrame = 120;

    private ParticleEffect? _effect;
    private Vector3 _last;
    private float _sinceLast;

    protected override void Start()
    {
        _effect = GetComponent<ParticleEffect>();
        _last = transform.position;
    }

    protected override void LateUpdate()
    {
        var now = transform.position;
        var segment = Vector3.Distance(_last, now);
        if (_effect != null && spacing > 0f && segment > 0f)
        {
            var along = spacing - _sinceLast;
            for (var laid = 0; along <= segment && laid < maxPerFrame; laid++, along += spacing)
            {
                transform.position = Vector3.Lerp(_last, now, along / segment);
                _effect.Emit(1);
            }
            _sinceLast = Math.Clamp(segment - (along - spacing), 0f, spacing);
            transform.position = now;
        }
        _last = now;
    }
}
