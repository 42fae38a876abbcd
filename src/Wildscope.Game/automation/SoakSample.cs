namespace Wildscope.Automation;

/// <summary>
/// One look at the soak's memory, after a full collection: when (minutes of game time), the managed
/// heap still live, the memory the collector keeps committed, and the process's working set.
/// </summary>
public readonly record struct SoakSample(double GameMinutes, long HeapBytes, long CommittedBytes, long WorkingSetBytes);
