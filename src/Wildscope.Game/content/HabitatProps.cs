using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Scatters a habitat's props (termite mounds, reed beds) over a terrain from a seed, the same on
/// every run: each an object with its mesh, a solid one with a ball collider like a rock's. Low props
/// keep to the hollows. The density function of (x, z) keeps them off the stand and its view.
/// </summary>
public static class HabitatProps
{
    public static void Plant(Terrain terrain, int seed, Transform parent, Vector2 min, Vector2 max, Func<float, float, float> density)
    {
        var props = terrain.Habitat.Props;
        for (var k = 0; k < props.Count; k++)
        {
            var prop = props[k];
            var salt = seed + 5000 + 100 * k;
            var placed = 0;
            for (var i = 0; placed < prop.Count && i < prop.Count * 20; i++)
            {
                var x = Mathf.Lerp(min.X, max.X, Noise.Random01(i, salt));
                var z = Mathf.Lerp(min.Y, max.Y, Noise.Random01(i, salt + 1));
                var y = terrain.HeightAt(x, z);
                var chance = density(x, z) * (prop.Low ? Mathf.InverseLerp(3f, -3f, y) : 1f);
                if (Noise.Random01(i, salt + 2) >= chance)
                {
                    continue;
                }
                var mesh = prop.Mesh();
                var size = Mathf.Lerp(prop.MinSize, prop.MaxSize, Noise.Random01(i, salt + 3));
                var thing = GameObject.Create(mesh.name, new Vector3(x, y - 0.05f * size, z), parent);
                thing.transform.localRotation = Rotation.Euler(0f, Noise.Random01(i, salt + 4) * 360f, 0f);
                thing.transform.localScale = new Vector3(size);
                thing.AddComponent<MeshRenderer>(r =>
                {
                    r.mesh = mesh;
                    r.isStatic = true;
                });
                if (prop.Solid)
                {
                    thing.AddComponent<SphereCollider>(ball =>
                    {
                        ball.center = new Vector3(0f, 0.6f, 0f);
                        ball.radius = 0.7f;
                    });
                }
                placed++;
            }
        }
    }
}
