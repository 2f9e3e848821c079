using Microsoft.CodeAnalysis;

namespace Velmar.Generators;

/// <summary>What a record's declaration says.</summary>
sealed record RecordModel(TypeName Type, ValueList<MemberModel> Members, ValueList<Diagnostic> Faults)
{
    public bool IsMaster { get; init; }
    public bool IsSettable { get; init; }
    public bool IsAlwaysMap { get; init; }

    /// <summary>Whether rows of the table may share a primary key.</summary>
    public bool KeysRepeat { get; init; }

    /// <summary>Whether the table belongs to the game server's own data rather than to the client's database.</summary>
    public bool IsServerOnly { get; init; }
    public bool HasRules { get; init; }

    /// <summary>Whether the record has checks of its own that the sample world keeps beyond its rules.</summary>
    public bool HasAdvice { get; init; }
    public EndpointModel? Endpoint { get; init; }

    /// <summary>The using directives of the declaring file, under which the marks' names resolve.</summary>
    public ValueList<string> Usings { get; init; } = new([]);

    public MemberModel[] Keys => [.. Members.Where(member => member.IsKey)];

    public bool HasReferences => Members.Any(member => member.References.Count > 0 || member.Content != null);
}

/// <summary>A wire member; <paramref name="Type"/> carries its nullable annotations, the bare type does not.</summary>
sealed record MemberModel(
    string Name,
    string WireKey,
    string Type,
    string BareType,
    bool IsKey,
    IndexKind Index,
    ValueList<ReferenceModel> References
)
{
    public string Property => char.ToUpperInvariant(Name[0]) + Name.Substring(1);

    /// <summary>Where the constructor's arguments hold the member's value.</summary>
    public string Value { get; init; } = "@" + Name;

    /// <summary>The column set whose column this member is, in the constructor parameter that holds it.</summary>
    public ColumnSetModel? Set { get; init; }

    /// <summary>The category member of a content id, as its <c>Content</c> mark names it.</summary>
    public ContentModel? Content { get; init; }

    /// <summary>Whether the declaration says that the member names no row.</summary>
    public bool NamesNothing { get; init; }

    /// <summary>Whether the declaration says that the record's own rules check what the member names.</summary>
    public bool IsValidated { get; init; }

    /// <summary>Whether the declaration says what the member names, or that it names nothing.</summary>
    public bool IsDeclared => References.Count > 0 || Content != null || NamesNothing || IsValidated;

    /// <summary>Whether the name is this member's, as a parameter or as a property.</summary>
    public bool Answers(string name) => name == Name || name == Property;
}

/// <summary>
/// A constructor parameter that holds the columns of a set: the set's full name, and how many times it repeats (0 for
/// a single set rather than an array of them).
/// </summary>
sealed record ColumnSetModel(string Parameter, string Type, int Slots);

/// <summary>A row of another table that a member names, as its mark describes it.</summary>
/// <param name="Row">The referenced record's full name.</param>
/// <param name="None">The value of the mark's <c>NoRow</c>.</param>
sealed record ReferenceModel(
    string Row,
    int None,
    string? Field,
    string? With,
    int AndKey,
    string? When,
    ValueList<int> Is,
    bool IsRequired,
    bool IsList,
    int Order,
    bool AfterRules,
    string? Check
);

/// <summary>
/// The member that holds a content id's category, the category that names nothing, and whether the record's rules
/// apply the content rule to the pair, and the name of that rule where the record names it.
/// </summary>
sealed record ContentModel(string Category, int None, bool IsRequired, string? Check);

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
    public string FormatterNamespace => "MessagePack.Formatters." + Namespace;
    public string Formatter => $"global::{FormatterNamespace}.{Name}Formatter";

    /// <summary>Splits a name at its last dot; one without a dot lies in the given namespace.</summary>
    public static TypeName Parse(string name, string defaultNamespace)
    {
        var dot = name.LastIndexOf('.');
        return dot < 0 ? new(defaultNamespace, name) : new(name.Substring(0, dot), name.Substring(dot + 1));
    }
}
