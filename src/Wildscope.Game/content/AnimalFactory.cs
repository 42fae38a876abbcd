using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Content;

/// <summary>
/// Builds animals as object hierarchies. The animal's own object (where its behaviours go) carries
/// an <see cref="AnimationPlayer"/> with every clip of <see cref="AnimalClipNames"/> (Idle by
/// default) and holds the bones of <see cref="AnimalBones"/>, one renderer per bone that has a mesh,
/// and the hit areas "Hit_Body" (on the spine) and "Hit_Head" (on the head): box colliders on the
/// Animal layer. Meshes and materials come from the species' shared <see cref="AnimalModel"/>.
/// </summary>
public static class AnimalFactory
{
    /// <summary>A living animal standing at a position, turned by a yaw in degrees, named after its species unless a name is given.</summary>
    public static GameObject Build(AnimalKind species, Vector3 position = default, float yaw = 0f, Transform? parent = null, string? name = null)
    {
        var model = AnimalModel.For(species);
        var animal = Create(model, name ?? model.Profile.DisplayName, position, yaw, parent, out var bones);
        foreach (var hit in (ReadOnlySpan<HitArea>)[model.Body, model.Head])
        {
            var box = new GameObject(hit.Name, bones[hit.Bone]) { layer = Layers.Animal };
            box.AddComponent<BoxCollider>(collider =>
            {
                collider.center = hit.Center;
                collider.size = hit.Size;
            });
        }
        var clips = AnimalClips.For(species);
        animal.AddComponent<AnimationPlayer>(player =>
        {
            player.clips = [.. AnimalClipNames.All.Select(n => clips[n].Animation)];
            player.clip = clips[AnimalClipNames.Idle].Animation;
        });
        return animal;
    }

    /// <summary>
    /// A dead body: the same bones and meshes, lying in the death clip's last pose, without hit
    /// areas. Its player plays Death when it is enabled, so a body spawned over a killed animal
    /// (its pose copied on by bone name) falls over and stays down.
    /// </summary>
    public static GameObject BuildDeadBody(AnimalKind species, Vector3 position = default, float yaw = 0f, Transform? parent = null, string? name = null)
    {
        var model = AnimalModel.For(species);
        var body = Create(model, name ?? model.Profile.DisplayName + "Dead", position, yaw, parent, out _);
        var death = AnimalClips.Get(species, AnimalClipNames.Death);
        death.ApplyTo(body.transform, death.Length);
        body.AddComponent<AnimationPlayer>(player =>
        {
            player.clips = [death.Animation];
            player.clip = death.Animation;
        });
        return body;
    }

    private static GameObject Create(AnimalModel model, string name, Vector3 position, float yaw, Transform? parent, out Dictionary<string, Transform> bones)
    {
        var animal = new GameObject(name, parent);
        animal.transform.localPosition = position;
        animal.transform.localRotation = Rotation.Euler(0f, yaw, 0f);
        bones = [];
        foreach (var bone in AnimalBones.All)
        {
            var up = AnimalBones.ParentOf(bone) is { } parentBone ? bones[parentBone] : animal.transform;
            var node = new GameObject(bone, up);
            node.transform.localPosition = model.Skeleton.LocalPositionOf(bone);
            if (model.Meshes.TryGetValue(bone, out var mesh))
            {
                node.AddComponent<MeshRenderer>(r =>
                {
                    r.mesh = mesh;
                    r.material = model.Material;
                });
            }
            bones[bone] = node.transform;
        }
        GroundShadow.Attach(animal.transform, model.Profile.BodyWidth * 0.5f + 0.25f, model.Profile.BodyLength * 0.5f + 0.35f, 0.65f);
        return animal;
    }
}
