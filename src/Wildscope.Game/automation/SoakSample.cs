namespace Wildscope.Automation;

/// <summary>One look at the soak's memory: when (minutes of game time), the managed heap left after a full collection, and the process's working set then.</summary>
public readonly record struct SoakSample(double GameMinutes, long HeapBytes, long WorkingSetBytes);
