using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// The player's steps on grass while walking on the ground: one step each stride, faster when
/// running, each a different one of the steps and a little higher or lower, only while sound is on.
/// </summary>
public sealed class Footsteps : Behaviour
{
    /// <summary>Below this ground speed in metres a second the player is standing.</summary>
    public const float StandingSpeed = 0.4f;

    /// <summary>Metres a stride covers.</summary>
    public const float Stride = 1.5f;

    public AudioClip[] steps = [];

    private readonly Random _variation = new(717);
    private CharacterMotor? _motor;
    private AudioSource? _feet;
    private float _travelled;
    private int _next;

    protected override void Start()
    {
        _motor = GetComponent<CharacterMotor>();
        _feet = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (_motor == null || _feet == null || steps.Length == 0)
        {
            return;
        }
        var velocity = _motor.velocity;
        var speed = new Vector2(velocity.X, velocity.Z).Length();
        if (!_motor.grounded || speed < StandingSpeed)
        {
            // A new walk starts on a foot put down at once.
            _travelled = Stride;
            return;
        }
        _travelled += speed * Time.deltaTime;
        if (_travelled < Stride)
        {
            return;
        }
        _travelled = 0f;
        if (GameSettings.sound)
        {
            _feet.PlayOneShot(steps[_next], 0.8f + 0.2f * _variation.NextSingle(), 0.93f + 0.14f * _variation.NextSingle());
        }
        _next = (_next + 1 + _variation.Next(steps.Length - 1)) % steps.Length;
    }
}
