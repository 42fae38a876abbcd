using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Euler angles in degrees in the game's own sense: x is pitch (positive looks up), y is yaw
/// (positive turns right), z is roll. Applied roll first, then pitch, then yaw.
/// </summary>
public static class Rotation
{
    /// <summary>The rotation for these Euler angles in degrees.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll)
    {
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw * Mathf.Deg2Rad);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * Mathf.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * Mathf.Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>The rotation for these Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles in degrees, each in [0, 360), that give this rotation back.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Row-vector matrices: row 3 is where +Z goes; forward is -Z.
        var forward = new Vector3(-m.M31, -m.M32, -m.M33);
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float yaw, roll;
        if (MathF.Abs(forward.Y) < 0.9999f)
        {
            yaw = MathF.Atan2(forward.X, -forward.Z);
            var right = new Vector3(m.M11, m.M12, m.M13);
            var upNoRoll = Vector3.Transform(Vector3.UnitY, Euler(pitch * Mathf.Rad2Deg, yaw * Mathf.Rad2Deg, 0f));
            var rightNoRoll = Vector3.Transform(Vector3.UnitX, Euler(pitch * Mathf.Rad2Deg, yaw * Mathf.Rad2Deg, 0f));
            roll = MathF.Atan2(Vector3.Dot(right, upNoRoll), Vector3.Dot(right, rightNoRoll));
        }
        else
        {
            var right = new Vector3(m.M11, m.M12, m.M13);
            yaw = MathF.Atan2(-right.Z, right.X);
            roll = 0f;
        }
        return new Vector3(Wrap(pitch * Mathf.Rad2Deg), Wrap(yaw * Mathf.Rad2Deg), Wrap(roll * Mathf.Rad2Deg));
    }

    /// <summary>The rotation whose forward (-Z) points along direction, with up as near to the given up as it can be.</summary>
    public static Quaternion LookRotation(Vector3 direction, Vector3 up)
    {
        var f = Mathf.SafeNormalize(direction);
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }
        var u = Mathf.SafeNormalize(up);
        if (u == Vector3.Zero || MathF.Abs(Vector3.Dot(f, u)) > 0.9999f)
        {
            u = MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
        }
        var world = Matrix4x4.CreateWorld(Vector3.Zero, f, u);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(world));
    }

    /// <summary>The rotation whose forward points along direction, keeping world up.</summary>
    public static Quaternion LookRotation(Vector3 direction) => LookRotation(direction, Vector3.UnitY);

    /// <summary>Rotates from one rotation towards another by at most maxDegrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle <= maxDegrees || angle < 1e-4f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    private static float Wrap(float degrees)
    {
        var d = Mathf.Repeat(degrees, 360f);
        return d >= 359.9995f ? 0f : d;
    }
}
