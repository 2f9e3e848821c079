/*
 * Turns one mark into the six request and data records of a battle. Read takes the mark apart,
 * merges the mode's own win members into the shared list, and describes each record twice: as a
 * RecordModel and as the text of its declaration. Write then puts both into one source file, the
 * declarations first and the completing parts of RecordSource after them. A generator does not see
 * the source it adds, so these records cannot come back through RecordReader.Read and are modelled
 * here directly.
 */
using Microsoft.CodeAnalysis;
using static Velmar.Generators.Source;

namespace Velmar.Generators;

/// <summary>A quest mode's battle records, as the mark on its declaration gives them.</summary>
sealed record BattleRecordsModel(string Namespace, string Path, ValueList<RecordModel> Records, ValueList<string> Lines)
{
    /// <summary>
    /// Empty for a good mark. Otherwise Records and Lines are empty, and the generator reports the
    /// faults and writes nothing.
    /// </summary>
    public ValueList<Diagnostic> Faults { get; init; } = new([]);
}

/// <summary>
/// Writes a quest mode's battle records from its mark: every mode's members in the protocol's order, with the mode's
/// own inserted where the mark says. Each record is then completed as a declared one would be.
/// </summary>
static class BattleRecordsSource
{
    /// <summary>
    /// The member types below are written unqualified, so the generated file needs these namespaces
    /// to resolve them.
    /// </summary>
    static readonly string[] Usings = ["Velmar.Apis.Contents", "Velmar.Apis.Deck", "Velmar.Apis.Quest.Battle"];

    /// <summary>
    /// The order here becomes both the order of the constructor parameters and that of the model's
    /// members, so moving an entry changes both.
    /// </summary>
    static readonly (string Type, string Name)[] Figures =
    [
        ("Dictionary<long, BattleArvData>", "arvData"),
        ("int", "maxDamage"),
        ("int", "turnCount"),
        ("QorvResultData?", "qorvData"),
        ("int", "extraSkillCount"),
        ("bool", "extraSkillFinishFlg"),
        ("int", "commandSkillCount"),
        ("bool", "commandSkillFinishFlg"),
        ("int", "supportSkillCount"),
        ("int", "seriesSkillCount"),
        ("int", "enemyTurnCount"),
        ("DozuzAruzaRodoz?", "questCheckData"),
    ];

    /// <summary>
    /// The names here are also the places that a WinGives entry can insert after, so renaming one
    /// breaks the marks that mention it.
    /// </summary>
    static readonly (string Type, string Name)[] Gains =
    [
        ("DropContentData[]", "dropContents"),
        ("int", "getGamecoin"),
        ("ClearMissionData", "missionData"),
        ("PilotExpResult[]", "pilotExpResult"),
        ("Content[]", "firstClearReward"),
        ("bool", "isDropContentForPresentBox"),
        ("bool", "isDropContentDelete"),
    ];

    public static BattleRecordsModel Read(GeneratorAttributeSyntaxContext context, CancellationToken _)
    {
        var mark = context.Attributes[0];
        var space = mark.ConstructorArguments[0].Value as string ?? "";
        var path = mark.ConstructorArguments[1].Value as string ?? "";
        // Modes may name the quest id differently; this name becomes the first member of the start
        // request.
        var questId = Option(mark, "QuestId") as string ?? "questId";
        // A mark without WinGives yields a default constant, whose kind is not Array, and so no
        // entries. An entry that is not a string becomes empty text, which has no colon and makes
        // Insert fail.
        var wins = mark.NamedArguments.FirstOrDefault(argument => argument.Key == "WinGives").Value
            is { Kind: TypedConstantKind.Array } entries
            ? entries.Values.Select(entry => entry.Value as string ?? "")
            : [];
        var gains = Insert(Gains, wins);
        // The added dot lets the namespace "Velmar" itself pass, while "Velmarine" is refused.
        if (gains == null || !(space + ".").StartsWith("Velmar.", StringComparison.Ordinal))
            return new(space, path, new([]), new([]))
            {
                Faults = new([Generators.Faults.BattleRecords.At(context.TargetSymbol, context.TargetSymbol.Name)]),
            };

        // Records with a step are requests and get an endpoint; the two without are the payloads
        // that the start and win requests name.
        Record[] records =
        [
            new(
                "BattleStartRequest",
                "Opens a battle.",
                "IBattleStartRequest",
                Start(questId),
                "start",
                "BattleStartData"
            ),
            new("BattleStartData", "The waves and the drop boxes of the battle.", "IBattleStartData", StartGives),
            new(
                "BattleWinRequest",
                "Closes the open battle as won.",
                "IBattleWinRequest",
                Figures,
                "win",
                "BattleWinData"
            ),
            new("BattleWinData", "What the win gave.", "IBattleWinData", gains),
            new("BattleLoseRequest", "Closes the open battle as lost.", "", Turns, "lose"),
            new("BattleRetireRequest", "Gives the open battle up.", "", Turns, "retire"),
        ];
        return new(
            space,
            path,
            new(records.Select(record => record.Model(space, path))),
            new(records.Select(record => record.Declaration()))
        );
    }

