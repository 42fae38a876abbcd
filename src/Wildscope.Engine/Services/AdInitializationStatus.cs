namespace Wildscope.Engine;

/// <summary>What the network's initialisation hands its completion callback.</summary>
public sealed class AdInitializationStatus(bool isReady)
{
    /// <summary>True once the network serves loads.</summary>
    public bool IsReady { get; } = isReady;
}
