namespace Wildscope.Engine;

/// <summary>The arguments of a failed-to-load, failed-to-show or failed-to-present event.</summary>
public sealed class AdErrorEventArgs(AdError error) : EventArgs
{
    /// <summary>The reported error.</summary>
    public AdError Error { get; } = error;
}
