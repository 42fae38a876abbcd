using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// The ground: a height field placed at its object's position (rotation and scale are ignored, the
/// ground lies flat). Everything below the surface counts as solid, so what sinks in is pushed up.
/// </summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>How deep below its lowest point the ground reaches, so what sank under the surface is still found and pushed up.</summary>
    private const float SolidDepth = 50f;

    private HeightField? _heightField;

    [NonCloned]
    private Vector3 _offset;

    /// <summary>The heights, in the object's space; null leaves the collider empty.</summary>
    public HeightField? heightField
    {
        get => _heightField;
        set
        {
            _heightField = value;
            MarkShapeDirty();
        }
    }

    /// <summary>The world height of the surface under a world point; false outside the field.</summary>
    public bool TryGetHeight(float x, float z, out float height)
    {
        SyncSelf();
        return TryGetGround(x, z, out height, out _);
    }

    /// <summary>The world height under a world point, taken from the nearest edge when outside the field.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        SyncSelf();
        return ClosestPointOnShape(worldPosition).Y;
    }

    /// <summary>The surface height and normal under a world point, from the last synced pose.</summary>
    internal bool TryGetGround(float x, float z, out float height, out Vector3 normal)
    {
        var field = _heightField;
        if (field == null || !field.TryGetHeight(x - _offset.X, z - _offset.Z, out height, out normal))
        {
            height = 0f;
            normal = Vector3.UnitY;
            return false;
        }
        height += _offset.Y;
        return true;
    }

    internal override void RefreshShape() => _offset = transform.position;

    internal override Bounds ComputeBounds()
    {
        var field = _heightField;
        if (field == null)
        {
            return new Bounds(_offset, Vector3.Zero);
        }
        var local = field.localBounds;
        return Bounds.FromMinMax(local.min + _offset - new Vector3(0f, SolidDepth, 0f), local.max + _offset);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        return _heightField != null && _heightField.Raycast(origin - _offset, direction, maxDistance, out distance, out normal);
    }

    internal override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var b = ComputeBounds();
        var x = Math.Clamp(point.X, b.min.X, b.max.X);
        var z = Math.Clamp(point.Z, b.min.Z, b.max.Z);
        return TryGetGround(x, z, out var h, out _) ? new Vector3(x, h, z) : new Vector3(x, _offset.Y, z);
    }

    internal override bool SphereContact(Vector3 center, float radius, out Vector3 normal, out float depth)
    {
        depth = 0f;
        if (!TryGetGround(center.X, center.Z, out var h, out normal))
        {
            return false;
        }
        // The distance to the face's plane; exact on a face, close enough across an edge.
        var above = (center.Y - h) * normal.Y;
        if (above >= radius)
        {
            return false;
        }
        depth = radius - above;
        return true;
    }

    internal override bool CapsuleContact(Vector3 a, Vector3 b, float radius, out Vector3 normal, out float depth)
    {
        var hitA = SphereContact(a, radius, out normal, out depth);
        if (SphereContact(b, radius, out var nb, out var db) && (!hitA || db > depth))
        {
            normal = nb;
            depth = db;
            return true;
        }
        return hitA;
    }

    internal override void AddContactSpheres(List<(Vector3 Center, float Radius)> spheres)
    {
    }
}
