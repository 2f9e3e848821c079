using System.Reflection;

namespace Velmar.Engine;

/// <summary>The assemblies in which view sets and data-asset classes are looked for.</summary>
public static class GameTypes
{
    /// <summary>Replaced whole when one is included, so that a reader needs no lock and sees a change by reference.</summary>
    static Assembly[] assemblies = [typeof(GameTypes).Assembly];

    static readonly Lock including = new();

    public static void Include(Assembly assembly)
    {
        lock (including)
            if (!assemblies.Contains(assembly))
                Volatile.Write(ref assemblies, [.. assemblies, assembly]);
    }

    /// <summary>One new instance of each class that implements <typeparamref name="T"/>, in order of name.</summary>
    public static IEnumerable<T> CreateAll<T>(IEnumerable<Type> types) =>
        types
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>What was found among the types, by name. It is gathered again when another assembly is included.</summary>
    internal sealed class Index<T>(Func<IEnumerable<Type>, IEnumerable<(string Name, T Value)>> gather)
    {
        readonly Lock gate = new();
        Assembly[]? source;
        Dictionary<string, T> entries = [];

        public IReadOnlyDictionary<string, T> Entries
        {
            get
            {
                lock (gate)
                {
                    var current = Volatile.Read(ref assemblies);
                    if (source != current)
                        (entries, source) = (
                            gather(current.SelectMany(each => each.GetTypes())).ToDictionary(),
                            current
                        );
                    return entries;
                }
            }
        }
    }
}
