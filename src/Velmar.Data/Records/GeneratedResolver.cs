using System.Reflection;
using MessagePack;
using MessagePack.Formatters;

namespace Velmar.Records;

/// <summary>Hands out the formatters of records, and of the arrays and dictionaries that API records hold.</summary>
public sealed class GeneratedResolver : IFormatterResolver
{
    public static readonly GeneratedResolver Instance = new();

    GeneratedResolver() { }

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.Formatter;

    static class FormatterCache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = (IMessagePackFormatter<T>?)
            GeneratedResolverGetFormatterHelper.GetFormatter(typeof(T));
    }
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
