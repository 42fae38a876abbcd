namespace Wildscope.Engine;

/// <summary>An error the network reports for a load or a show; its text form is the message.</summary>
public sealed class AdError(int code, string message)
{
    /// <summary>The request was fine but no ad was there to serve.</summary>
    public static readonly AdError NoFill = new(3, "No fill");

    /// <summary>The ad-unit identifier is empty.</summary>
    public static readonly AdError InvalidIdentifier = new(1, "Invalid request: the ad-unit identifier is empty");

    /// <summary>A full-screen ad asked to show while another one is up.</summary>
    public static readonly AdError AlreadyShowing = new(19, "Another full-screen ad is already showing");

    /// <summary>The ad is not loaded, or was shown already (each loaded ad shows once).</summary>
    public static readonly AdError NotReady = new(4, "The ad is not ready to be shown");

    /// <summary>The network's number for the error.</summary>
    public int Code { get; } = code;

    /// <summary>What went wrong, in words.</summary>
    public string Message { get; } = message;

    public override string ToString() => Message;
}
