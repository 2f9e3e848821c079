using System.Reflection;
using MessagePack;
using MessagePack.Formatters;

namespace Velmar.Records;

/// <summary>Hands out the formatters of records, and of the arrays and dictionaries that API records hold.</summary>
public sealed class GeneratedResolver : CachingResolver<GeneratedResolver>, IFormatterMaker
{
    public static readonly GeneratedResolver Instance = new();

    GeneratedResolver() { }

    static object? IFormatterMaker.MakeFormatter(Type type) => GeneratedResolverGetFormatterHelper.GetFormatter(type);
}

/// <summary>Makes a new formatter for a type of <see cref="GeneratedResolver"/>'s table, else nothing.</summary>
static class GeneratedResolverGetFormatterHelper
{
    /// <summary>
    /// Entry numbers, group after group: the dictionaries that API records hold, the arrays of API records that API
    /// records hold, the API records, and the master records.
    /// </summary>
    static readonly Dictionary<Type, int> lookup = Lookup(out entries);

    static readonly Type[] entries;

    public static object? GetFormatter(Type type) =>
        lookup.TryGetValue(type, out var entry) && entry < entries.Length
            ? Activator.CreateInstance(FormatterType(entries[entry]))
            : null;

    static Type FormatterType(Type type) =>
        type.IsArray ? typeof(ArrayFormatter<>).MakeGenericType(type.GetElementType()!)
        : type.IsGenericType ? typeof(DictionaryFormatter<,>).MakeGenericType(type.GenericTypeArguments)
        : type.GetCustomAttribute<MessagePackFormatterAttribute>(inherit: false)!.FormatterType;

    static Dictionary<Type, int> Lookup(out Type[] table)
    {
        var records = typeof(GeneratedResolver)
            .Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<MessagePackFormatterAttribute>(inherit: false) is not null)
            .ToArray();
        var apis = records.Where(IsApi).ToArray();
        var arrays = apis.SelectMany(type => type.GetProperties())
            .Select(property => property.PropertyType)
            .Where(type => type.GetElementType() is { } element && apis.Contains(element))
            .Distinct();
        table =
        [
            typeof(Dictionary<int, bool>),
            typeof(Dictionary<int, Apis.Deck.DeckData>),
            typeof(Dictionary<long, Apis.Quest.Battle.BattleArvData>),
            .. arrays,
            .. apis,
            .. records.Where(type => !IsApi(type)),
        ];
        var lookup = new Dictionary<Type, int>(table.Length);
        foreach (var (entry, type) in table.Index())
            lookup.Add(type, entry);
        return lookup;
    }

    static bool IsApi(Type record) => record.Namespace?.StartsWith("Velmar.Apis", StringComparison.Ordinal) == true;
}
