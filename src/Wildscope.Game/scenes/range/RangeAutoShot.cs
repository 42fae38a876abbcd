using System.Numerics;
using Wildscope.Animals;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Range;

/// <summary>
/// A scripted shot for screenshots and smoke runs: from a few frames before the chosen frame it
/// turns the view onto the nearest walking animal it can see (any it can see when none walks), and
/// fires once the rifle is ready on or after that frame.
/// </summary>
public sealed class RangeAutoShot : Behaviour
{
    /// <summary>Frames of aiming before the shot, so the view has settled on the animal.</summary>
    public const int AimFrames = 3;

    public int shotFrame;
    public DesktopRangeControls? controls;

    protected override void Update()
    {
        var rifle = controls?.rifle;
        var look = controls?.look;
        if (rifle?.Raycaster == null || rifle.SimpleCam == null || look == null || Time.frameCount < shotFrame - AimFrames || Time.timeScale < 1f)
        {
            return;
        }
        var eye = rifle.Raycaster.transform.position;
        var target = Pick(eye, rifle.ShootingLayer);
        if (target == null)
        {
            return;
        }
        look.smoothDelta = Vector2.Zero;
        look.lookAngles = AimSolver.LookAnglesTowards(look, rifle.SimpleCam, target.Value);
        if (Time.frameCount >= shotFrame && rifle.TimeDelay >= rifle.shootDelay)
        {
            rifle.Shoot();
            enabled = false;
        }
    }

    private static Vector3? Pick(Vector3 eye, int mask)
    {
        Vector3? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var animal in GameObject.FindObjectsOfType<Enemy>())
        {
            var body = animal.GetComponentInChildren<Hit_Body>()?.GetComponent<BoxCollider>();
            if (body == null)
            {
                continue;
            }
            var centre = body.bounds.center;
            var toward = centre - eye;
            if (!Physics.Raycast(eye, toward, out var hit, toward.Length() + 1f, mask) || !hit.transform.CompareTag("Enemy"))
            {
                continue;
            }
            // Walking animals first, then the nearest.
            var score = toward.Length() + (animal.state == 0 ? 0f : 10_000f);
            if (score < bestScore)
            {
                bestScore = score;
                best = centre;
            }
        }
        return best;
    }
}
