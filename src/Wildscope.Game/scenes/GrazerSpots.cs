using Wildscope.Animals;
using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>
/// Keeps the menu's scenery animals, the ones under its object, on spots of their own. Each picks
/// its walk point at random as it starts, and two may pick the same one; on the first frame after,
/// one of two is sent to a spot nobody took, so no animal settles inside another.
/// </summary>
public sealed class GrazerSpots : Behaviour
{
    protected override void Update()
    {
        var taken = new HashSet<int>();
        // One that already stands at its pick keeps it; only those still to walk are moved.
        foreach (var animal in gameObject.GetComponentsInChildren<LiveMenu>().OrderBy(a => !a.isReached))
        {
            var count = animal.WalkPoints.Count;
            if (count == 0 || taken.Add(animal.Index1))
            {
                continue;
            }
            for (var spot = 0; spot < count; spot++)
            {
                if (taken.Add(spot))
                {
                    animal.Index1 = spot;
                    break;
                }
            }
        }
        enabled = false;
    }
}
