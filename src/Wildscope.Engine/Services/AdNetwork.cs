namespace Wildscope.Engine;

/// <summary>
/// The local house-ad network: initialisation, the settings that drive latency and fill, the
/// display the host draws, and the hand-over of work to the main thread. Loads complete after
/// <see cref="AdNetworkSettings.LoadLatency"/> real seconds, and every event is raised on the
/// network's worker thread at the start of a frame. A runtime reset drops what is pending and
/// restores the default settings.
/// </summary>
public static class AdNetwork
{
    private static readonly PerRun<AdBroker?> BrokerState = new(static () => null, static broker => broker?.Close());
    private static readonly PerRun<AdNetworkSettings> SettingsState = new(static () => new AdNetworkSettings());

    /// <summary>How the network behaves; tests set the latency to 0 and the fill rates they need.</summary>
    public static AdNetworkSettings Settings => SettingsState.Value;

    /// <summary>What is on screen, for the host to draw and to hand clicks to.</summary>
    public static AdDisplay Display => Broker.Display;

    /// <summary>The display if the network was used in this run, else null; reading it never starts the network.</summary>
    public static AdDisplay? ActiveDisplay => BrokerState.Value?.Display;

    /// <summary>The broker of the current runtime; created on first use, which is on the main thread.</summary>
    internal static AdBroker Broker => BrokerState.Value ??= Runtime.Current.System<AdBroker>();

    /// <summary>Starts the network; the callback runs on the worker after the initialisation latency.</summary>
    public static void Initialize(Action<AdInitializationStatus>? onComplete) =>
        Broker.Post(Settings.InitializationLatency, () => onComplete?.Invoke(new AdInitializationStatus(true)));

    /// <summary>Runs an action on the main thread at the start of the next frame; safe from any thread.</summary>
    public static void RunNextFrame(Action action) => Broker.RunNextFrame(action);

    /// <summary>Delivers every pending load and event now, whatever its latency, and waits until they have run.</summary>
    public static void Flush() => Broker.Flush();
}
