/*
 * Checks the rifles as built objects, as catalogue entries and in motion. Models come from
 * RifleFactory and are measured through Find and WorldVertices, and the catalogue rules compare
 * each rifle with the one before it. Clips run either through the Animator, frame by frame with
 * Step, or directly through ApplyTo. The bolt's rest position must be read before the first
 * trigger, because the later steps move the same transforms.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

public class RifleTests : ContentTest
{
    public static TheoryData<int> AllRifles => new(Enumerable.Range(0, RifleCatalog.All.Count));

    [Theory]
    [MemberData(nameof(AllRifles))]
    public void Every_rifle_has_its_named_parts_with_the_muzzle_in_front_and_the_ejection_port_on_the_right(int index)
    {
        var rifle = RifleFactory.Build(index);

        var model = Find(rifle.transform, RifleParts.Model);
        Assert.NotNull(model);
        foreach (var part in RifleParts.Solid)
        {
            var node = Find(rifle.transform, part);
            Assert.True(node != null, $"{rifle.name} lacks {part}");
            Assert.Same(model, node.parent);
            Assert.NotNull(node.GetComponent<MeshRenderer>());
        }
        var muzzle = Find(rifle.transform, RifleParts.Muzzle)!;
        var eject = Find(rifle.transform, RifleParts.ShellEject)!;
        Assert.Null(muzzle.GetComponent<MeshRenderer>());
        // The rifle points along negative Z, so its front is the smallest Z. The muzzle may sit
        // 0.001 ahead of it or 0.01 behind.
        var frontmost = WorldVertices(rifle).Min(v => v.Z);
        Assert.InRange(muzzle.position.Z, frontmost - 0.001f, frontmost + 0.01f);
        // A dot product above 0.99 keeps the port's right axis within about 8 degrees of X.
        Assert.True(eject.position.X > 0f && Vector3.Dot(eject.right, Vector3.UnitX) > 0.99f);
        Assert.Equal(RifleModel.For(index).Meshes[RifleParts.Bolt], Find(RifleFactory.Build(index).transform, RifleParts.Bolt)!.GetComponent<MeshRenderer>()!.mesh);
    }

    [Fact]
    public void The_first_rifle_is_free_and_the_others_cost_more_down_the_list_with_bars_in_range()
    {
        var all = RifleCatalog.All;

        Assert.True(all.Count >= 5);
        Assert.Equal(0, all[0].Price);
        // Starts at 1 because each rifle is held against the one before. Price must rise, the
        // damage bar may stay level, and the narrowest field of view must shrink, since a smaller
        // angle is a stronger zoom.
        for (var i = 1; i < all.Count; i++)
        {
            Assert.True(all[i].Price > all[i - 1].Price, $"{all[i].Name} is not dearer than {all[i - 1].Name}");
            Assert.True(all[i].DamageBar >= all[i - 1].DamageBar);
            Assert.True(all[i].ZoomFovs.Min() < all[i - 1].ZoomFovs.Min(), $"{all[i].Name} does not zoom further than {all[i - 1].Name}");
        }
        Assert.Equal(all.Count, all.Select(r => r.Name).Distinct().Count());
        Assert.All(all, r =>
        {
            Assert.All([r.DamageBar, r.RangeBar, r.StabilityBar, r.CapacityBar], bar => Assert.InRange(bar, 0f, 1f));
            Assert.True(r.MagazineSize > 0 && r.Damage > 0 && r.CooldownTime > 0f);
            Assert.True(r.ZoomFovs.SequenceEqual(r.ZoomFovs.OrderDescending()), $"{r.Name}'s zoom levels do not narrow");
        });
    }

    [Fact]
    public void The_bolt_is_open_when_the_case_flies_and_every_clip_ends_at_rest()
    {
        var rifle = RifleFactory.Build(2);
        var bolt = Find(rifle.transform, RifleParts.Bolt)!;
        var rest = bolt.localPosition;
        var clips = RifleClips.For(2);
        var animator = rifle.GetComponent<Animator>()!;

        Assert.Equal(RifleClipNames.All.Order(), clips.Keys.Order());
        animator.SetTrigger(RifleClipNames.Bolt);
        Step(seconds: 0.4f);
        Assert.Equal(RifleClipNames.Bolt, animator.GetCurrentStateInfo(0).name);
        // Back is towards positive Z, away from the muzzle. At 0.4 s the bolt must have gone more
        // than 80 percent of its throw.
        Assert.True(bolt.localPosition.Z - rest.Z > RifleClips.BoltThrow * 0.8f, "the bolt is not back when the case is thrown");
        // One more second lets the bolt clip run out, and the animator must return to Idle without
        // another trigger.
        Step(seconds: 1f);
        Assert.Equal(RifleClipNames.Idle, animator.GetCurrentStateInfo(0).name);

        // One second into the reload the magazine must hang more than 0.2 below its mounted place.
        clips[RifleClipNames.Reload].ApplyTo(rifle.transform, 1f);
        Assert.True(Find(rifle.transform, RifleParts.Magazine)!.localPosition.Y < RifleModel.For(2).Positions[RifleParts.Magazine].Y - 0.2f, "the magazine stays in");
        // Looping clips have no last pose to come to rest in, so they are left out.
        foreach (var clip in clips.Values.Where(c => !c.Loop))
        {
            clip.ApplyTo(rifle.transform, clip.Length);
            foreach (var part in new[] { RifleParts.Model, RifleParts.Bolt, RifleParts.Magazine })
            {
                var node = Find(rifle.transform, part)!;
                // The model node rests at zero, the other parts at the positions the model lists
                // for them.
                var expected = part == RifleParts.Model ? Vector3.Zero : RifleModel.For(2).Positions[part];
                Assert.True(Vector3.Distance(expected, node.localPosition) < 2e-3f && Rotation.Angle(Quaternion.Identity, node.localRotation) < 1f, $"{clip.Name} leaves {part} out of place");
            }
        }
    }

    private static void Step(float seconds)
    {
        // Whole frames run until the time is covered: 0.4 s takes 24, or one more if rounding
        // leaves the sum just short.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            Runtime.Current.Frame(1f / 60f);
        }
    }

    [Fact]
    public void The_display_model_is_centred_on_its_stand()
    {
        var stand = RifleFactory.BuildDisplay(4);
        // Moved off the origin after building, so the centre must follow the stand.
        stand.transform.position = new Vector3(3, 1, -2);

        var vertices = WorldVertices(stand).ToArray();
        // The middle of the bounding box and not the mean of the vertices, which would lean
        // towards finely meshed parts.
        var center = (new Vector3(vertices.Min(v => v.X), vertices.Min(v => v.Y), vertices.Min(v => v.Z)) + new Vector3(vertices.Max(v => v.X), vertices.Max(v => v.Y), vertices.Max(v => v.Z))) * 0.5f;
        Assert.True(Vector3.Distance(center, stand.transform.position) < 0.01f);
        Assert.True(vertices.Max(v => v.X) - vertices.Min(v => v.X) > 1f, "the muzzle should point along x");
    }
}
