using static Velmar.Generators.Source;

namespace Velmar.Generators;

/// <summary>Writes the record, formatter, table and loader of each text table, and the list of all loaders.</summary>
static class TextSource
{
    public static string Write(TextKeyFile file) =>
        File([.. file.Tables.Select(Table), .. file.Tables.Where(table => table.HasLoader).Select(Loader)]);

    public static string Registry(IEnumerable<string> loaders) =>
        File(
            $$"""
            namespace Velmar.Defines;

            partial class ExternalTextLoader
            {
                private static partial IExternalTextLoader[] CreateLoaders() =>
                [
                    {{Lines(2, loaders.OrderBy(name => name, StringComparer.Ordinal), name => $"new {name}(),")}}
                ];
            }

            """
        );

    static string Table(TextTableModel table)
    {
        var record = table.Record;
        return $$"""
            namespace {{record.Namespace}}
            {
                {{FormatterMark(record)}}
                public sealed class {{record.Name}} : TextRecord;
            }

            namespace {{record.FormatterNamespace}}
            {
                public sealed class {{record.Name}}Formatter : TextFormatter<{{record.Full}}>;
            }

            namespace Velmar.Database.Tables
            {
                public sealed class {{record.Name}}Table({{record.Full}}[] sortedData) : TextTable<{{record.Full}}>(sortedData);
            }

            """;
    }

    static string Loader(TextTableModel table) =>
        $$"""
            namespace Velmar.Defines
            {
                partial class ExternalTextLoader
                {
                    public sealed class {{table.Loader}} : IExternalTextLoader
                    {
                        {{Lines(3, table.Keys, key => KeyField(table, key))}}

                        public string? GetText(string? key) => DatabaseManager.Instance.{{table.Record.Name}}Table.FindText(key);
                    }
                }
            }

            """;

    static string KeyField(TextTableModel table, string key) =>
        $"public {(table.ReadOnlyKeys ? "static readonly" : "const")} string @{key} = \"{key}\";";
}
