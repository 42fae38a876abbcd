using System.Numerics;

namespace Wildscope.Desktop;

/// <summary>The six planes of a camera's view volume, for skipping what it cannot see.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] _planes = new Vector4[6];

    /// <summary>Takes the planes of a row-vector view-projection matrix (clip depth 0 to 1), normalised.</summary>
    public void Set(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = c4 + c1;
        _planes[1] = c4 - c1;
        _planes[2] = c4 + c2;
        _planes[3] = c4 - c2;
        _planes[4] = c3;
        _planes[5] = c4 - c3;
        for (var i = 0; i < _planes.Length; i++)
        {
            var length = new Vector3(_planes[i].X, _planes[i].Y, _planes[i].Z).Length();
            _planes[i] = length > 0f ? _planes[i] / length : _planes[i];
        }
    }

    /// <summary>Whether any of a sphere lies inside.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        foreach (var p in _planes)
        {
            if (Vector3.Dot(new Vector3(p.X, p.Y, p.Z), centre) + p.W < -radius)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether any of an axis-aligned box may lie inside: no plane has the whole box behind it.</summary>
    public bool Sees(Vector3 min, Vector3 max)
    {
        foreach (var p in _planes)
        {
            var far = new Vector3(p.X >= 0f ? max.X : min.X, p.Y >= 0f ? max.Y : min.Y, p.Z >= 0f ? max.Z : min.Z);
            if (Vector3.Dot(new Vector3(p.X, p.Y, p.Z), far) + p.W < 0f)
            {
                return false;
            }
        }
        return true;
    }
}
