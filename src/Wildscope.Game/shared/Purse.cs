using Wildscope.Engine;

namespace Wildscope.Shared;

/// <summary>
/// Cash arithmetic that stops at the ends of a 32-bit int instead of wrapping, so a large stored
/// balance plus a reward never turns into a debt.
/// </summary>
public static class Purse
{
    /// <summary>a + b, held within int's range.</summary>
    public static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Adds to the stored "Cash" (a negative amount pays) and returns the new balance.</summary>
    public static int Add(int amount)
    {
        var cash = Sum(Prefs.GetInt(PrefKeys.Cash), amount);
        Prefs.SetInt(PrefKeys.Cash, cash);
        return cash;
    }
}
