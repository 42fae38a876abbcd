using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Builds rifle models as object hierarchies: the rifle's own object (where the weapon behaviour
/// goes) holds "Model", which holds the parts of <see cref="RifleParts"/>, one renderer each, and
/// the empty "Muzzle" and "ShellEject" points. Meshes and clips are shared per rifle.
/// </summary>
public static class RifleFactory
{
    /// <summary>
    /// Where a rifle sits under the view camera for the first-person view: right of and below the
    /// eye, its muzzle under the valley floor where the herds stand and the left hand in sight,
    /// right of the rounds panel at the bottom of the screen.
    /// </summary>
    public static readonly Vector3 ViewPosition = new(0.5f, -0.255f, -0.4f);

    /// <summary>
    /// The first-person model of rifle number index, at real size and in the hunter's gloved hands
    /// (<see cref="RifleParts.Hands"/>), with an <see cref="Animator"/>
    /// on its own object: Idle, and the Shoot, Bolt and Reload states, each entered by the trigger
    /// of its name from any state and left for Idle at its end.
    /// </summary>
    public static GameObject Build(int index, Transform? parent = null, string? name = null)
    {
        var model = RifleModel.For(index);
        var rifle = new GameObject(name ?? model.Profile.Name, parent);
        var hands = GameObject.Create(RifleParts.Hands, Vector3.Zero, AddModel(model, rifle.transform, Vector3.Zero));
        hands.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = model.Hands;
            r.material = model.Material;
        });
        var clips = RifleClips.For(index);
        rifle.AddComponent<Animator>(animator =>
        {
            foreach (var clipName in RifleClipNames.All)
            {
                var clip = clips[clipName];
                animator.AddState(clipName, clip.Length, clip.Loop, clip.Animation);
                if (clipName != RifleClipNames.Idle)
                {
                    animator.AddTransition(Animator.AnyState, clipName, clipName, 0.05f);
                    animator.AddEndTransition(clipName, RifleClipNames.Idle, 0.1f);
                }
            }
            animator.defaultState = RifleClipNames.Idle;
        });
        return rifle;
    }

    /// <summary>The child of a display rifle that turns it side-on and holds its model.</summary>
    public const string Turn = "Turn";

    /// <summary>
    /// The same model for the store's stand: centred on its own object and turned so the muzzle
    /// points right and the bolt side faces a camera looking down -Z.
    /// </summary>
    public static GameObject BuildDisplay(int index, Transform? parent = null)
    {
        var model = RifleModel.For(index);
        var stand = new GameObject(model.Profile.Name + " Display", parent);
        var (min, max) = model.Bounds;
        var pivot = new GameObject(Turn, stand.transform);
        pivot.transform.localRotation = Rotation.Euler(0f, 90f, 0f);
        AddModel(model, pivot.transform, -(min + max) * 0.5f);
        return stand;
    }

    private static Transform AddModel(RifleModel model, Transform parent, Vector3 offset)
    {
        var root = GameObject.Create(RifleParts.Model, offset, parent);
        foreach (var (part, position) in model.Positions)
        {
            var node = GameObject.Create(part, position, root.transform);
            if (model.Meshes.TryGetValue(part, out var mesh))
            {
                node.AddComponent<MeshRenderer>(r =>
                {
                    r.mesh = mesh;
                    r.material = model.Material;
                });
            }
        }
        return root.transform;
    }
}
