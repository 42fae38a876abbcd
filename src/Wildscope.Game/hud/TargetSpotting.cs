using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Hud;

/// <summary>
/// Which of the mission's targets the player has seen through the scope: a live target counts as
/// spotted once it has stayed for <see cref="SpotSeconds"/> in the scope's lens with nothing solid
/// (terrain, a tree, a rock) between the eye and its trunk. A glance swept past does not count.
/// </summary>
public sealed class TargetSpotting
{
    /// <summary>How long a target must stay in the scope's view, in sight, to count as seen, in seconds of game time.</summary>
    public const float SpotSeconds = 0.2f;

    /// <summary>
    /// How far from the middle of the screen the scope's view reaches, as a fraction of the screen's
    /// height: the clear part of the lens, short of its dark rim.
    /// </summary>
    public const float LensRadius = 0.75f;

    private const int Blockers = (1 << LayerMask.Default) | (1 << LayerMask.Terrain) | (1 << Layers.Vegetation);

    private readonly List<MarkedTarget> _targets = [];

    public IReadOnlyList<MarkedTarget> Targets => _targets;

    /// <summary>Follows these animals from now on (those that are not the mission's targets are left out).</summary>
    public void Follow(IEnumerable<DamageManager> animals)
    {
        foreach (var animal in animals)
        {
            if (animal.isTarget && _targets.TrueForAll(t => t.Animal != animal))
            {
                _targets.Add(new MarkedTarget(animal));
            }
        }
    }

    /// <summary>One frame of looking: while scoped, each live target in the lens and in sight adds the frame's time towards being spotted.</summary>
    public void Look(Camera view, bool scoped, float dt)
    {
        foreach (var target in _targets)
        {
            if (target.Spotted)
            {
                continue;
            }
            var seen = scoped && target.Alive && InView(view, target.SightPoint, scoped, out _) && InSight(view.transform.position, target.SightPoint);
            target.SeenFor = seen ? target.SeenFor + dt : 0f;
            target.Spotted = target.SeenFor >= SpotSeconds;
        }
    }

    /// <summary>
    /// Whether a world point shows in the picture: in front of the camera and on the screen, and
    /// while scoped inside the lens. Its screen position (pixels from the top left) comes out either way.
    /// </summary>
    public static bool InView(Camera view, Vector3 world, bool scoped, out Vector2 screen)
    {
        var point = view.WorldToScreenPoint(world);
        screen = new Vector2(point.X, point.Y);
        if (point.Z <= view.nearClipPlane || point.Z > view.farClipPlane)
        {
            return false;
        }
        if (screen.X < 0f || screen.Y < 0f || screen.X > Screen.width || screen.Y > Screen.height)
        {
            return false;
        }
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        return !scoped || Vector2.Distance(screen, centre) <= LensRadius * Screen.height;
    }

    /// <summary>Nothing solid between the eye and the point; the animals themselves do not hide one another.</summary>
    private static bool InSight(Vector3 eye, Vector3 point)
    {
        var toPoint = point - eye;
        var distance = toPoint.Length();
        return distance < 0.01f || !Physics.Raycast(eye, toPoint / distance, distance, Blockers);
    }
}
