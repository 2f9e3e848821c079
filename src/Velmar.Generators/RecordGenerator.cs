/*
 * Connects declarations and key files to the source written for them. Initialize only sets up the
 * pipelines; the compiler runs their steps later, when inputs change. Records and battle modes are
 * found by their attributes, and text tables come from additional files. Master records and text
 * tables are used twice: for their own source, and together for the one database file. The Write
 * methods report a model's faults before they add any source.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Velmar.Generators;

/// <summary>Completes the declared records and text tables, and gathers the master tables into the database.</summary>
[Generator]
public sealed class RecordGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var masters = Records(context, "MasterAttribute");
        // The suffix "`1" is how metadata names a generic type with one type parameter, so the
        // plain and the generic request marks need separate lookups.
        string[] apiMarks = ["ApiRecordAttribute", "RequestAttribute", "RequestAttribute`1"];
        foreach (var records in apiMarks.Select(mark => Records(context, mark)).Append(masters))
            context.RegisterSourceOutput(records, WriteRecord);

        // An attribute on a field belongs to the field's variable declarator in the syntax tree,
        // hence this node type.
        var modes = context.SyntaxProvider.ForAttributeWithMetadataName(
            "Velmar.Records.BattleRecordsAttribute",
            (node, _) => node is VariableDeclaratorSyntax,
            BattleRecordsSource.Read
        );
        context.RegisterSourceOutput(modes, WriteBattleRecords);

        var keyFiles = context
            .AdditionalTextsProvider.Where(file => file.Path.EndsWith(".keys", StringComparison.Ordinal))
            .Select(TextKeyFile.Read);
        context.RegisterSourceOutput(keyFiles, WriteTexts);

        var texts = keyFiles.SelectMany((file, _) => file.Tables);
        // Collect gathers the loaders into one array, so the registry is written as a single file,
        // even when there are none.
        context.RegisterSourceOutput(
            texts.Where(text => text.HasLoader).Select((text, _) => text.Loader).Collect(),
            (output, loaders) => output.AddSource("ExternalTextLoader.g.cs", TextSource.Registry(loaders))
        );

        // A master with faults gets no source of its own, so it must stay out of the database too.
        var dataTables = masters
            .Where(master => master.Faults.Count == 0)
            .Select(
                (master, _) =>
                    new TableModel(
                        master.Type,
                        master.Keys.Length,
                        KeyLabel(master.Keys),
                        new(master.Members.Where(member => member.IsDeclared).Select(member => member.Property))
                    )
                    {
                        KeysRepeat = master.KeysRepeat,
                        IsServerOnly = master.IsServerOnly,
                    }
            );
        var textTables = texts.Select((text, _) => new TableModel(text.Record, KeyCount: 1, KeyLabel: "Key", new([])));
        context.RegisterSourceOutput(
            dataTables.Collect().Combine(textTables.Collect()),
            (output, tables) =>
                output.AddSource("MemoryDatabase.g.cs", TableSource.Database([.. tables.Left, .. tables.Right]))
        );
    }

    /// <summary>
    /// One key gives its property name, such as "Id"; several give a tuple, such as "(Id, Level)".
    /// </summary>
    static string KeyLabel(MemberModel[] keys) =>
        keys.Length == 1 ? keys[0].Property : $"({string.Join(", ", keys.Select(key => key.Property))})";

    static IncrementalValuesProvider<RecordModel> Records(
        IncrementalGeneratorInitializationContext context,
        string mark
    ) =>
        context.SyntaxProvider.ForAttributeWithMetadataName(
            "Velmar.Records." + mark,
            (node, _) => node is TypeDeclarationSyntax,
            RecordReader.Read
        );

    static void WriteRecord(SourceProductionContext output, RecordModel record)
    {
        foreach (var fault in record.Faults)
            output.ReportDiagnostic(fault);
        if (record.Faults.Count == 0)
        {
            // Added file names must be unique within a generator, and the namespace keeps records
            // of the same name apart.
            output.AddSource($"{record.Type.Namespace}.{record.Type.Name}.g.cs", RecordSource.Write(record));
            if (record.IsMaster && record.HasReferences)
                output.AddSource(
                    $"{record.Type.Namespace}.{record.Type.Name}.References.g.cs",
                    ReferenceSource.Write(record)
                );
        }
    }

    static void WriteBattleRecords(SourceProductionContext output, BattleRecordsModel mode)
    {
        foreach (var fault in mode.Faults)
            output.ReportDiagnostic(fault);
        // The name holds the namespace alone, so a namespace has room for one mode's records.
        if (mode.Faults.Count == 0)
            output.AddSource($"{mode.Namespace}.BattleRecords.g.cs", BattleRecordsSource.Write(mode));
    }

    static void WriteTexts(SourceProductionContext output, TextKeyFile file)
    {
        foreach (var fault in file.Faults)
            output.ReportDiagnostic(fault);
        // Unlike records, texts are written even when the file has faults.
        output.AddSource($"Texts.{file.Name}.g.cs", TextSource.Write(file));
    }
}