    /// <summary>
    /// Using directives must come before any namespace, so they lead the file. The namespace block
    /// is closed before the parts are appended.
    /// </summary>
    public static string Write(BattleRecordsModel mode) =>
        File([
            string.Join("\n", Usings.Select(name => $"using {name};")),
            $$"""
            namespace {{mode.Namespace}}
            {
                {{Lines(1, mode.Lines, line => line)}}
            }

            """,
            .. mode.Records.SelectMany(RecordSource.Parts),
        ]);

    static (string Type, string Name)[] Start(string questId) =>
        [("int", questId), ("DeckData[]", "unitData"), ("bool", "autoPlayFlg")];

    static readonly (string Type, string Name)[] StartGives =
    [
        ("EnemyDropContentData[]", "enemyDropContent"),
        ("int[]", "waveIds"),
    ];

    static readonly (string Type, string Name)[] Turns = [("int", "turnCount")];

    /// <summary>The members with each entry's inserted after the one it names; null if an entry names none or is malformed.</summary>
    static (string Type, string Name)[]? Insert((string Type, string Name)[] members, IEnumerable<string> entries)
    {
        // Works on a copy, because the member arrays are static and shared by all modes.
        var list = members.ToList();
        foreach (var entry in entries)
        {
            var colon = entry.IndexOf(':');
            // The search covers members added by earlier entries too, so a later entry can follow
            // one of those.
            var at = colon < 0 ? -1 : list.FindIndex(member => member.Name == entry.Substring(0, colon).Trim());
            if (at < 0)
                return null;
            // Commas separate the added members, so a type that contains one, such as a
            // dictionary, is cut apart and refused. Each piece must be a type and a name with a
            // single space between.
            var added = entry.Substring(colon + 1).Split(',').Select(text => text.Trim().Split(' ')).ToArray();
            if (added.Any(words => words.Length != 2 || words.Any(word => word.Length == 0)))
                return null;
            // For example, "getGamecoin: int bonus, int extra" finds index 1 and puts bonus at 2
            // and extra at 3, ahead of missionData.
            list.InsertRange(at + 1, added.Select(words => (words[0], words[1])));
        }
        return [.. list];
    }

    /// <summary>
    /// These members carry no marks, so they are neither keys nor indexed and refer to nothing.
    /// "QorvResultData?" keeps its question mark in the type and loses it in the bare type.
    /// </summary>
    static MemberModel Member((string Type, string Name) member) =>
        new(
            member.Name,
            RecordReader.WireKey(member.Name),
            member.Type,
            member.Type.TrimEnd('?'),
            false,
            IndexKind.None,
            new([])
        );

    /// <summary>One of the records, and the step of the battle that it requests, if it is a request.</summary>
    sealed record Record(
        string Name,
        string Summary,
        string Contract,
        (string Type, string Name)[] Members,
        string? Step = null,
        string? Payload = null
    )
    {
        /// <summary>
        /// For the path "p", BattleStartRequest gets the endpoint "p/start", the response name
        /// BattleStartResponse and the payload BattleStartData, qualified from the global
        /// namespace.
        /// </summary>
        public RecordModel Model(string space, string path) =>
            new(new TypeName(space, Name), new(Members.Select(Member)), new([]))
            {
                IsSettable = true,
                Endpoint =
                    Step == null
                        ? null
                        : new(
                            $"{path}/{Step}",
                            new TypeName(space, Name.Replace("Request", "Response")),
                            Payload == null ? null : $"global::{space}.{Payload}"
                        ),
            };

        /// <summary>
        /// Gives a bodiless partial class, such as "BattleLoseRequest(int turnCount);", which the
        /// generated parts complete. The second line carries its own indent to match the namespace
        /// block.
        /// </summary>
        public string Declaration() =>
            $"/// <summary>{Summary}</summary>\n    public sealed partial class {Name}("
            + string.Join(", ", Members.Select(member => $"{member.Type} {member.Name}"))
            + (Contract == "" ? ");" : $") : {Contract};");
    }

    /// <summary>
    /// Null when the mark leaves the option out. It suits single values, as Value throws for an
    /// array constant; WinGives is therefore read through Values.
    /// </summary>
    static object? Option(AttributeData mark, string name) =>
        mark.NamedArguments.FirstOrDefault(argument => argument.Key == name).Value.Value;
}
