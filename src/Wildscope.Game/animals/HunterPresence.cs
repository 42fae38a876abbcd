using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Animals;

/// <summary>
/// The hunter as the animals sense them, on the player: where they are, their speed over the ground,
/// how fast their view turns (smoothed over a fifth of a second, so a jolt of one frame is no turn)
/// and how long they have been in the valley, which is how long the wind has carried their scent.
/// </summary>
public sealed class HunterPresence : Behaviour
{
    /// <summary>Seconds over which the view's turn rate is smoothed.</summary>
    public const float TurnSmoothing = 0.2f;

    /// <summary>The player's view, whose turns the animals may see.</summary>
    public Camera? view;

    private CharacterMotor? _motor;
    private Vector3? _lastLook;
    private float _turnRate;
    private float _arrived;

    public HunterSign Now
    {
        get
        {
            var velocity = _motor?.velocity ?? Vector3.Zero;
            var ground = new Vector2(velocity.X, velocity.Z).Length();
            return new HunterSign(transform.position, ground, _turnRate, Time.time - _arrived);
        }
    }

    protected override void Start()
    {
        _motor = GetComponent<CharacterMotor>();
        _arrived = Time.time;
    }

    protected override void Update()
    {
        if (view == null || Time.deltaTime <= 0f)
        {
            return;
        }
        // Measured from the first frame of the hunt, after the mission has turned the player to face its ground.
        var look = view.transform.forward;
        if (_lastLook is { } last)
        {
            var degrees = MathF.Acos(Math.Clamp(Vector3.Dot(look, last), -1f, 1f)) * 180f / MathF.PI;
            _turnRate += (degrees / Time.deltaTime - _turnRate) * MathF.Min(1f, Time.deltaTime / TurnSmoothing);
        }
        _lastLook = look;
    }
}
