/*
 * Walks a method's IL one instruction at a time and gathers the tokens of the members and types it
 * names. IL has no separators between instructions, so Tokens must know how many bytes each
 * opcode's operand takes, which it works out from the Operands table. A wrong size would leave the
 * reader inside an operand and make it take the bytes that follow for opcodes.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Wildscope.Game.Tests.Architecture;

/// <summary>What a method body names, read from its IL: the types, fields and methods its instructions take.</summary>
public static class MethodBodies
{
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>The metadata tokens of the body's instructions, in order; the other operands are stepped over.</summary>
    public static IEnumerable<EntityHandle> Tokens(PEReader pe, MethodDefinition method)
    {
        // The method must have a body, which IlInstructions.Methods tests as a non-zero
        // RelativeVirtualAddress. The list is filled before it is returned, so it can still be
        // enumerated after pe is disposed.
        var il = pe.GetMethodBody(method.RelativeVirtualAddress).GetILReader();
        var tokens = new List<EntityHandle>();
        while (il.RemainingBytes > 0)
        {
            var code = (short)il.ReadByte();
            if (code == 0xFE)
            {
                // Two-byte opcodes start with 0xFE: ceq, bytes FE 01, becomes 0xFE01, which as a
                // short is -511, the form OpCode.Value has.
                code = (short)(0xFE00 | il.ReadByte());
            }
            switch (Operands[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    tokens.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    // The operand is a count followed by that many 4-byte targets, so 3 targets
                    // take 4 + 12 bytes.
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineSig or OperandType.InlineString or OperandType.ShortInlineR:
                    il.Offset += 4;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
        }
        return tokens;
    }
}
