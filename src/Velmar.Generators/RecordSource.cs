/*
 * Turns a RecordModel into C# text: the class's other half, its formatter, a response for a
 * request and a table for a master. Parts returns four pieces, empty where one does not apply, and
 * Write passes them to File for a file of their own. The pieces rest on the order of the model's
 * members, which sets the constructor's arguments and gives each member its slot number in the
 * formatter. Columns of one set must stand side by side, as Arguments takes them in runs.
 */
using Microsoft.CodeAnalysis.CSharp;
using static Velmar.Generators.Source;

namespace Velmar.Generators;

/// <summary>Writes a record's other half, its formatter and, for a request, its response.</summary>
static class RecordSource
{
    const string Envelope = "global::Velmar.Apis.CommonResponse.";

    public static string Write(RecordModel record) => File(Parts(record));

    /// <summary>The record's pieces, for a file that holds several records.</summary>
    public static string[] Parts(RecordModel record) =>
        [
            Record(record),
            Formatter(record),
            record.Endpoint is { } endpoint ? Response(endpoint) : "",
            record.IsMaster ? TableSource.Table(record) : "",
        ];

    static string Record(RecordModel record)
    {
        var (name, members) = (record.Type.Name, record.Members);
        // Even with init the formatter can fill the properties, since its Create method sets them
        // in an object initializer.
        var setter = record.IsSettable ? "set" : "init";
        string[] contracts =
        [
            .. record.HasRules ? [$"IValidatableRecord<{name}>"] : Array.Empty<string>(),
            .. record.HasAdvice ? [$"IAdvisedRecord<{name}>"] : Array.Empty<string>(),
        ];
        var contract = contracts.Length == 0 ? "" : " : " + string.Join(", ", contracts);
        List<string> body = [.. members.Select(m => $"public {m.Type} {m.Property} {{ get; {setter}; }} = {m.Value};")];
        // A set reads back whole, and repeated sets in their order, empty ones too, as the properties hold them now.
        foreach (var set in members.Select(m => m.Set).OfType<ColumnSetModel>().Distinct())
        {
            // Takes the columns of all slots together, so Arguments returns a single expression
            // for them: one set, or an array of sets. The property is computed, so each read
            // builds a new value.
            var columns = members.Where(m => m.Set == set).ToArray();
            var property = char.ToUpperInvariant(set.Parameter[0]) + set.Parameter.Substring(1);
            var type = set.Slots == 0 ? set.Type : set.Type + "[]";
            body.Add($"public {type} {property} => {Arguments(columns, m => m.Property)};");
        }
        // Calls the primary constructor with defaults, which the formatter's new() needs. A
        // slotted set gets an array with all its elements, not null, because the property
        // initializers index into it. Without members, this() would call itself, so nothing is
        // written.
        if (members.Count > 0)
            body.Add($"public {name}() : this({Arguments(members, m => $"default({m.BareType})")}) {{ }}");
        // Assigns through setters, which a master may have only as init. The copy is shallow:
        // arrays and nested records are shared with the source.
        if (members.Count > 0 && !record.IsMaster)
        {
            var copies = string.Concat(members.Select(m => $"{m.Property} = source.{m.Property}; "));
            body.Add($"public void OverwriteFrom({name} source) {{ {copies}}}");
        }
        if (record.Endpoint is { } endpoint)
        {
            var request = $"global::Velmar.Apis.IApiRequest<{endpoint.Response.Full}>";
            // Replaces the contract from above without loss, as rules and advice belong to masters
            // and an endpoint to requests.
            contract = $" : {request}";
            body.Add($"public const string ApiPath = {Literal(endpoint.Path)};");
            body.Add($"string {request}.Path => ApiPath;");
            body.Add($"{endpoint.Response.Full} {request}.NewResponse() => new();");
        }
        return $$"""
            namespace {{record.Type.Namespace}}
            {
                {{FormatterMark(record.Type)}}
                partial class {{name}}{{contract}}
                {
                    {{Lines(2, body, line => line)}}
                }
            }

            """;
    }

    static string Formatter(RecordModel record)
    {
        var (type, members) = (record.Type, record.Members);
        // A member's index is its slot. Describe lists the members in the same order, and Create
        // and Store use the same slot text, so the three must not be sorted or filtered apart.
        var slots = members.Select((member, index) => (Member: member, Slot: $"slots[{index}]")).ToArray();
        // ToDictionary throws on equal keys, so no two members of a record may compare equal.
        var load = slots.ToDictionary(s => s.Member, s => Load(s.Member.BareType, s.Slot));
        return $$"""
            namespace {{type.FormatterNamespace}}
            {
                public sealed class {{type.Name}}Formatter() : RecordFormatter<{{type.Full}}>([
                    {{Lines(2, members, Describe)}}
                ]{{(record.IsAlwaysMap ? ", isAlwaysMap: true" : "")}})
                {
                    protected override {{type.Full}} Create(Slot[] slots) =>
                        new() { {{string.Join(
                " ",
                members.Select(member => $"{member.Property} = {load[member]},")
            )}} };

                    protected override void Store({{type.Full}} record, Slot[] slots)
                    {
                        {{Lines(3, slots, s => Store(s.Member.BareType, s.Slot, "record." + s.Member.Property))}}
                    }
                }
            }

            """;
    }

