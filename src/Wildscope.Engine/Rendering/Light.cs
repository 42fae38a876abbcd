using System.Numerics;

namespace Wildscope.Engine;

/// <summary>A directional light (the sun): it shines along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    public Color color = Color.white;
    public float intensity = 1f;

    /// <summary>The first enabled light in the loaded scenes, or null.</summary>
    public static Light? sun
    {
        get
        {
            foreach (var light in GameObject.FindObjectsOfType<Light>())
            {
                if (light.isActiveAndEnabled)
                {
                    return light;
                }
            }
            return null;
        }
    }

    public Vector3 direction => transform.forward;
}
