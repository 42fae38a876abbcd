/*
 * Checks the conventions of transforms: which pose reparenting keeps, which way angles turn, and
 * where LookAt points. Positions and directions that come out of rotation arithmetic go through
 * AssertClose, which allows for rounding.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Scene;

public class TransformTests : EngineTest
{
    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_pose_as_asked()
    {
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(5, 0, 0);
        parent.transform.rotation = Rotation.Euler(0, 90, 0);
        var a = new GameObject("A");
        a.transform.position = new Vector3(1, 2, 3);
        var b = new GameObject("B");
        b.transform.position = new Vector3(1, 2, 3);

        a.transform.SetParent(parent.transform, worldPositionStays: true);
        b.transform.SetParent(parent.transform, worldPositionStays: false);

        AssertClose(new Vector3(1, 2, 3), a.transform.position);
        Assert.Equal(new Vector3(1, 2, 3), b.transform.localPosition);
        // The parent's yaw of 90 turns local +Z to world -X and local +X to world +Z, so b lands
        // at (5 - 3, 2, 1) = (2, 2, 1).
        AssertClose(parent.transform.TransformPoint(new Vector3(1, 2, 3)), b.transform.position);
        Assert.Equal([a.transform, b.transform], parent.transform.children);
    }

    [Theory]
    [InlineData("positive yaw turns right", 0f, 90f, 1f, 0f, 0f)]
    [InlineData("positive pitch looks up", 90f, 0f, 0f, 1f, 0f)]
    [InlineData("no rotation looks down -Z", 0f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_follow_the_game_convention(string label, float pitch, float yaw, float fx, float fy, float fz)
    {
        var obj = new GameObject(label);
        obj.transform.eulerAngles = new Vector3(pitch, yaw, 0);
        AssertClose(new Vector3(fx, fy, fz), obj.transform.forward);
    }

    [Fact]
    public void Euler_angles_read_back_what_was_written()
    {
        var obj = new GameObject("A");
        // The yaw has to come back as 250, not as the equal angle -110. The looser tolerance
        // leaves room for rounding in degrees.
        obj.transform.localEulerAngles = new Vector3(20, 250, 10);
        AssertClose(new Vector3(20, 250, 10), obj.transform.localEulerAngles, 0.01f);
    }

    [Fact]
    public void LookAt_faces_the_target()
    {
        var obj = new GameObject("Eye");
        obj.transform.position = new Vector3(1, 1, 1);
        // The target lies along +Z, straight behind an unrotated object, which looks down -Z.
        // Tipping over backwards would also face it but leave the object upside down, so up is
        // checked too.
        obj.transform.LookAt(new Vector3(1, 1, 11));
        AssertClose(Vector3.UnitZ, obj.transform.forward);
        AssertClose(Vector3.UnitY, obj.transform.up);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
