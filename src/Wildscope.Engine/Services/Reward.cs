namespace Wildscope.Engine;

/// <summary>What the user earned by watching a rewarded ad to its end.</summary>
public sealed class Reward(double amount, string type) : EventArgs
{
    public double Amount { get; } = amount;

    public string Type { get; } = type;
}
