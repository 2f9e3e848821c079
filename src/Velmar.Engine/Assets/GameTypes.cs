using System.Collections.Immutable;
using System.Reflection;

namespace Velmar.Engine;

/// <summary>The assemblies in which view sets and data-asset classes are looked for.</summary>
public static class GameTypes
{
    static ImmutableList<Assembly> assemblies = [typeof(GameTypes).Assembly];

    public static void Include(Assembly assembly) =>
        ImmutableInterlocked.Update(ref assemblies, known => known.Contains(assembly) ? known : known.Add(assembly));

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
        ImmutableList<Assembly>? source;
        Dictionary<string, T> entries = [];

        public IReadOnlyDictionary<string, T> Entries
        {
            get
            {
                lock (gate)
                {
                    var current = assemblies;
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
