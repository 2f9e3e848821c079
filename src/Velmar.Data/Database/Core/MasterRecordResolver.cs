namespace Velmar.Database;

/// <summary>Hands out the formatters of the master tables' row arrays, and nothing else.</summary>
public sealed class MasterRecordResolver : CachingResolver<MasterRecordResolver>, IFormatterMaker
{
    public static readonly MasterRecordResolver Instance = new();

    MasterRecordResolver() { }

    static object? IFormatterMaker.MakeFormatter(Type type) =>
        MasterRecordResolverGetFormatterHelper.GetFormatter(type);
}

/// <summary>Makes a new row-array formatter for a one-dimensional array of master records, else nothing.</summary>
static class MasterRecordResolverGetFormatterHelper
{
    public static object? GetFormatter(Type type) =>
        type.IsSZArray
        && type.GetElementType() is { } row
        && (typeof(ITextRecord).IsAssignableFrom(row) || row.IsDefined(typeof(MasterAttribute), false))
            ? Activator.CreateInstance(typeof(MasterRowsFormatter<>).MakeGenericType(row))
            : null;
}
