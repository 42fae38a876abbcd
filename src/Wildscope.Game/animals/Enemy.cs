using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Animals;

/// <summary>
/// A free-roaming animal on a character controller, with its own gravity and no navigation mesh.
/// Every few seconds it thinks: a random point in a square round the world origin, and whether to
/// walk there or stand. It always turns to face that point; it ignores shots, players and missions.
/// </summary>
public sealed class Enemy : Behaviour
{
    /// <summary>While airborne the fall factor drops by this much per second, times <see cref="GravityMult"/>.</summary>
    public const float FallRate = 90f;

    private const int Seed = 6217;

    // Dealt afresh with each run, so a run of the range plays the same way every time.
    private static readonly PerRunRandom Chance = new(Seed);

    public float GravityMult = 1f;

    /// <summary>Share of the way the move direction turns to the wanted one per second (at most all of it in a frame).</summary>
    public float Slip = 10f;

    /// <summary>The vertical factor of each move; it stays as it was when the animal lands.</summary>
    public float fallvelocity;
    public Vector3 moveDirection;

    /// <summary>The clips to drive; the player on this object when unset.</summary>
    public AnimationPlayer? AnimationObject;

    /// <summary>Metres per second.</summary>
    public float Speed = 3f;

    /// <summary>Half the side of the square, centred on the world origin, in which targets are picked.</summary>
    public float PatolDistance = 200f;
    public float AiDelayMax = 10f;
    public float AiDelayMin = 1f;

    /// <summary>Kept for the scene; the behaviour plays no steps.</summary>
    public AudioClip[] footstepSound = [];
    public Vector3 targetPosition;
    public string RunPose = "Run";
    public string IdlePose = "Idle";

    /// <summary>0 heads for the target, 1 stands.</summary>
    public int state;

    /// <summary>Seconds until the next think.</summary>
    public float timethink;
    public CharacterController? characterController;

    /// <summary>Length of the ground probe below the collider's centre, plus a margin of 0.1 m.</summary>
    public float DistanceToGround = 0.1f;
    public bool isGrounded;


    protected override void Start()
    {
        AnimationObject ??= GetComponent<AnimationPlayer>();
        characterController = GetComponent<CharacterController>();
        AnimationObject?.PlayQueued(IdlePose);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (timethink <= 0f)
        {
            var x = Between(-PatolDistance, PatolDistance);
            var z = Between(-PatolDistance, PatolDistance);
            targetPosition = new Vector3(x, 0f, z);
            timethink = Between(AiDelayMin, AiDelayMax);
            state = Chance.Next(2);
        }
        else
        {
            timethink -= dt;
        }
        isGrounded = GroundChecking();
        targetPosition.Y = transform.position.Y;
        var heading = Mathf.SafeNormalize(targetPosition - transform.position);
        // Standing on the target point there is no way to face; keep the present one.
        if (heading != Vector3.Zero)
        {
            transform.rotation = Quaternion.Lerp(transform.rotation, Rotation.LookRotation(heading), Mathf.Clamp01(dt * 5f));
        }
        if (state == 0)
        {
            AnimationObject?.CrossFade(RunPose, 0.3f);
            moveDirection += (heading - moveDirection) * Mathf.Clamp01(dt * Slip);
        }
        else
        {
            AnimationObject?.CrossFade(IdlePose, 0.3f);
            moveDirection = Vector3.Zero;
        }
        moveDirection.Y = fallvelocity;
        characterController?.Move(new Vector3(moveDirection.X * Speed * dt, fallvelocity * Speed * dt, moveDirection.Z * Speed * dt));
        if (!isGrounded)
        {
            fallvelocity += GravityMult * -FallRate * dt;
        }
    }

    /// <summary>
    /// Whether the animal stands on something: its controller touched ground in its last move, or a
    /// short ray down from its collider's centre meets a collider that is not its own.
    /// </summary>
    public bool GroundChecking()
    {
        var body = GetComponent<Collider>();
        if (body == null)
        {
            return false;
        }
        if (characterController != null && characterController.isGrounded)
        {
            return true;
        }
        // The animal's own hit areas lie on that ray; they are not ground.
        foreach (var hit in Physics.RaycastAll(body.bounds.center, -Vector3.UnitY, DistanceToGround + 0.1f, Physics.AllLayers))
        {
            if (!hit.collider.transform.IsChildOf(transform))
            {
                return true;
            }
        }
        return false;
    }

    private static float Between(float min, float max) => min + (float)Chance.NextDouble() * (max - min);
}
