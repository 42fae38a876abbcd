using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Walks the <see cref="CharacterController"/> on its object once per frame of game time: towards
/// <see cref="inputMoveDirection"/> at <see cref="walkSpeed"/> × <see cref="speedMultiplier"/>,
/// easing in and out by <see cref="acceleration"/> (less in the air), falling with its own gravity,
/// and jumping while <see cref="inputJump"/> is held on the ground. Speeds are metres per second.
/// </summary>
public sealed class CharacterMotor : Behaviour
{
    /// <summary>Whether it takes the inputs; without control it only falls and coasts to a stop.</summary>
    public bool canControl = true;

    /// <summary>The wanted walking direction in world space, at most unit length (longer is cut down).</summary>
    public Vector3 inputMoveDirection;

    /// <summary>Jump while this is held and the feet are on the ground.</summary>
    public bool inputJump;

    /// <summary>Multiplies the walking speed (a sprint sets it above 1).</summary>
    public float speedMultiplier = 1f;

    public float walkSpeed = 6f;

    /// <summary>How fast the walking speed changes on the ground, metres per second squared.</summary>
    public float acceleration = 30f;

    /// <summary>Share of the acceleration left in the air.</summary>
    public float airControl = 0.3f;

    /// <summary>Downward acceleration, metres per second squared.</summary>
    public float gravity = 20f;

    public float maxFallSpeed = 30f;

    /// <summary>Height of a jump in metres.</summary>
    public float jumpHeight = 1f;

    public bool canJump = true;

    [NonCloned]
    private CharacterController? _controller;

    [NonCloned]
    private Vector3 _velocity;

    /// <summary>Whether the feet were on the ground after the last move.</summary>
    [field: NonCloned]
    public bool grounded { get; private set; }

    /// <summary>The velocity of the last move, metres per second.</summary>
    public Vector3 velocity => _velocity;

    protected internal override void Start()
    {
        _controller = GetComponent<CharacterController>();
        if (_controller == null)
        {
            Log.Error($"{gameObject.name}: CharacterMotor needs a CharacterController on the same object");
        }
    }

    protected internal override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f || _controller is not { isActiveAndEnabled: true } controller)
        {
            return;
        }
        var wanted = canControl && Mathf.IsFinite(inputMoveDirection) ? inputMoveDirection with { Y = 0f } : Vector3.Zero;
        if (wanted.LengthSquared() > 1f)
        {
            wanted = Vector3.Normalize(wanted);
        }
        wanted *= MathF.Max(0f, walkSpeed) * (float.IsFinite(speedMultiplier) ? MathF.Max(0f, speedMultiplier) : 1f);
        var across = _velocity with { Y = 0f };
        var change = MathF.Max(0f, acceleration) * (grounded ? 1f : Math.Clamp(airControl, 0f, 1f)) * dt;
        var delta = wanted - across;
        across = delta.Length() <= change ? wanted : across + Vector3.Normalize(delta) * change;

        var up = _velocity.Y;
        if (grounded && canControl && canJump && inputJump)
        {
            up = MathF.Sqrt(2f * MathF.Max(0f, gravity) * MathF.Max(0f, jumpHeight));
        }
        else if (grounded)
        {
            // A little downward push keeps the feet on the ground going downhill.
            up = -MathF.Max(0f, gravity) * dt;
        }
        else
        {
            up = MathF.Max(up - MathF.Max(0f, gravity) * dt, -MathF.Max(0f, maxFallSpeed));
        }
        var flags = controller.Move((across with { Y = up }) * dt);
        grounded = controller.isGrounded;
        if ((flags & CollisionFlags.Above) != 0 && up > 0f)
        {
            up = 0f;
        }
        _velocity = controller.velocity with { Y = grounded ? 0f : up };
    }
}