    static string Response(EndpointModel endpoint)
    {
        var (type, payload) = (endpoint.Response, endpoint.Payload);
        var arguments = payload == null ? type.Full : $"{type.Full}, {payload}";
        // The order must match the arguments that chain passes to the base constructor.
        const string parameters =
            $"{Envelope}ServerInfo serverInfo, {Envelope}ErrorInfo? errorInfo, "
            + $"{Envelope}Notice[]? notices, {Envelope}UserData? userData";
        const string chain = ": base(serverInfo, errorInfo, notices, userData)";
        // Each entry begins at the parameter list, and the template puts "public" and the type's
        // name before it. With a payload there is one constructor for the action alone, which the
        // formatter's New calls, and one that takes the envelope too.
        string[] constructors =
            payload == null
                ? [$"({parameters}) {chain} {{ }}"]
                :
                [
                    $"({payload} action) => Action = action;",
                    $"({payload} action, {parameters}) {chain} => Action = action;",
                ];
        return $$"""
            namespace {{type.Namespace}}
            {
                {{FormatterMark(type)}}
                public sealed class {{type.Name}} : {{Envelope}}ResponseBase{{(payload == null ? "" : $"<{payload}>")}}
                {
                    public {{type.Name}}() { }
                    {{Lines(2, constructors, constructor => $"public {type.Name}{constructor}")}}
                }
            }

            namespace {{type.FormatterNamespace}}
            {
                public sealed class {{type.Name}}Formatter : ResponseFormatter<{{arguments}}>{{(
                payload == null ? ";" : $" {{ protected override {type.Full} New({payload} action) => new(action); }}"
            )}}
            }

            """;
    }

    /// <summary>The primary constructor's arguments, one a member but one for all the columns of a set.</summary>
    static string Arguments(IReadOnlyList<MemberModel> members, Func<MemberModel, string> value)
    {
        var arguments = new List<string>();
        // The header has no step: a plain member moves first on by one, a set by its whole run of
        // columns.
        for (var first = 0; first < members.Count; )
        {
            if (members[first].Set is not { } set)
            {
                arguments.Add(value(members[first++]));
                continue;
            }
            // The set holds its parameter's name, so two neighbouring parameters of the same set
            // type still form two runs.
            var columns = members.Skip(first).TakeWhile(member => member.Set == set).ToArray();
            first += columns.Length;
            if (set.Slots == 0)
            {
                arguments.Add($"new {set.Type}({List(columns, value)})");
                continue;
            }
            // The run holds the slots one after another. With 6 columns and 3 slots the width is
            // 2, and slot 1 takes the columns at 2 and 3.
            var width = columns.Length / set.Slots;
            var copies = Enumerable
                .Range(0, set.Slots)
                .Select(slot => $"new {set.Type}({List(columns.Skip(slot * width).Take(width), value)})");
            arguments.Add($"new {set.Type}[] {{ {string.Join(", ", copies)} }}");
        }
        return string.Join(", ", arguments);
    }

    static string Describe(MemberModel member) =>
        $"RecordMember.Of<{member.BareType}>(\"{member.Property}\", {Literal(member.WireKey)}),";

    /// <summary>
    /// Undoes Store: a float is read as (float)slots[1].Real, while a bool, which cannot be cast
    /// from a number, is compared with 0.
    /// </summary>
    static string Load(string type, string slot) =>
        type == "bool" ? $"{slot}.Integer != 0" : $"({type}){slot}.{Field(type)}";

    static string Store(string type, string slot, string value) =>
        $"{slot}.{Field(type)} = {value}{(type == "bool" ? " ? 1 : 0" : "")};";

    /// <summary>
    /// Load and Store both choose the field here, so a type is read from where it was written.
    /// Strings, arrays, dictionaries and records fall to the last case.
    /// </summary>
    static string Field(string type) =>
        type switch
        {
            "int" or "long" or "uint" or "bool" => "Integer",
            "float" or "double" => "Real",
            _ => "Reference",
        };

    /// <summary>
    /// Quotes and escapes the text, so a wire key or path with a quotation mark or backslash still
    /// gives a valid literal.
    /// </summary>
    static string Literal(string text) => SymbolDisplay.FormatLiteral(text, quote: true);
}
