namespace Wildscope.Engine;

/// <summary>An analytics event that has not reached the store's file yet.</summary>
internal readonly record struct PendingEvent(DateTime At, string Name, string? Parameter);
