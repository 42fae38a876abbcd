using Wildscope.Engine;

namespace Wildscope.Animals;

/// <summary>Marks a point for the scene's author; the running game draws nothing for it.</summary>
public sealed class Drawgismoz : Behaviour
{
    public float gizmosRadius = 0.5f;
}
