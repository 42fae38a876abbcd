using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// What a bullet leaves on an animal: a spray of blood out of the wound that moves with the animal as
/// it runs, and the wound itself, a dark mark on the coat where the bullet went in. The hit area puts
/// it on the bone it hangs from, so both stay where the animal was hit (and on its dead body, which
/// lies in the same pose).
/// </summary>
public static class BloodSpray
{
    /// <summary>Seconds a wound stays on a living animal: longer than any hunt lets it run.</summary>
    public const float WoundLifetime = 600f;

    /// <summary>Copies made ahead: wounds stay on the living animals, so a hunt keeps many alive at once.</summary>
    public const int Copies = 12;

    /// <summary>The wound with its spray, on an object of its own under parent; the spray puts itself away once it has played out, the wound stays.</summary>
    public static GameObject Template(Transform parent)
    {
        var hit = new GameObject("HitPuff", parent);
        hit.AddComponent<HitMark>();
        Spray(hit.transform);
        var wound = new GameObject("Wound", hit.transform);
        wound.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = BloodMeshes.Wound;
            r.material = new Material(Color.white);
        });
        return hit;
    }

    /// <summary>The spray alone, out along its object's forward axis and carried along as that object moves; it keeps moving on real time while the game is frozen or slowed.</summary>
    public static GameObject Spray(Transform parent) => RealTimeEffect.Build("Spray", parent, p =>
    {
        p.duration = 0.1f;
        p.burstCount = 28;
        p.startLifetime = 0.5f;
        p.startSpeed = 2f;
        p.spreadAngle = 45f;
        p.gravityModifier = 0.5f;
        p.drag = 2f;
        p.startSize = 0.05f;
        p.endSize = 0.2f;
        p.followsObject = true;
        p.startColor = new Color(0.55f, 0.05f, 0.04f, 0.95f);
        p.endColor = new Color(0.42f, 0.1f, 0.07f, 0f);
        // Out of the frame's effects once played, however long its wound stays.
        p.stopAction = ParticleEffectStopAction.Disable;
    });
}
