namespace Wildscope.Engine;

/// <summary>
/// A behaviour that takes pointer events. The pointer's events go to the nearest object, from the
/// graphic under the pointer up through its ancestors, that carries one of these.
/// </summary>
public interface IPointerHandler
{
}
