using MessagePack;
using MessagePack.Formatters;

namespace Velmar.Database;

/// <summary>Hands out the formatters of the master tables' row arrays, and nothing else.</summary>
public sealed class MasterRecordResolver : IFormatterResolver
{
    public static readonly MasterRecordResolver Instance = new();

    MasterRecordResolver() { }

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.Formatter;

    static class FormatterCache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = (IMessagePackFormatter<T>?)
            MasterRecordResolverGetFormatterHelper.GetFormatter(typeof(T));
    }
}

/// <summary>Makes a new formatter for an array of master records, else nothing.</summary>
static class MasterRecordResolverGetFormatterHelper
{
    public static object? GetFormatter(Type type) =>
        type.GetElementType() is { } row
        && (row.IsSubclassOf(typeof(TextRecord)) || row.IsDefined(typeof(MasterAttribute), false))
            ? Activator.CreateInstance(typeof(ArrayFormatter<>).MakeGenericType(row))
            : null;
}
