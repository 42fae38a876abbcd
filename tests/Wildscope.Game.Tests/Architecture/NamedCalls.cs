using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Architecture;

/// <summary>
/// The places in an assembly that bind a widget's event or schedule a call by a method's name: each
/// call of an engine widget-event or scheduling form that takes a method as text (its parameter
/// "method"), named by the caller and the form it calls.
/// </summary>
public static class NamedCalls
{
    public static IEnumerable<string> In(Assembly assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var module = assembly.ManifestModule;
        var places = new List<string>();
        foreach (var method in IlInstructions.Methods(pe))
        {
            var caller = module.ResolveMethod(MetadataTokens.GetToken(method.Handle))!;
            var typeArguments = caller.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
            var methodArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
            foreach (var instruction in method.Instructions)
            {
                if (instruction.NamesMember
                    && MetadataTokens.EntityHandle(instruction.Token).Kind is HandleKind.MemberReference or HandleKind.MethodSpecification
                    && module.ResolveMember(instruction.Token, typeArguments, methodArguments) is MethodBase called
                    && TakesAMethodName(called))
                {
                    var parameters = string.Join(", ", called.GetParameters().Select(p => p.ParameterType.Name));
                    places.Add($"{caller.DeclaringType!.FullName}.{caller.Name} calls {called.DeclaringType!.Name}.{called.Name}({parameters})");
                }
            }
        }
        return places;
    }

    private static bool TakesAMethodName(MethodBase called) =>
        (called.DeclaringType == typeof(Behaviour) || typeof(UIEventBase).IsAssignableFrom(called.DeclaringType))
        && called.GetParameters().Any(p => p.Name == "method" && p.ParameterType == typeof(string));
}
