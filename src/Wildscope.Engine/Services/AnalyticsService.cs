namespace Wildscope.Engine;

/// <summary>
/// The local analytics service: a dependency check that completes on a worker thread, a switch for
/// collection, and events with an optional parameter. Every collected event is written to the log
/// and kept in the store's database, so a player's session can be read back.
/// </summary>
public static class AnalyticsService
{
    /// <summary>The predefined event for joining a group.</summary>
    public const string EventJoinGroup = "join_group";

    /// <summary>The predefined parameter naming the group.</summary>
    public const string ParameterGroupId = "group_id";

    private static volatile bool _collectionEnabled;

    static AnalyticsService() => Runtime.Resetting += () => _collectionEnabled = false;

    /// <summary>Whether events are collected; off until switched on (after the dependency check succeeds).</summary>
    public static bool collectionEnabled => _collectionEnabled;

    /// <summary>Checks the service's dependencies; the callback runs later on a worker thread, never on the caller's.</summary>
    public static Task CheckAndFixDependenciesAsync(Action<DependencyStatus> onComplete) =>
        Task.Run(() => onComplete(DependencyStatus.Available));

    /// <summary>Switches collection of events on or off.</summary>
    public static void SetAnalyticsCollectionEnabled(bool enabled) => _collectionEnabled = enabled;

    /// <summary>Records an event without parameters.</summary>
    public static void LogEvent(string name) => Record(name, null);

    /// <summary>Records an event with one text parameter.</summary>
    public static void LogEvent(string name, string parameterName, string parameterValue) => Record(name, $"{parameterName}={parameterValue}");

    private static void Record(string name, string? parameter)
    {
        if (!_collectionEnabled || string.IsNullOrEmpty(name))
        {
            return;
        }
        Log.Debug(parameter == null ? $"Event collected: {name}" : $"Event collected: {name} ({parameter})");
        Prefs.Store.AddEvent(name, parameter);
    }
}
