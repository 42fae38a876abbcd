using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>One splash of a blood trail: it lies <see cref="Lifetime"/> seconds of game time, shrinking away over the last <see cref="FadeSeconds"/>.</summary>
public sealed class BloodDrop : Behaviour, IRespawnable
{
    /// <summary>Seconds a splash lies on the ground.</summary>
    public const float Lifetime = 60f;

    /// <summary>The last seconds of its life, over which it shrinks to nothing.</summary>
    public const float FadeSeconds = 15f;

    /// <summary>Seconds it has lain.</summary>
    public float age;

    protected override void Update()
    {
        age += Time.deltaTime;
        var left = Mathf.Clamp01((Lifetime - age) / FadeSeconds);
        transform.localScale = new Vector3(left, 1f, left);
    }

    public void OnRespawn(Behaviour template)
    {
        age = ((BloodDrop)template).age;
        transform.localScale = template.transform.localScale;
    }
}
