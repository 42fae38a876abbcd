using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Range;

/// <summary>
/// Holds the range's bullet in the air short of its animal, the bullet close in front of its
/// camera and the animal ahead, so a picture of the bullet camera does not depend on how fast the
/// machine draws the flight. Only the bullet camera's preview scene uses it.
/// </summary>
public sealed class RangeBulletHold : Behaviour
{
    /// <summary>Metres short of the target where the bullet stops.</summary>
    public float holdDistance = 20f;

    protected override void Update()
    {
        foreach (var mover in GameObject.FindObjectsOfType<BulletMover>())
        {
            // Caught a frame early, since one frame's flight can cover more than the hold distance.
            var toTarget = mover.Destination - mover.transform.position;
            var next = toTarget.Length() - mover.BulletSpeed * Time.unscaledDeltaTime;
            if (mover.enabled && !mover.isstop && next < holdDistance)
            {
                if (toTarget.Length() > holdDistance)
                {
                    mover.transform.position = mover.Destination - Vector3.Normalize(toTarget) * holdDistance;
                }
                mover.enabled = false;
                // Its particles stop where they are, as the frozen game does.
                foreach (var realTime in mover.GetComponentsInChildren<IgnoreTimescaleParticle>())
                {
                    realTime.enabled = false;
                }
                enabled = false;
            }
        }
    }
}
