using System.Reflection;

namespace Velmar.LocalServer;

/// <summary>
/// Marks a static method that answers a request: <c>TPayload Name(Player, TRequest)</c>, or <c>void</c> when the answer
/// has no payload. One that takes a <see cref="Call"/> in place of the player needs no login.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class EndpointAttribute : Attribute;

/// <summary>
/// Marks a static method, <c>void Name(Player, TEvent)</c>, that hears every <see cref="Player.Raise"/> of that event.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ListenerAttribute : Attribute;

/// <summary>Marks a static method, <c>Page Name(Call, IQueryCollection)</c>, that makes the web page at a path.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class PageAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Every marked method of the server, so that a feature never has to register itself.</summary>
static class Handlers
{
    static readonly MethodInfo[] methods =
    [
        .. typeof(Handlers)
            .Assembly.GetTypes()
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)),
    ];

    public static Dictionary<string, Endpoint> Endpoints { get; } =
        Marked<EndpointAttribute>().Select(Endpoint.From).ToDictionary(endpoint => endpoint.Path);

    public static ILookup<Type, MethodInvoker> Listeners { get; } =
        Marked<ListenerAttribute>().ToLookup(method => method.GetParameters()[1].ParameterType, MethodInvoker.Create);

    public static Dictionary<string, MethodInvoker> Pages { get; } =
        Marked<PageAttribute>()
            .ToDictionary(method => method.GetCustomAttribute<PageAttribute>()!.Path, MethodInvoker.Create);

    static IEnumerable<MethodInfo> Marked<TAttribute>() =>
        methods.Where(method => method.IsDefined(typeof(TAttribute)));
}
