using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Hud;

/// <summary>One of the mission's targets as the markers follow it: where its marker hangs, where the eye finds it, and whether the player has spotted it.</summary>
public sealed class MarkedTarget
{
    private readonly BoxCollider? _head;
    private readonly BoxCollider? _trunk;

    public MarkedTarget(DamageManager animal)
    {
        Animal = animal;
        _head = animal.GetComponentInChildren<Hit_Head>(includeInactive: true)?.GetComponent<BoxCollider>();
        // The largest body hit area is the trunk; legs and neck are smaller.
        _trunk = animal.GetComponentsInChildren<Hit_Body>(includeInactive: true)
            .Select(h => h.GetComponent<BoxCollider>())
            .OfType<BoxCollider>()
            .MaxBy(b => b.size.X * b.size.Y * b.size.Z);
    }

    public DamageManager Animal { get; }

    /// <summary>The player has had it in the scope's view long enough to have seen it.</summary>
    public bool Spotted { get; internal set; }

    /// <summary>Seconds of game time it has stayed in the scope's view, in sight, since it last left.</summary>
    internal float SeenFor { get; set; }

    /// <summary>Still to be taken: not killed, not gone.</summary>
    public bool Alive => !Animal.destroyed && Animal.gameObject.activeInHierarchy && Animal.hp > 0;

    /// <summary>Clear above the head for antlers and horns, in metres, so a marker seen large through the scope hides none of them.</summary>
    public const float OverHead = 0.5f;

    /// <summary>Where the marker hangs from: over its head, following the head as the animal moves.</summary>
    public Vector3 MarkPoint
    {
        get
        {
            if (_head == null)
            {
                return Animal.transform.position + new Vector3(0f, 1.8f + OverHead, 0f);
            }
            var box = _head.bounds;
            return box.center + new Vector3(0f, box.extents.Y + OverHead, 0f);
        }
    }

    /// <summary>The middle of its trunk, which the eye must reach for the animal to count as seen.</summary>
    public Vector3 SightPoint => _trunk?.bounds.center ?? Animal.transform.position + Vector3.UnitY;
}
