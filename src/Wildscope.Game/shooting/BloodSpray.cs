using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// What a bullet leaves on an animal: a spray of blood out of the wound that moves with the animal as
/// it runs, and the wound itself, a dark mark on the coat where the bullet went in. The hit area puts
/// it on the bone it hangs from, so both stay where the animal was hit (on its dead body too).
/// </summary>
public static class BloodSpray
{
    /// <summary>Seconds a wound stays on a living animal: longer than any hunt lets it run.</summary>
    public const float WoundLifetime = 600f;

    public static GameObject Template(Transform parent)
    {
        var spray = RealTimeEffect.Build("HitPuff", parent, p =>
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
        });
        spray.AddComponent<HitMark>();
        var wound = new GameObject("Wound", spray.transform);
        wound.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = BloodMeshes.Wound;
            r.material = new Material(Color.white);
        });
        return spray;
    }
}
