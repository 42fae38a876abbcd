/*
 * Checks the animals' animation clips in two ways: by sampling a clip for a bone at a given time,
 * and by letting ApplyTo or a built animal's AnimationPlayer put the pose on real transforms.
 * Poses that may differ by rounding are compared through AssertSamePose. The frame-driven test
 * steps Runtime.Current, which the ContentTest constructor has reset before each test.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

public class AnimalClipTests : ContentTest
{
    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void Every_clip_drives_every_bone_and_the_same_time_gives_the_same_pose(int number)
    {
        var clips = AnimalClips.For((AnimalKind)number);

        Assert.Equal(AnimalClipNames.All.Order(), clips.Keys.Order());
        foreach (var clip in clips.Values)
        {
            Assert.Equal(AnimalBones.All.Order(), clip.Motions.Select(t => t.Bone).Order());
            Assert.Equal(clip.Loop ? WrapMode.Loop : WrapMode.ClampForever, clip.Animation.wrapMode);
            Assert.True(clip.Length > 0.1f);
            foreach (var bone in AnimalBones.All)
            {
                // Sample returns null for a bone it does not know, so the ! leans on the bone list
                // checked above.
                var pose = clip.Sample(bone, 0.37f)!.Value;
                Assert.Equal(pose, clip.Sample(bone, 0.37f));
                Assert.True(Mathf.IsFinite(pose.Position) && float.IsFinite(pose.Rotation.W), $"{clip.Name} {bone}");
                if (clip.Loop)
                {
                    // One full length later a loop must be back at the same pose, within a
                    // tolerance because the later time is a rounded float.
                    AssertSamePose(pose, clip.Sample(bone, 0.37f + clip.Length)!.Value);
                }
            }
        }
    }

    [Theory]
    [InlineData("a walking leg swings", AnimalClipNames.Walk, AnimalBones.FrontLeftUpper)]
    [InlineData("a running leg swings", AnimalClipNames.Run, AnimalBones.HindRightUpper)]
    [InlineData("an idle head looks around", AnimalClipNames.Idle, AnimalBones.Neck)]
    public void Looping_clips_move_their_bones_over_a_cycle(string label, string clipName, string bone)
    {
        var clip = AnimalClips.Get(AnimalKind.Wolf, clipName);
        // Eight samples, from 0 to 7/8 of the cycle. The end is left out because in a loop it
        // repeats the start.
        var angles = Enumerable.Range(0, 8).Select(i => clip.Sample(bone, clip.Length * i / 8f)!.Value.Rotation).ToArray();
        Assert.True(angles.Max(q => Rotation.Angle(q, angles[0])) > 5f, label);
    }

    [Theory]
    [InlineData(AnimalKind.Deer)]
    [InlineData(AnimalKind.Buffalo)]
    [InlineData(AnimalKind.Rhino)]
    public void Grazing_puts_the_nose_down_to_the_grass(AnimalKind species)
    {
        var animal = AnimalFactory.Build(species);
        var jaw = Find(animal.transform, AnimalBones.Jaw)!.gameObject;
        // Measured before the clip is applied, since ApplyTo changes this same animal. The later
        // height must be under half of this one as well as under 0.45, so a low-built species
        // cannot pass by its size alone.
        var standing = WorldVertices(jaw).Min(v => v.Y);

        AnimalClips.Get(species, AnimalClipNames.Graze).ApplyTo(animal.transform, 0f);

        var grazing = WorldVertices(jaw).Min(v => v.Y);
        Assert.True(grazing < 0.45f, $"the mouth stays above the grass, at {grazing} m");
        Assert.True(grazing < standing * 0.5f);
    }

    [Fact]
    public void The_animation_player_poses_the_bones_as_the_clip_says()
    {
        var animal = AnimalFactory.Build(AnimalKind.Cheetah);
        var player = animal.GetComponent<AnimationPlayer>()!;
        var leg = Find(animal.transform, AnimalBones.HindLeftUpper)!;
        var root = Find(animal.transform, AnimalBones.Root)!;

        player.Play(AnimalClipNames.Run);
        // Seven frames of 1/60 s, about 0.12 s, take the leg away from the clip's first pose.
        for (var i = 0; i < 7; i++)
        {
            Runtime.Current.Frame(1f / 60f);
        }

        var run = AnimalClips.Get(AnimalKind.Cheetah, AnimalClipNames.Run);
        // The time is read back from the player and not worked out from the frame count, so the
        // test does not depend on when the player starts its clock.
        var time = player[AnimalClipNames.Run]!.time;
        AssertSamePose(run.Sample(AnimalBones.HindLeftUpper, time)!.Value, new BonePose(leg.localPosition, leg.localRotation));
        AssertSamePose(run.Sample(AnimalBones.Root, time)!.Value, new BonePose(root.localPosition, root.localRotation));
        Assert.True(Rotation.Angle(Quaternion.Identity, leg.localRotation) > 1f, "the leg did not move");
    }

    [Fact]
    public void Clips_that_do_not_loop_hold_their_last_pose()
    {
        var death = AnimalClips.Get(AnimalKind.Lion, AnimalClipNames.Death);
        Assert.False(death.Loop);
        // Ten seconds past the end must give the same pose as the end itself.
        AssertSamePose(death.Sample(AnimalBones.Root, death.Length)!.Value, death.Sample(AnimalBones.Root, death.Length + 10f)!.Value);
        Assert.Null(death.Sample("Wing", 0f));
    }

    private static void AssertSamePose(BonePose expected, BonePose actual)
    {
        Assert.True(Vector3.Distance(expected.Position, actual.Position) < 1e-3f);
        Assert.True(Rotation.Angle(expected.Rotation, actual.Rotation) < 0.1f);
    }
}
