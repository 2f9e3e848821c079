/*
 * Computes a digest for a method or type that changes when code of ours within its reach changes.
 * Of walks from the member through what each piece uses and adds up the digests of the pieces;
 * Read makes a piece from the instructions of a method or the fields and enum values of a type.
 * Pieces and sums are cached for the life of the object, and the caches are concurrent, so threads
 * can share one.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Velmar.ContentBuilder;

/// <summary>
/// Digests of a method or type together with all of our own code that it can reach. They follow the compiled
/// instructions, so a rebuild, a comment or an edit to unrelated code leaves them as they were.
/// </summary>
sealed class CodeDigests
{
    const BindingFlags OwnInstance =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    readonly ConcurrentDictionary<MemberInfo, Piece> pieces = [];
    readonly ConcurrentDictionary<MemberInfo, UInt128> digests = [];

    public static bool IsOurs(MemberInfo member) =>
        member.Module.ScopeName.StartsWith("Velmar.", StringComparison.Ordinal);

    /// <summary>
    /// Sorted by token, since reflection promises no order and the digest depends on it.
    /// </summary>
    public static FieldInfo[] FieldsOf(Type type) =>
        [.. type.GetFields(OwnInstance).OrderBy(field => field.MetadataToken)];

    public UInt128 Of(MemberInfo member) => digests.GetOrAdd(member, Reach);

    UInt128 Reach(MemberInfo root)
    {
        HashSet<MemberInfo> reached = [];
        Stack<MemberInfo> waiting = new(Definitions(root));
        // Addition doesn't depend on order, so the sum is the same whichever way the walk goes.
        UInt128 sum = 0;
        while (waiting.TryPop(out var member))
        {
            // Counts a member once and ends the walk where methods call each other in a circle.
            if (!reached.Add(member))
                continue;
            var piece = pieces.GetOrAdd(member, Read);
            sum += piece.Digest;
            foreach (var used in piece.Uses)
                waiting.Push(used);
        }
        return sum;
    }

    static Piece Read(MemberInfo member)
    {
        var text = new StringBuilder(NameOf(member));
        List<MemberInfo?> uses = [];
        if (member is Type type)
            Describe(type, text, uses);
        else
            Describe((MethodBase)member, text, uses);
        var digest = BitConverter.ToUInt128(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
        // OfType drops the nulls that Describe adds freely, such as a missing base type or
        // initializer.
        return new(digest, [.. uses.OfType<MemberInfo>().SelectMany(Definitions).Distinct()]);
    }

    /// <summary>A type stands for what can happen to an instance without a call that names it: overrides, reflection.</summary>
    static void Describe(Type type, StringBuilder text, List<MemberInfo?> uses)
    {
        foreach (var field in FieldsOf(type))
        {
            text.AppendLine(field.ToString()).AppendJoin(',', field.CustomAttributes);
            // Code may reach an enum's names through the field alone, without naming the enum.
            if (field.FieldType.IsEnum)
                uses.Add(field.FieldType);
        }
        if (type.IsEnum)
            text.AppendJoin(',', Enum.GetNames(type).Zip(Enum.GetValuesAsUnderlyingType(type).Cast<object>()));
        // The runtime or reflection can run these without an instruction that names them.
        uses.AddRange([
            type.BaseType,
            type.TypeInitializer,
            type.GetConstructor(OwnInstance, []),
            .. type.GetInterfaces(),
        ]);
        // A call names the base method, so overrides are followed from their type.
        uses.AddRange(type.GetMethods(OwnInstance).Where(method => method.IsVirtual));
    }

    static void Describe(MethodBase method, StringBuilder text, List<MemberInfo?> uses)
    {
        // The static initializer runs before the method, though no instruction calls it.
        uses.Add(method.DeclaringType?.TypeInitializer);
        foreach (var (operation, operand) in Instruction.Of(method))
        {
            text.AppendLine()
                .Append(operation)
                .Append(' ')
                .Append(operand is MemberInfo named ? NameOf(named) : operand);
            uses.Add(operand as MemberInfo);
            // The call doesn't show which resource is read, so every one in the assembly goes into
            // the text.
            if (operand is MethodInfo { Name: nameof(Assembly.GetManifestResourceStream) })
                AppendResources(method.Module.Assembly, text);
        }
    }

    static void AppendResources(Assembly assembly, StringBuilder text)
    {
        foreach (var name in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            using var resource = assembly.GetManifestResourceStream(name)!;
            text.Append(name).Append(Convert.ToHexString(SHA256.HashData(resource)));
        }
    }

    /// <summary>A library's code is not followed: its version stands for it.</summary>
    static string NameOf(MemberInfo member) =>
        $"{(IsOurs(member) ? "" : member.Module.Assembly.FullName)} {member.DeclaringType} {member}";

    /// <summary>Our own types and methods that a use of the member brings into play, without their type arguments.</summary>
    static IEnumerable<MemberInfo> Definitions(MemberInfo member)
    {
        // What a member implies is followed even if the member isn't ours: a List of our type
        // leads to our type.
        IEnumerable<MemberInfo?> implied = member switch
        {
            Type { HasElementType: true } type => [type.GetElementType()],
            Type type => type.GenericTypeArguments,
            ConstructorInfo { IsStatic: false } constructor => [constructor.DeclaringType],
            MethodInfo method => [.. method.GetGenericArguments(), .. method.DeclaringType?.GenericTypeArguments ?? []],
            FieldInfo { IsStatic: true } field => [field.DeclaringType?.TypeInitializer],
            _ => [],
        };
        var definitions = implied.OfType<MemberInfo>().SelectMany(Definitions);
        var isDefined =
            member
            is Type { HasElementType: false, IsGenericParameter: false, IsFunctionPointer: false }
                or MethodBase { DeclaringType.IsArray: false };
        // The token leads back to the open definition, so two uses of a generic type with
        // different arguments share one piece.
        return isDefined && IsOurs(member)
            ? definitions.Append(member.Module.ResolveMember(member.MetadataToken)!)
            : definitions;
    }

    sealed record Piece(UInt128 Digest, MemberInfo[] Uses);
}
