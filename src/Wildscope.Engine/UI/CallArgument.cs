namespace Wildscope.Engine;

/// <summary>What a bound operation is called with.</summary>
public enum CallArgument
{
    /// <summary>Nothing: the operation takes no argument.</summary>
    None,

    /// <summary>A fixed text set when binding, such as "Next" or "Buy".</summary>
    Text,

    /// <summary>A fixed integer set when binding, such as an item or level number.</summary>
    Integer,

    /// <summary>The event's own value: a slider's value or a toggle's state.</summary>
    EventValue,
}
