using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// The trail a wounded animal bleeds: a splash of dark drops on the ground every
/// <see cref="Spacing"/> metres it moves, starting where it was struck, for the hunter to follow
/// through the scope. Each splash outlives the animal and fades by itself (<see cref="BloodDrop"/>).
/// </summary>
public sealed class BloodTrail : Behaviour
{
    /// <summary>Metres the animal moves between two splashes.</summary>
    public const float Spacing = 1f;

    /// <summary>The splash laid, from the scene's pool.</summary>
    public GameObject? drop;

    /// <summary>Splashes laid so far.</summary>
    public int Laid { get; private set; }

    private Vector3 _lastDrop;

    protected override void Update()
    {
        var here = transform.position;
        if (drop == null || (Laid > 0 && Vector3.DistanceSquared(here, _lastDrop) < Spacing * Spacing))
        {
            return;
        }
        _lastDrop = here;
        // On the ground under the animal, each splash turned its own way so the trail does not repeat.
        var ground = Physics.Raycast(here + Vector3.UnitY * 2f, -Vector3.UnitY, out var hit, 6f, 1 << LayerMask.Terrain) ? hit.point : here;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Laid * 2.4f);
        var splash = Pool.Spawn(drop, ground, turn);
        splash.SetActive(true);
        Destroy(splash, BloodDrop.Lifetime);
        Laid++;
    }

    /// <summary>The splash template, hidden under the scene's templates: a few flat dark-red blobs some half a metre across, big enough to read through the scope at 200 m.</summary>
    public static GameObject DropTemplate(Transform parent)
    {
        var b = new MeshBuilder();
        var blood = new Color(0.42f, 0.03f, 0.03f);
        b.Sphere(new Vector3(0f, 0.03f, 0f), new Vector3(0.15f, 0.04f, 0.12f), 3, 8, blood);
        b.Sphere(new Vector3(0.22f, 0.02f, 0.08f), new Vector3(0.07f, 0.03f, 0.06f), 3, 6, blood);
        b.Sphere(new Vector3(-0.18f, 0.02f, -0.13f), new Vector3(0.08f, 0.03f, 0.05f), 3, 6, blood);
        b.Sphere(new Vector3(0.05f, 0.02f, -0.24f), new Vector3(0.05f, 0.025f, 0.05f), 3, 6, blood);
        var mesh = b.ToMesh("BloodDrop");
        var template = new GameObject("BloodDrop", parent);
        template.AddComponent<MeshRenderer>(r => r.mesh = mesh);
        template.AddComponent<BloodDrop>();
        template.SetActive(false);
        return template;
    }
}
