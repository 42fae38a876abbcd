namespace Wildscope.Engine;

/// <summary>What a clip does when its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Starts again from the beginning, forever.</summary>
    Loop,

    /// <summary>Plays to the end and stops; the bones keep the last pose.</summary>
    Once,

    /// <summary>Plays to the end and holds the last pose, still playing.</summary>
    ClampForever,
}
