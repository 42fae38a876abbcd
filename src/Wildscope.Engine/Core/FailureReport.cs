using System.Reflection;

namespace Wildscope.Engine;

/// <summary>The error lines the runtime writes when a behaviour or an engine system throws; the frame goes on.</summary>
internal static class FailureReport
{
    public static void Behaviour(Behaviour behaviour, Exception e)
    {
        var objName = behaviour.gameObject?.name ?? "(no object)";
        Log.Error($"{objName}: {behaviour.GetType().Name} failed: {Unwrap(e)}");
    }

    public static void System(object system, Exception e) => Log.Error($"{system.GetType().Name} failed: {Unwrap(e)}");

    /// <summary>The exception a reflected call threw, rather than the wrapper reflection puts round it.</summary>
    public static Exception Unwrap(Exception e) => e is TargetInvocationException { InnerException: { } inner } ? inner : e;
}
