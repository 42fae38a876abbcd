using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Wildscope.Game.Tests.Architecture;

/// <summary>One instruction of a method body: its opcode and, for a token or string operand, the token.</summary>
public readonly record struct IlInstruction(OpCode Code, int Token)
{
    /// <summary>The operand names a field, method, type or token (Token is its metadata token).</summary>
    public bool NamesMember => Code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType;
}

/// <summary>A method of an assembly that has a body, with the type that declares it and its instructions.</summary>
public readonly record struct IlMethod(TypeDefinitionHandle Type, MethodDefinitionHandle Handle, MethodDefinition Definition, List<IlInstruction> Instructions);

/// <summary>Reads a method body's IL into its instructions, skipping the operands nothing here needs.</summary>
public static class IlInstructions
{
    /// <summary>Every method of the assembly <paramref name="pe"/> holds that has a body, in the order of its types.</summary>
    public static IEnumerable<IlMethod> Methods(PEReader pe)
    {
        var reader = pe.GetMetadataReader();
        foreach (var type in reader.TypeDefinitions)
        {
            foreach (var handle in reader.GetTypeDefinition(type).GetMethods())
            {
                var definition = reader.GetMethodDefinition(handle);
                if (definition.RelativeVirtualAddress != 0)
                {
                    yield return new IlMethod(type, handle, definition, Read(pe.GetMethodBody(definition.RelativeVirtualAddress)));
                }
            }
        }
    }

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static List<IlInstruction> Read(MethodBodyBlock body)
    {
        var il = body.GetILReader();
        var instructions = new List<IlInstruction>();
        while (il.RemainingBytes > 0)
        {
            var value = (short)il.ReadByte();
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | il.ReadByte());
            }
            var code = Codes[value];
            var token = 0;
            switch (code.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType or OperandType.InlineString:
                    token = il.ReadInt32();
                    break;
                case OperandType.InlineSwitch:
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineSig or OperandType.ShortInlineR:
                    il.Offset += 4;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
            instructions.Add(new IlInstruction(code, token));
        }
        return instructions;
    }
}
