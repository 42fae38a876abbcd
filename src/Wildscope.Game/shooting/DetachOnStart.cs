using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// Leaves its parent when it starts, keeping its place in the world: a hit effect spawned on an
/// animal's marker then plays out after the animal is swapped for its dead body.
/// </summary>
public sealed class DetachOnStart : Behaviour
{
    protected override void Start() => transform.SetParent(null, worldPositionStays: true);
}
