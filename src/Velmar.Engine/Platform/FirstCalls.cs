using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmar.Engine;

/// <summary>
/// Code that the runtime would compile on its first call, on the main thread and in the middle of a change of screen,
/// and that no image compiled ahead can hold: generic code of the framework and the libraries over our types and over
/// value types (a sorter over value tuples, a subject of an enum, the box of each async method), whose IL lies outside
/// our assemblies. A list of it, recorded from a walk through every screen, is compiled here on a thread of its own,
/// at the lowest priority, while the first screens wait on the player; what a screen then calls is ready.
/// </summary>
/// <remarks>
/// Each line of the list names a method as the runtime does, <c>Namespace.Type`1[Argument]::Method</c>, with the
/// shared code of reference types as <c>System.__Canon</c>, which any class stands for. Every method of that name on
/// the type is compiled. A line that no longer names a method, once its code is changed or gone, is skipped, and so is
/// one whose code is compiled already: the list only ever saves work.
/// </remarks>
public static partial class FirstCalls
{
    const string SharedCode = "System.__Canon";

    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>While a walk records the list, nothing is compiled ahead, or the list would miss what was.</summary>
    public static bool IsOff { get; set; }

    static int isStarted;

    /// <summary>
    /// Starts compiling what the list names, behind the game, once in the process: a game started again in it, as
    /// after a return to the title, finds it compiled. The list is read on that thread.
    /// </summary>
    public static void PrepareBehind(Func<TextReader?> openList)
    {
        if (IsOff || Interlocked.Exchange(ref isStarted, 1) == 1)
            return;
        new Thread(() =>
        {
            LowerPriority();
            using var list = openList();
            if (list is not null)
                Prepare(list);
        })
        {
            IsBackground = true,
            Name = "First calls",
            Priority = ThreadPriority.Lowest,
        }.Start();
    }

    /// <summary>Compiles each method that the list names, and says how many it found.</summary>
    internal static int Prepare(TextReader list)
    {
        var types = new TypeNames();
        var prepared = 0;
        while (list.ReadLine() is { } line)
            foreach (var method in Resolve(line, types))
            {
                try
                {
                    // A method that nothing has called or named yet has no entry of its own yet, and the runtime
                    // passes such a method over unprepared: asking for its entry first makes it.
                    _ = method.MethodHandle.GetFunctionPointer();
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, InstantiationOf(method));
                    prepared++;
                }
                catch (Exception)
                {
                    // Code that cannot be compiled apart from its call, such as a method that the runtime provides:
                    // its first call compiles it, as without the list.
                }
            }
        return prepared;
    }

    /// <summary>The methods that a line of the list names: none when it names no method any more.</summary>
    internal static IReadOnlyList<MethodBase> Resolve(string line, TypeNames types)
    {
        var separator = line.IndexOf("::", StringComparison.Ordinal);
        if (separator <= 0 || types.Find(line[..separator]) is not { ContainsGenericParameters: false } type)
            return [];
        var name = line[(separator + 2)..].Trim();
        try
        {
            return name switch
            {
                ".cctor" => type.TypeInitializer is { } initializer ? [initializer] : [],
                ".ctor" => type.GetConstructors(Declared),
                _ => type.GetMember(name, MemberTypes.Method, Declared)
                    .Cast<MethodInfo>()
                    .Where(method => !method.IsAbstract && !method.ContainsGenericParameters)
                    .ToArray(),
            };
        }
        catch (Exception)
        {
            // A member that names a type that is gone.
            return [];
        }
    }

    static RuntimeTypeHandle[]? InstantiationOf(MethodBase method) =>
        method.DeclaringType is { IsGenericType: true } type
            ? [.. type.GetGenericArguments().Select(argument => argument.TypeHandle)]
            : null;

    /// <summary>Lowers the calling thread's priority, which Linux keeps for each thread.</summary>
    static void LowerPriority()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            setpriority(0, 0, 19);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // The thread keeps the priority it has.
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int setpriority(int which, uint who, int priority);

    /// <summary>Types by the names that the runtime gives them, found in the assemblies that the game loads.</summary>
    internal sealed class TypeNames
    {
        readonly Dictionary<string, Type?> found = [];
        Dictionary<string, AssemblyName>? used;

        /// <summary>The closed type that the name gives, with <c>System.__Canon</c> as <see cref="object"/>.</summary>
        public Type? Find(string name)
        {
            if (found.TryGetValue(name, out var type))
                return type;
            try
            {
                var position = 0;
                type = Parse(name, ref position);
                if (position != name.Length)
                    type = null;
            }
            catch (Exception)
            {
                // A type that is gone, or whose arguments no longer fit it.
                type = null;
            }
            return found[name] = type;
        }

        /// <summary>A type's name, then its arguments in brackets, and any array marks.</summary>
        Type? Parse(string text, ref int position)
        {
            var start = position;
            while (position < text.Length && text[position] is not ('[' or ']' or ','))
                position++;
            var name = text[start..position].Trim();
            var type = name == SharedCode ? typeof(object) : Definition(name);
            if (type is null)
                return null;
            if (position < text.Length && text[position] == '[' && At(text, position + 1) != ']')
            {
                position++;
                var arguments = new List<Type>();
                while (true)
                {
                    if (Parse(text, ref position) is not { } argument)
                        return null;
                    arguments.Add(argument);
                    if (At(text, position) == ',')
                        position++;
                    else if (At(text, position) == ']')
                    {
                        position++;
                        break;
                    }
                    else
                        return null;
                }
                if (!type.IsGenericTypeDefinition || type.GetGenericArguments().Length != arguments.Count)
                    return null;
                type = type.MakeGenericType([.. arguments]);
            }
            while (At(text, position) == '[' && At(text, position + 1) == ']')
            {
                position += 2;
                type = type.MakeArrayType();
            }
            return type;
        }

        static char At(string text, int position) => position < text.Length ? text[position] : '\0';

        /// <summary>
        /// The type of that full name in a loaded assembly, or else in the assembly that a loaded one uses whose name
        /// begins the type's, such as <c>System.Linq</c> for its iterators: the one that the screen would load.
        /// </summary>
        Type? Definition(string name)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
                if (!assembly.IsDynamic && assembly.GetType(name, throwOnError: false) is { } type)
                    return type;
            for (var end = name.LastIndexOf('.'); end > 0; end = name.LastIndexOf('.', end - 1))
                if (Used().TryGetValue(name[..end], out var used))
                    return Assembly.Load(used).GetType(name, throwOnError: false);
            return null;
        }

        /// <summary>The assemblies that the loaded ones use, by their simple names.</summary>
        Dictionary<string, AssemblyName> Used() =>
            used ??= AppDomain
                .CurrentDomain.GetAssemblies()
                .SelectMany(assembly => assembly.GetReferencedAssemblies())
                .Where(reference => reference.Name is not null)
                .DistinctBy(reference => reference.Name)
                .ToDictionary(reference => reference.Name!);
    }
}
