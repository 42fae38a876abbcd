using System.Numerics;

namespace Wildscope.Engine.Tests.Animation;

/// <summary>A figure with a body and an arm below it, and clips that hold the arm up, hold it down or swing it.</summary>
public static class Figure
{
    public static AnimationClip Up => new AnimationClip("Up", 1f).Rotate("Arm", _ => new Vector3(60, 0, 0));

    public static AnimationClip Down => new AnimationClip("Down", 1f).Rotate("Arm", _ => new Vector3(-60, 0, 0));

    /// <summary>Swings the arm from 0 to 90 degrees of pitch over one second, by keys.</summary>
    public static AnimationClip Swing(WrapMode wrap) =>
        new AnimationClip("Swing", 1f, wrap).RotationKeys("Arm", new BoneKey(0f, Vector3.Zero), new BoneKey(1f, new Vector3(90, 0, 0)));

    public static (GameObject Root, Transform Arm) Build()
    {
        var root = new GameObject("Figure");
        var body = new GameObject("Body", root.transform);
        var arm = new GameObject("Arm", body.transform);
        arm.transform.localPosition = new Vector3(0.5f, 1.5f, 0);
        return (root, arm.transform);
    }

    /// <summary>The arm's pitch in degrees, from -180 to 180.</summary>
    public static float Pitch(Transform arm)
    {
        var x = Rotation.ToEuler(arm.localRotation).X;
        return x > 180f ? x - 360f : x;
    }
}
