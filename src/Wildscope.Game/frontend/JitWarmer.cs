using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wildscope.Frontend;

/// <summary>
/// Compiles the game's and the engine's methods on a background thread while the splash is up, so
/// the first mission's scene build does not wait for the JIT. Static constructors are not run by
/// this; the methods are only compiled. It runs once per process.
/// </summary>
public static class JitWarmer
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static int _started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 0)
        {
            Task.Run(() => Warm(typeof(JitWarmer).Assembly, typeof(Engine.Runtime).Assembly));
        }
    }

    private static void Warm(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }
                foreach (var method in type.GetMethods(Declared))
                {
                    if (!method.IsAbstract && !method.ContainsGenericParameters)
                    {
                        Prepare(method);
                    }
                }
                foreach (var constructor in type.GetConstructors(Declared))
                {
                    Prepare(constructor);
                }
            }
        }
    }

    private static void Prepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidOperationException or NotSupportedException)
        {
            // A method that cannot be compiled ahead is compiled on its first call, as usual.
        }
    }
}
