using MessagePack;
using MessagePack.Formatters;

namespace Velmar.Database;

/// <summary>Hands out the formatters of the master tables' row arrays, and nothing else.</summary>
public sealed class MasterRecordResolver : IFormatterResolver
{
    public static readonly MasterRecordResolver Instance = new();

    MasterRecordResolver() { }

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.formatter;

    static class FormatterCache<T>
    {
        public static readonly IMessagePackFormatter<T>? formatter = (IMessagePackFormatter<T>?)
            MasterRecordResolverGetFormatterHelper.GetFormatter(typeof(T));
    }
}

/// <summary>Makes a new row-array formatter for the row array of a table of the catalogue, else nothing.</summary>
static class MasterRecordResolverGetFormatterHelper
{
    /// <summary>The row array of each table, by its place in the catalogue.</summary>
    static readonly Dictionary<Type, int> lookup = Lookup();

    public static object? GetFormatter(Type t) =>
        lookup.TryGetValue(t, out var index)
            ? Activator.CreateInstance(
                typeof(MasterRowsFormatter<>).MakeGenericType(MasterCatalog.Tables[index].RecordType)
            )
            : null;

    static Dictionary<Type, int> Lookup()
    {
        var tables = MasterCatalog.Tables;
        var map = new Dictionary<Type, int>(tables.Count);
        for (var index = 0; index < tables.Count; index++)
            map.Add(tables[index].RecordType.MakeArrayType(), index);
        return map;
    }
}
