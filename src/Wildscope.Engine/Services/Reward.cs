namespace Wildscope.Engine;

/// <summary>What the user earned by watching a rewarded ad to its end.</summary>
public sealed class Reward(double amount, string type) : EventArgs
{
    /// <summary>How much was earned.</summary>
    public double Amount { get; } = amount;

    /// <summary>What was earned, such as "coins".</summary>
    public string Type { get; } = type;
}
