namespace Wildscope.Engine;

/// <summary>Where an animator is: its current state's name and how far through it it is.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    /// <summary>The layer name that may prefix a state's name ("Base Layer.Bolt").</summary>
    public const string LayerName = "Base Layer";

    /// <summary>True when this is the named state (plain, or prefixed with the layer name).</summary>
    public bool IsName(string stateName) =>
        stateName == name || (stateName.Length == LayerName.Length + 1 + name.Length && stateName.StartsWith(LayerName + ".", StringComparison.Ordinal) && stateName.EndsWith(name, StringComparison.Ordinal));
}
