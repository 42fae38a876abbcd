using System.Globalization;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// The scope's rangefinder: a press reads the distance along the centre of the view to the first
/// thing a bullet would meet there (the ground, an animal, a tree, a rock) within its reach. The
/// reading stays until the next press, as a laser rangefinder's does.
/// </summary>
public sealed class Rangefinder : Behaviour
{
    /// <summary>The farthest it reads, in metres.</summary>
    public const float Reach = 1000f;

    /// <summary>What the reading shows when nothing was within reach.</summary>
    public const string NothingInRange = "--- m";

    /// <summary>What it sees: what the hunt's bullets strike.</summary>
    public const int Mask = (1 << Layers.Animal) | (1 << LayerMask.Terrain) | (1 << LayerMask.Default) | (1 << Layers.Vegetation);

    /// <summary>The view whose centre it reads along; the main camera when unset.</summary>
    public Camera? view;

    /// <summary>The last reading in metres; none before the first press or when nothing was within reach.</summary>
    public float? Distance { get; private set; }

    /// <summary>Reads the distance now.</summary>
    public void Range()
    {
        Distance = null;
        if ((view ?? Camera.main) is not { } eye)
        {
            return;
        }
        if (Physics.Raycast(eye.transform.position, eye.transform.forward, out var hit, Reach, Mask))
        {
            Distance = hit.distance;
        }
    }

    /// <summary>A reading as the scope shows it: whole metres ("312 m"), or <see cref="NothingInRange"/>.</summary>
    public static string Text(float? metres) =>
        metres is { } d ? MathF.Round(d).ToString("0", CultureInfo.InvariantCulture) + " m" : NothingInRange;
}
