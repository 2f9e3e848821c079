using System.Reflection;

namespace Velmar.LocalServer;

/// <summary>
/// Marks a static method that answers a request: <c>TPayload Name(Player, TRequest)</c>, or <c>void</c> when the answer
/// has no payload. One that takes a <see cref="Call"/> in place of the player needs no login.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class EndpointAttribute : Attribute
{
    /// <summary>The request's lists may hold nulls, which the handler itself checks.</summary>
    public bool TakesNulls { get; init; }
}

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

    /// <summary>
    /// Its values come only from the body of a form that is posted, never from the address, which browsers, proxies and
    /// logs keep: a page that is sent a secret takes a form. Fetched, it is given no values.
    /// </summary>
    public bool TakesForm { get; init; }
}

/// <summary>A method marked <see cref="PageAttribute"/>, with how it is given its values.</summary>
sealed record PageMaker(MethodInvoker Make, bool TakesForm);

/// <summary>Every marked method of the server, so that a feature never has to register itself.</summary>
static class Handlers
{
    /// <summary>
    /// The handlers of every type, and of the generic bases that types close over their own records: an open generic
    /// type's handlers take no records yet, so they are known only through a type that closes it.
    /// </summary>
    static readonly MethodInfo[] methods =
    [
        .. typeof(Handlers)
            .Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type =>
                type.BaseType is { IsConstructedGenericType: true } closed
                && closed.Assembly == typeof(Handlers).Assembly
                    ? new[] { type, closed }
                    : [type]
            )
            .Distinct()
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type =>
                type.GetMethods(
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            ),
    ];

    public static Dictionary<string, Endpoint> Endpoints { get; } =
        Marked<EndpointAttribute>().Select(Endpoint.From).ToDictionary(endpoint => endpoint.Path);

    public static ILookup<Type, MethodInvoker> Listeners { get; } =
        Marked<ListenerAttribute>().ToLookup(method => method.GetParameters()[1].ParameterType, MethodInvoker.Create);

    public static Dictionary<string, PageMaker> Pages { get; } =
        Marked<PageAttribute>()
            .Select(method => (Page: method.GetCustomAttribute<PageAttribute>()!, Make: MethodInvoker.Create(method)))
            .ToDictionary(page => page.Page.Path, page => new PageMaker(page.Make, page.Page.TakesForm));

    static IEnumerable<MethodInfo> Marked<TAttribute>() =>
        methods.Where(method => method.IsDefined(typeof(TAttribute)));
}
