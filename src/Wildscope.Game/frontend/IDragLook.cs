using System.Numerics;

namespace Wildscope.Frontend;

/// <summary>
/// What the in-mission menu needs of the smooth drag-look: its sensitivity pair (one value per
/// axis), which multiplies the raw look input every frame before smoothing.
/// </summary>
public interface IDragLook
{
    Vector2 sensitivity { get; set; }
}
