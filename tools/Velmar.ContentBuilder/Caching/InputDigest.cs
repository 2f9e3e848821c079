/*
 * Turns a delegate into the hex text of a SHA-256 hash over what it can reach. `Of` starts a fresh
 * walk with `Add`, which writes a type name and then the value, and recurses into delegate
 * targets, collection items and, through `AddFields`, fields; `AddCode` mixes in what
 * `CodeDigests` gives for a type or method. One walk shares a writer and a table of visited
 * objects, so the order of writing shapes the digest. A value that a step may not hold ends the
 * walk with an exception.
 */
using System.Collections;
using System.Reflection;
using System.Security.Cryptography;
using Velmar.Database;

namespace Velmar.ContentBuilder;

/// <summary>The digest of everything that a function can see: the values it has captured, and the code behind both.</summary>
sealed class InputDigest(BinaryWriter writer, CodeDigests code)
{
    /// <summary>
    /// Numbers objects in the order they are first met. Comparison is by reference, so two equal
    /// but separate objects are both written out.
    /// </summary>
    readonly Dictionary<object, int> visited = new(ReferenceEqualityComparer.Instance);

    public static string Of(Delegate function, CodeDigests code) =>
        Convert.ToHexStringLower(
            SHA256.HashData(BinaryBlocks.Collect(writer => new InputDigest(writer, code).Add(function)))
        );

    void Add(object? value)
    {
        // The type goes first so that the int 1 and the string "1", which both write "1" below,
        // still differ.
        writer.Write(value?.GetType().ToString() ?? "");
        switch (value)
        {
            case null:
                break;
            case Sources or MemoryDatabase:
                throw Refusal(value, "Look up what the step needs while planning, and pass that as its input.");
            case IConvertible scalar:
                writer.Write(scalar is DateTime time ? time.ToString("O") : scalar.ToString(provider: null));
                break;
            case byte[] bytes:
                writer.WriteBlock(bytes);
                break;
            case Type type:
                AddCode(type);
                break;
            // An object met again writes only its number, which ends cycles: an object that holds
            // itself gets 0, then writes 0. Value types skip this, since each boxing is a new
            // reference.
            case not ValueType when !visited.TryAdd(value, visited.Count):
                writer.Write(visited[value]);
                break;
            case Delegate function:
                foreach (var single in function.GetInvocationList())
                {
                    AddCode(single.Method);
                    Add(single.Target);
                }
                break;
            // A library's collection counts by its items: its fields hold hash codes that differ from run to run.
            case IEnumerable items when value is Array || !CodeDigests.IsOurs(value.GetType()):
                writer.WriteList([.. items.Cast<object?>()], Add);
                break;
            case nint
            or nuint
            or (not (ValueType or System.Runtime.CompilerServices.ITuple)) when !CodeDigests.IsOurs(value.GetType()):
                throw Refusal(value, "Create it inside the step.");
            default:
                AddFields(value);
                break;
        }
    }

    void AddFields(object value)
    {
        AddCode(value.GetType());
        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            // The compiler caches a closure's delegates in it, as they happen to be used.
            foreach (
                var field in CodeDigests
                    .FieldsOf(type)
                    .Where(field => !field.Name.StartsWith("<>9", StringComparison.Ordinal))
            )
                Add(field.GetValue(value));
        }
    }

    void AddCode(MemberInfo member)
    {
        writer.Write($"{member.DeclaringType} {member}");
        writer.WriteValue(code.Of(member));
    }

    static NotSupportedException Refusal(object value, string advice) =>
        new($"A step cannot hold on to a {value.GetType().Name}. {advice}");
}
