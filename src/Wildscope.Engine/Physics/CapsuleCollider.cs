using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// A capsule around a local centre along one local axis (0 x, 1 y, 2 z); <see cref="height"/>
/// is the full length including both rounded ends.
/// </summary>
public sealed class CapsuleCollider : RoundCollider
{
    private float _height = 2f;
    private int _direction = 1;

    internal override bool Respawnable => true;

    internal override void Respawn(Component template)
    {
        base.Respawn(template);
        var t = (CapsuleCollider)template;
        _height = t._height;
        _direction = t._direction;
    }

    /// <summary>Full length in local metres, ends included; never shorter than the diameter.</summary>
    public float height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    /// <summary>The local axis the capsule lies along: 0 x, 1 y, 2 z.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            _direction = Math.Clamp(value, 0, 2);
            MarkShapeDirty();
        }
    }

    internal override void RefreshShape()
    {
        var s = Vector3.Abs(transform.lossyScale);
        var axis = _direction == 0 ? Vector3.UnitX : _direction == 1 ? Vector3.UnitY : Vector3.UnitZ;
        var along = s[_direction];
        var across = _direction == 0 ? MathF.Max(s.Y, s.Z) : _direction == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        WorldRadius = radius * across;
        var half = MathF.Max(0f, _height * along * 0.5f - WorldRadius);
        var c = transform.TransformPoint(center);
        var worldAxis = transform.TransformDirection(axis);
        PointA = c - worldAxis * half;
        PointB = c + worldAxis * half;
    }
}
