using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Scenes.Hunt;

/// <summary>Turns the content's pose clips into the animation player's clips, track by track.</summary>
public static class ClipConversion
{
    public static AnimationClip ToAnimationClip(PoseClip pose)
    {
        var clip = new AnimationClip(pose.Name, pose.Length, pose.Loop ? WrapMode.Loop : WrapMode.ClampForever);
        foreach (var track in pose.Tracks)
        {
            var sample = track.Sample;
            clip.Rotate(track.Bone, t => sample(t).Rotation);
            clip.Move(track.Bone, t => sample(t).Position);
        }
        return clip;
    }
}
