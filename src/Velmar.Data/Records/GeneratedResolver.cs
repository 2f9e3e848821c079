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

/// <summary>Makes a new formatter for a type that <see cref="GeneratedResolver"/> answers, else nothing.</summary>
static class GeneratedResolverGetFormatterHelper
{
    public static object? GetFormatter(Type type) =>
        FormatterType(type) is { } formatter ? Activator.CreateInstance(formatter) : null;

    static Type? FormatterType(Type type)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return typeof(DictionaryFormatter<,>).MakeGenericType(type.GenericTypeArguments);
        if (type.GetElementType() is { } element)
            return FormatterType(element) is null ? null : typeof(ArrayFormatter<>).MakeGenericType(element);
        return type.GetCustomAttribute<MessagePackFormatterAttribute>(inherit: false)?.FormatterType;
    }
}
