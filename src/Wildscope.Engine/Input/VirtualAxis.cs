namespace Wildscope.Engine;

/// <summary>A named axis that an on-screen control feeds; the value holds until the control changes it.</summary>
public sealed class VirtualAxis(string name)
{
    public string name { get; } = name;

    /// <summary>The value the control set last.</summary>
    public float value { get; private set; }

    /// <summary>Sets the value; controls call this from their pointer events or each frame.</summary>
    public void Update(float newValue) => value = float.IsFinite(newValue) ? newValue : 0f;
}
