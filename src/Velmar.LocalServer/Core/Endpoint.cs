using System.Collections;
using System.Reflection;
using Velmar.Apis;
using Velmar.Records;

namespace Velmar.LocalServer;

/// <summary>A method marked <see cref="EndpointAttribute"/>, joined to the records of its request.</summary>
abstract class Endpoint
{
    /// <summary>Far deeper than any request goes; the codec bounds the depth of what it reads in any case.</summary>
    const int DeepestRecord = 32;

    public abstract string Path { get; }

    public abstract bool NeedsLogin { get; }

    public static Endpoint From(MethodInfo handler)
    {
        if (handler.GetParameters() is not [_, { ParameterType: var request }])
            throw Misdeclared(handler, "take a player or a call, and a request");
        return (Endpoint)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(request), handler)!;
    }

    /// <summary>Runs the handler. The answer has its payload, but no envelope yet.</summary>
    /// <param name="caller">The player, or the call when the endpoint needs no login.</param>
    public abstract ResponseBase Answer(object caller, string json);

    /// <summary>
    /// Whether a list or map in the record holds a null. No request has any use for one, and handlers go through what
    /// they are sent without looking for it.
    /// </summary>
    static bool HasHole(object record, int depth) =>
        depth < DeepestRecord
        && RecordSchema.Of(record.GetType()) is { } schema
        && schema.ValuesOf(record).Any(value => value is not null and not string && HoldsHole(value, depth + 1));

    static bool HoldsHole(object value, int depth) =>
        value switch
        {
            IDictionary map => map.Values.Cast<object?>().Any(entry => entry is null || HasHole(entry, depth)),
            IEnumerable list => list.Cast<object?>().Any(entry => entry is null || HasHole(entry, depth)),
            _ => HasHole(value, depth),
        };

    static InvalidOperationException Misdeclared(MethodInfo handler, string duty) =>
        new($"The endpoint {handler.DeclaringType!.Name}.{handler.Name} must {duty}.");

    sealed class Typed<TRequest> : Endpoint
        where TRequest : class, IApiRequest<ResponseBase>, new()
    {
        readonly TRequest blank = new();
        readonly MethodInvoker handler;
        readonly PropertyInfo? payload;
        readonly bool takesNulls;

        public Typed(MethodInfo method)
        {
            handler = MethodInvoker.Create(method);
            NeedsLogin = method.GetParameters()[0].ParameterType == typeof(Player);
            takesNulls = method.GetCustomAttribute<EndpointAttribute>()?.TakesNulls == true;
            payload = blank.NewResponse().GetType().GetProperty(nameof(ResponseBase<>.Action));
            if ((payload?.PropertyType ?? typeof(void)) is var expected && method.ReturnType != expected)
                throw Misdeclared(method, $"return {expected.Name}");
        }

        public override string Path => blank.Path;

        public override bool NeedsLogin { get; }

        public override ResponseBase Answer(object caller, string json)
        {
            var request =
                RecordCodec.FromJson<TRequest>(json) ?? throw new Refusal(ErrorCode.InvalidRequest, "no record");
            Refusal.Unless(
                takesNulls || !HasHole(request, depth: 0),
                ErrorCode.InvalidRequest,
                "no null in a list or map"
            );
            var result = handler.Invoke(null, caller, request);
            var response = request.NewResponse();
            payload?.SetValue(response, result);
            return response;
        }
    }
}
