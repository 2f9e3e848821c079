using MessagePack;
using MessagePack.Formatters;

namespace Velmar.Records;

/// <summary>
/// A resolver of one stateless instance with a cache for each type, filled once, on the first request for the type,
/// from what <typeparamref name="TSelf"/> makes of it; a null stays null.
/// </summary>
public abstract class CachingResolver<TSelf> : IFormatterResolver
    where TSelf : CachingResolver<TSelf>, IFormatterMaker
{
    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.Formatter;

    protected static class FormatterCache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = (IMessagePackFormatter<T>?)
            TSelf.MakeFormatter(typeof(T));
    }
}

/// <summary>Makes a new formatter for a type that it answers, else nothing.</summary>
public interface IFormatterMaker
{
    static abstract object? MakeFormatter(Type type);
}
