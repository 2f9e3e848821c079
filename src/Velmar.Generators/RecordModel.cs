using Microsoft.CodeAnalysis;

namespace Velmar.Generators;

/// <summary>What a record's declaration says.</summary>
sealed record RecordModel(TypeName Type, ValueList<MemberModel> Members, ValueList<Diagnostic> Faults)
{
    public bool IsMaster { get; init; }
    public bool IsSettable { get; init; }
    public bool IsAlwaysMap { get; init; }
    public bool HasRules { get; init; }
    public EndpointModel? Endpoint { get; init; }

    public MemberModel[] Keys => [.. Members.Where(member => member.IsKey)];
}

/// <summary>A wire member; <paramref name="Type"/> carries its nullable annotations, the bare type does not.</summary>
sealed record MemberModel(string Name, string WireKey, string Type, string BareType, bool IsKey, IndexKind Index)
{
    public string Property => char.ToUpperInvariant(Name[0]) + Name.Substring(1);
}

/// <summary>The secondary order that a table keeps on a member.</summary>
enum IndexKind
{
    None,
    Group,
    Unique,
}

/// <summary>The path of a request, and the response to generate for it.</summary>
sealed record EndpointModel(string Path, TypeName Response, string? Payload);

/// <summary>A type's name, and the names derived from it.</summary>
sealed record TypeName(string Namespace, string Name)
{
    public string Full => $"global::{Namespace}.{Name}";
    public string FormatterNamespace => "Velmar.Formatters" + Namespace.Substring("Velmar".Length);
    public string Formatter => $"global::{FormatterNamespace}.{Name}Formatter";

    /// <summary>Splits a name at its last dot; one without a dot lies in the given namespace.</summary>
    public static TypeName Parse(string name, string defaultNamespace)
    {
        var dot = name.LastIndexOf('.');
        return dot < 0 ? new(defaultNamespace, name) : new(name.Substring(0, dot), name.Substring(dot + 1));
    }
}
