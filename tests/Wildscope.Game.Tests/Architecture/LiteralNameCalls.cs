using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Wildscope.Game.Tests.Architecture;

/// <summary>
/// The calls of an assembly that reach a scene object or a method by a string written in the code:
/// <c>GameObject.Find("...")</c> and <c>SendMessage</c>, <c>SendMessageUpwards</c> or
/// <c>BroadcastMessage</c> with a literal method name. A literal counts when it is the first string
/// loaded since the call before, which is where the name argument of these calls comes from.
/// </summary>
public static class LiteralNameCalls
{
    private static readonly HashSet<string> Messages = ["SendMessage", "SendMessageUpwards", "BroadcastMessage"];

    /// <summary>Each call as "Type.Method: Callee("literal")", the method named as its author wrote it (a lambda by its enclosing method).</summary>
    public static IEnumerable<string> In(Assembly assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var reader = pe.GetMetadataReader();
        var calls = new List<string>();
        foreach (var method in IlInstructions.Methods(pe))
        {
            string? literal = null;
            foreach (var instruction in method.Instructions)
            {
                if (instruction.Code == OpCodes.Ldstr)
                {
                    literal ??= reader.GetUserString(MetadataTokens.UserStringHandle(instruction.Token & 0xFFFFFF));
                }
                else if (instruction.Code == OpCodes.Call || instruction.Code == OpCodes.Callvirt || instruction.Code == OpCodes.Newobj)
                {
                    if (literal != null && Callee(reader, instruction.Token) is { } callee)
                    {
                        calls.Add($"{FolderGraph.NameOf(reader, method.Type)}.{AuthorsName(reader.GetString(method.Definition.Name))}: {callee}(\"{literal}\")");
                    }
                    literal = null;
                }
            }
        }
        return calls;
    }

    // The lookup by name this call makes, or null for any other call.
    private static string? Callee(MetadataReader reader, int token)
    {
        if (MetadataTokens.EntityHandle(token) is not { Kind: HandleKind.MemberReference } handle)
        {
            return null;
        }
        var member = reader.GetMemberReference((MemberReferenceHandle)handle);
        var name = reader.GetString(member.Name);
        var type = member.Parent.Kind == HandleKind.TypeReference ? reader.GetString(reader.GetTypeReference((TypeReferenceHandle)member.Parent).Name) : "";
        return (type, name) switch
        {
            ("GameObject", "Find") => "GameObject.Find",
            (_, _) when Messages.Contains(name) => name,
            _ => null,
        };
    }

    // "<Register>b__3_0" is a lambda of Register.
    private static string AuthorsName(string name) =>
        name.StartsWith('<') && name.IndexOf('>') is > 1 and var end ? name[1..end] : name;
}
