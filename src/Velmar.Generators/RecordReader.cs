/*
 * Builds the model of a marked class from Roslyn's symbols and attaches the diagnostics that its
 * declaration earns. Read flattens the primary constructor's parameters into columns, each a
 * member with its symbol, and makes the model from these members and the mark's arguments. It then
 * runs Check on the class and CheckMembers on the columns, and their faults travel inside the
 * model instead of being thrown. Marks are found by simple name, and an option left out reads as
 * null, which callers turn into a default where null will not do.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using static Microsoft.CodeAnalysis.SpecialType;

namespace Velmar.Generators;

/// <summary>Turns a marked class into its model, and finds what is wrong with it.</summary>
static class RecordReader
{
    /// <summary>
    /// Matches no characters, only the places where a word begins, so that WireKey can put an
    /// underscore there. A capital after a small letter or digit starts a word, and so does the
    /// last capital of a run when a small letter follows: itemId gives item_id and maxHPBonus gives
    /// max_hp_bonus. As WireKey raises the initial letter first, iD is read as ID and gives id, not
    /// i_d.
    /// </summary>
    static readonly Regex WordStart = new("(?<=[a-z0-9])(?=[A-Z])|(?<=[A-Z])(?=[A-Z][a-z])");
    /// <summary>
    /// Writes built-in types as C# keywords, others with their global:: prefix, and drops the ? of
    /// a nullable reference, so string? comes out as string. Comparisons of BareType with "int" or
    /// "string" depend on this spelling.
    /// </summary>
    static readonly SymbolDisplayFormat Bare = SymbolDisplayFormat.FullyQualifiedFormat;
    static readonly SymbolDisplayFormat Annotated = Bare.AddMiscellaneousOptions(
        SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier
    );

    /// <summary>
    /// A class without a parameter list gives no columns rather than an error, and its model has no
    /// members. Of the marks in the context, only the first is read.
    /// </summary>
    public static RecordModel Read(GeneratorAttributeSyntaxContext context, CancellationToken cancellation)
    {
        var type = (INamedTypeSymbol)context.TargetSymbol;
        var syntax = (TypeDeclarationSyntax)context.TargetNode;
        var mark = context.Attributes[0];
        var name = new TypeName(type.ContainingNamespace.ToDisplayString(), type.Name);
        var isMaster = mark.AttributeClass!.Name == "MasterAttribute";
        (MemberModel Member, IParameterSymbol Parameter)[] columns =
        [
            .. syntax
                .ParameterList?.Parameters.Select(p => context.SemanticModel.GetDeclaredSymbol(p, cancellation)!)
                .SelectMany(ReadColumns)
                ?? [],
        ];
        // Runs parallel to the model's members. CheckMembers pairs the two by position, so both
        // must come from the same array in the same order.
        var parameters = columns.Select(column => column.Parameter).ToArray();
        var model = new RecordModel(name, new(columns.Select(column => column.Member)), new([]))
        {
            // An argument left out gives null, which "is true" takes as false. A class that is no
            // master can always be set, while a master must ask for it; KeysRepeat, ServerOnly,
            // rules and advice count only for a master. Rules and advice are found by member name
            // alone, whatever the member's kind or signature.
            IsMaster = isMaster,
            IsSettable = !isMaster || Option(mark, "Settable") is true,
            IsAlwaysMap = Option(mark, "AsMap") is true,
            KeysRepeat = isMaster && Option(mark, "KeysRepeat") is true,
            IsServerOnly = isMaster && Option(mark, "ServerOnly") is true,
            HasRules = isMaster && type.MemberNames.Contains("Validate"),
            HasAdvice = isMaster && type.MemberNames.Contains("Advise"),
            Endpoint = mark.AttributeClass.Name == "RequestAttribute" ? ReadEndpoint(mark, name) : null,
            Usings = new(syntax.SyntaxTree.GetCompilationUnitRoot(cancellation).Usings.Select(u => u.ToString())),
        };
        // The checks read the finished model, so it is first built with no faults and then copied
        // with those they find.
        return model with { Faults = new(Check(model, type, syntax).Concat(CheckMembers(model, parameters))) };
    }

    /// <summary>
    /// The members that a parameter stands for: itself, or the columns of its column set in its place, once or, for
    /// an array of a set with <c>[Slots(n)]</c>, n times, the i-th time with each name ending in <c>_i</c>.
    /// </summary>
    static IEnumerable<(MemberModel, IParameterSymbol)> ReadColumns(IParameterSymbol parameter)
    {
        // A missing mark, or one without an argument, counts as 0 slots.
        var slots = Mark(parameter, "Slots")?.ConstructorArguments.FirstOrDefault().Value as int? ?? 0;
        // An array needs more than 0 slots and a plain type exactly 0. Any other pairing, such as
        // an array without the mark, gives null and leaves the parameter one ordinary member.
        var set = (parameter.Type, slots) switch
        {
            (IArrayTypeSymbol { ElementType: INamedTypeSymbol element }, > 0) => element,
            (INamedTypeSymbol plain, 0) => plain,
            _ => null,
        };
        // For an int, a class or an unmarked struct this stays null, and the parameter is read as
        // itself.
        var columns = set is { TypeKind: TypeKind.Struct } && Mark(set, "Columns") != null ? Columns(set) : null;
        if (columns == null)
        {
            yield return (ReadMember(parameter, parameter.Name, "", $"@{parameter.Name}", null), parameter);
            yield break;
        }
        for (var slot = slots == 0 ? 0 : 1; slot <= slots; slot++)
        {
            var (suffix, value) =
                slots == 0 ? ("", $"@{parameter.Name}") : ($"_{slot}", $"@{parameter.Name}[{slot - 1}]");
            // Holds the same three values for each slot, because RecordSource compares sets to
            // find the columns that belong to one parameter. The slot's number must stay out of
            // it.
            var place = new ColumnSetModel(parameter.Name, set!.ToDisplayString(Bare), slots);
            foreach (var column in columns)
            {
                // Lowers the first letter, so that a column is named like a parameter. The symbol
                // yielded with it is the column's own, so the checks see the column's type. A
                // column is not expanded again: a set within a set stays one member.
                var name = char.ToLowerInvariant(column.Name[0]) + column.Name.Substring(1) + suffix;
                yield return (ReadMember(column, name, suffix, $"{value}.{column.Name}", place), column);
            }
        }
    }

    /// <summary>The positional members of a column set, in their order.</summary>
    static IParameterSymbol[]? Columns(INamedTypeSymbol set) =>
        set
            .InstanceConstructors.FirstOrDefault(constructor =>
                constructor.DeclaringSyntaxReferences.Any(reference => reference.GetSyntax() is TypeDeclarationSyntax)
            )
            ?.Parameters.ToArray();

    /// <summary>
    /// The suffix reaches the wire key in two ways: it is added to a key given by the mark, so
    /// reward in slot 2 becomes reward_2, but a derived key already has it from the name. Where a
    /// parameter has both index marks, the unique one wins.
    /// </summary>
    static MemberModel ReadMember(
        IParameterSymbol parameter,
        string name,
        string suffix,
        string value,
        ColumnSetModel? set
    ) =>
        new MemberModel(
            name,
            Mark(parameter, "WireKey")?.ConstructorArguments.FirstOrDefault().Value is string key
                ? key + suffix
                : WireKey(name),
            parameter.Type.ToDisplayString(Annotated),
            parameter.Type.ToDisplayString(Bare),
            Mark(parameter, "Key") != null,
            Mark(parameter, "UniqueIndex") != null ? IndexKind.Unique
                : Mark(parameter, "Index") != null ? IndexKind.Group
                : IndexKind.None,
            new(parameter.GetAttributes().Where(IsReference).Select(ReadReference))
        )
        {
            // The expression that fills the generated property from the primary constructor's
            // parameter. Its @ lets the parameter be named like a keyword.
            Value = value,
            Set = set,
            Content = Mark(parameter, "Content") is { } content
                ? new(
                    content.ConstructorArguments.FirstOrDefault().Value as string ?? "",
                    Option(content, "None") as int? ?? 0,
                    Option(content, "IsRequired") as bool? ?? false,
                    Option(content, "Check") as string
                )
                : null,
            NamesNothing = Mark(parameter, "NamesNothing") != null,
            IsValidated = Mark(parameter, "Validated") != null,
        };

    /// <summary>A member's name in snake case, its wire key unless its declaration gives another.</summary>
    public static string WireKey(string name) =>
        WordStart.Replace(char.ToUpperInvariant(name[0]) + name.Substring(1), "_").ToLowerInvariant();

    /// <summary>
    /// ReadReference takes the first type argument without a check, so a mark must pass here first.
    /// </summary>
    static bool IsReference(AttributeData mark) =>
        mark.AttributeClass is { Name: "ReferencesAttribute", TypeArguments.Length: 1 };

    /// <summary>
    /// Is holds an array, and TypedConstant.Value throws on an array, so it is read here through
    /// Values and not by Option. Its elements are unboxed as int. Left out, it gives an empty list,
    /// which CheckReference weighs against When.
    /// </summary>
    static ReferenceModel ReadReference(AttributeData mark) =>
        new(
            // A table that this generator writes itself is not known yet; its name resolves as the file wrote it.
            mark.AttributeClass!.TypeArguments[0]
                is { TypeKind: not TypeKind.Error } row
                ? row.ToDisplayString(Bare)
                : mark.AttributeClass.TypeArguments[0].ToDisplayString(),
            Option(mark, "None") as int? ?? 0,
            Option(mark, "Field") as string,
            Option(mark, "With") as string,
            Option(mark, "AndKey") as int? ?? 0,
            Option(mark, "When") as string,
            new(
                mark.NamedArguments.FirstOrDefault(argument => argument.Key == "Is")
                    is { Value.Kind: TypedConstantKind.Array } values
                    ? values.Value.Values.Select(value => (int)value.Value!)
                    : []
            ),
            Option(mark, "IsRequired") as bool? ?? false,
            Option(mark, "IsList") as bool? ?? false,
            Option(mark, "Order") as int? ?? 0,
            Option(mark, "AfterRules") as bool? ?? false,
            Option(mark, "Check") as string
        );

    /// <summary>
    /// Unless the mark names a response, the name comes from the request's: LoginRequest gives
    /// LoginResponse. Only a trailing Request is replaced, so another name comes back unchanged and
    /// Check reports the clash. The payload is the mark's type argument, or null for a mark without
    /// one.
    /// </summary>
    static EndpointModel ReadEndpoint(AttributeData mark, TypeName request) =>
        new(
            mark.ConstructorArguments.FirstOrDefault().Value as string ?? "",
            TypeName.Parse(
                Option(mark, "Response") as string ?? Regex.Replace(request.Name, "Request$", "Response"),
                request.Namespace
            ),
            mark.AttributeClass!.TypeArguments.FirstOrDefault()?.ToDisplayString(Bare)
        );

    static IEnumerable<Diagnostic> Check(RecordModel model, INamedTypeSymbol type, TypeDeclarationSyntax syntax)
    {
        // A record has its own syntax class and fails this test, as a struct does. RecordSource
        // writes "partial class", which could join neither.
        var isPartialClass = syntax is ClassDeclarationSyntax && syntax.Modifiers.Any(SyntaxKind.PartialKeyword);
        // The added dot lets the namespace Velmar itself pass while one that merely begins with
        // the same letters, such as VelmarTools, fails.
        var isOurs = (model.Type.Namespace + ".").StartsWith("Velmar.", StringComparison.Ordinal);
        // The generated half stands directly in a namespace under the bare name, with no outer
        // type and no type parameters, so it could not complete a nested or generic class.
        if (!isPartialClass || !isOurs || type.ContainingType != null || type.IsGenericType)
            yield return Faults.Shape.At(type, type.Name);
        // Request and response would be one type, which happens when the request's name lacks its
        // suffix and the mark names no response.
        if (model.Endpoint?.Response == model.Type)
            yield return Faults.Suffix.At(type, type.Name, "Request");
        if (!model.IsMaster)
            yield break;
        if (!type.Name.EndsWith("Master", StringComparison.Ordinal))
            yield return Faults.Suffix.At(type, type.Name, "Master");
        var keys = model.Keys;
        // A key is one string, or one to three integers. With no key at all both tests fail, so a
        // master without one is reported.
        var hasKeyTypes =
            (keys.Length == 1 && keys[0].BareType == "string")
            || (keys.Length is >= 1 and <= 3 && keys.All(k => k.BareType == "int"));
        // The key members must also come first in the declaration, in key order: a key on the
        // second member alone is compared with the first member and fails.
        if (!hasKeyTypes || !keys.SequenceEqual(model.Members.Take(keys.Length)))
            yield return Faults.PrimaryKey.At(type, type.Name);
    }

    static IEnumerable<Diagnostic> CheckMembers(RecordModel model, IParameterSymbol[] parameters)
    {
        // Holds the keys met so far. Slot suffixes are already in them, so the copies of a set do
        // not clash with each other, but two plain sets with a column in common do.
        var wireKeys = new HashSet<string>();
        foreach (var (member, parameter) in model.Members.Zip(parameters, ValueTuple.Create))
        {
            var isIndexed = member.Index != IndexKind.None;
            if (!HasWireForm(parameter.Type))
                yield return Faults.MemberType.At(parameter, parameter.Type);
            if (!wireKeys.Add(member.WireKey))
                yield return Faults.RepeatedWireKey.At(parameter, member.WireKey);
            // An index must be on an int or a string, and not on the member that is the whole
            // primary key, which has its lookups already. A member of a compound key may have one.
            if (!model.IsMaster && (member.IsKey || isIndexed))
                yield return Faults.KeyOutsideMaster.At(parameter, member.Name);
            else if (isIndexed && (member.BareType is not ("int" or "string") || model.Keys.SequenceEqual([member])))
                yield return Faults.Index.At(parameter, member.Name);
            foreach (var fault in member.References.SelectMany(reference => CheckReference(model, member, reference)))
                yield return fault.At(parameter, member.Name);
            // A content mark names its category by another member, which must exist in this class.
            if (member.Content is { } content && !model.Members.Any(other => other.Answers(content.Category)))
                yield return Faults.Reference.At(parameter, member.Name);
            // The mark says that the member names no row, which a reference or content mark on it
            // would contradict.
            if (member.NamesNothing && (member.References.Count > 0 || member.Content != null))
                yield return Faults.NamesNothing.At(parameter, member.Name);
            // Rules and advice are set only for a master, so this also reports the mark on members
            // of other classes.
            if (member.IsValidated && !model.HasRules && !model.HasAdvice)
                yield return Faults.Validated.At(parameter, member.Name);
        }
    }

    /// <summary>
    /// A mark outside a master, one that names no member of its row, one that is half a choice, or a list that is no
    /// text or that names its rows by more than an id.
    /// </summary>
    static IEnumerable<DiagnosticDescriptor> CheckReference(
        RecordModel model,
        MemberModel member,
        ReferenceModel reference
    )
    {
        // The tests form one chain, so a reference yields at most one fault, the first that
        // applies. When and Is must come together: When without values fails, and so do values
        // without When.
        var names = new[] { reference.When, reference.With }.Where(name => name != null);
        if (!model.IsMaster)
            yield return Faults.KeyOutsideMaster;
        else if (names.Any(name => !model.Members.Any(other => other.Answers(name!))))
            yield return Faults.Reference;
        else if ((reference.When == null) != (reference.Is.Count == 0))
            yield return Faults.Reference;
        else if (reference.Field != null && (reference.With != null || reference.AndKey != 0))
            yield return Faults.Reference;
        else if (
            reference.IsList
            && (
                member.BareType != "string"
                || reference.Field != null
                || reference.With != null
                || reference.AndKey != 0
            )
        )
            yield return Faults.Reference;
    }

    /// <summary>
    /// Arrays and dictionary values are checked down to their elements, so int[][] passes. A
    /// Dictionary is known by its name and its two type arguments; with a string key it is refused
    /// outright and does not reach the last case, which asks for a mark on the type.
    /// </summary>
    static bool HasWireForm(ITypeSymbol type) =>
        type switch
        {
            { SpecialType: System_Int32 or System_Int64 or System_UInt32 or System_Boolean } => true,
            { SpecialType: System_Single or System_Double or System_String } => true,
            // The compiler reports an unknown type itself.
            { TypeKind: TypeKind.Error } => true,
            IArrayTypeSymbol { Rank: 1 } array => HasWireForm(array.ElementType),
            INamedTypeSymbol { Name: "Dictionary", TypeArguments: { Length: 2 } types } => types[0].SpecialType
                is System_Int32
                    or System_Int64
                && HasWireForm(types[1]),
            _ => (Mark(type, "ApiRecord") ?? Mark(type, "Request")) != null,
        };

    /// <summary>
    /// Takes the name without its Attribute ending and compares no namespace. The first match wins,
    /// and null means that the symbol has no such mark.
    /// </summary>
    static AttributeData? Mark(ISymbol symbol, string name) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == name + "Attribute");

    /// <summary>
    /// If no argument has the name, FirstOrDefault gives an empty pair whose value is null, so an
    /// option left out and one set to null look alike.
    /// </summary>
    static object? Option(AttributeData mark, string name) =>
        mark.NamedArguments.FirstOrDefault(argument => argument.Key == name).Value.Value;
}
