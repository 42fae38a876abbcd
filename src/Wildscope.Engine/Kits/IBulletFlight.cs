using System.Numerics;

namespace Wildscope.Engine;

/// <summary>How a <see cref="Bullet"/> moves through the air when its flight is more than gravity and a fixed drag.</summary>
public interface IBulletFlight
{
    /// <summary>Where the bullet is, and how fast it goes, <paramref name="dt"/> seconds on.</summary>
    (Vector3 Position, Vector3 Velocity) Advance(Vector3 position, Vector3 velocity, float dt);
}
