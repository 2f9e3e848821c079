/*
 * Reads a method's IL bytes as a lazy sequence of opcodes with their operands. `Of` looks each
 * opcode up in a table built once by reflection over `OpCodes`, then `ReadOperand` consumes the
 * operand from the same reader and turns metadata tokens into members or strings. A method without
 * a body, such as an abstract one, gives no instructions.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Velmar.ContentBuilder;

/// <summary>A compiled instruction, with the member or text that its token stands for: tokens shift from build to build.</summary>
readonly record struct Instruction(OpCode Operation, object? Operand)
{
    const byte TwoByteMark = 0xFE;

    static readonly Dictionary<short, OpCode> operations = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(operation => operation.Value);

    public static IEnumerable<Instruction> Of(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        using var reader = new BinaryReader(new MemoryStream(code));
        while (reader.BaseStream.Position < code.Length)
        {
            var first = reader.ReadByte();
            // Two-byte opcodes are keyed by both bytes as a signed short: 0xFE 0x01 becomes
            // 0xFE01, which is -511, the `Value` of `ceq`.
            var operation = operations[(short)(first == TwoByteMark ? first << 8 | reader.ReadByte() : first)];
            yield return new(operation, ReadOperand(reader, operation.OperandType, method));
        }
    }

    /// <summary>
    /// Each case must consume exactly the operand's width, or the next opcode is read from the
    /// wrong byte. The generic arguments let tokens that mention type parameters resolve.
    /// </summary>
    static object? ReadOperand(BinaryReader reader, OperandType type, MethodBase method) =>
        type switch
        {
            OperandType.InlineNone => null,
            OperandType.InlineString => method.Module.ResolveString(reader.ReadInt32()),
            OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok =>
                method.Module.ResolveMember(
                    reader.ReadInt32(),
                    method.DeclaringType?.GetGenericArguments(),
                    method.IsGenericMethod ? method.GetGenericArguments() : null
                ),
            OperandType.InlineSwitch => string.Join(',', reader.ReadList(reader.ReadInt32)),
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar =>
                reader.ReadByte(),
            OperandType.InlineVar => reader.ReadInt16(),
            OperandType.InlineI8 or OperandType.InlineR => reader.ReadInt64(),
            _ => reader.ReadInt32(),
        };
}
