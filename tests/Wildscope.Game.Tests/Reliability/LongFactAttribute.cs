namespace Wildscope.Game.Tests.Reliability;

/// <summary>A test that takes minutes: skipped unless WILDSCOPE_LONG_TESTS=1 is set (CI sets it for its long step).</summary>
public sealed class LongFactAttribute : FactAttribute
{
    public const string Variable = "WILDSCOPE_LONG_TESTS";

    public LongFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
        {
            Skip = $"long; set {Variable}=1 to run it";
        }
    }
}
