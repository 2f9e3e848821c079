using System.Net;
using System.Text.Json.Nodes;
using Velmar.Records;

namespace Velmar.LocalServer.Tests;

/// <summary>
/// Every endpoint, sent a well-formed request with one part of it spoiled: a null, a list or map with a null in it, or a
/// value of the wrong type. Each is answered, or refused cleanly with nothing changed; none is a fault.
/// </summary>
public sealed class FuzzTests : IDisposable
{
    /// <summary>Records that hold records go no deeper than this, which reaches every request's own parts.</summary>
    const int Deepest = 4;

    /// <summary>With the developer tools on, so that their endpoints are sent the same.</summary>
    readonly ServerRig rig = new(rows: null, Settings.Current.Switched(true));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void No_spoiled_request_faults_or_changes_anything_when_it_is_refused()
    {
        var client = rig.NewPlayer();
        List<string> faults = [];
        foreach (var (path, endpoint) in Handlers.Endpoints.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (RequestType(endpoint) is not { } type || SampleOf(type, 0) is not JsonObject sample)
                continue;
            foreach (var json in Spoilt(sample))
            {
                var before = rig.Server.StateOf(client.FriendCode);
                var (status, answer) = client.Post<ResponseBase>(path, json);
                var code = (ErrorCode?)answer?.ErrorInfo?.ErrorCode;
                if (status == HttpStatusCode.InternalServerError || code == ErrorCode.ServerFault)
                    faults.Add($"{path} {json}: {status} {code}\n");
                else if (status != HttpStatusCode.OK && !before.SequenceEqual(rig.Server.StateOf(client.FriendCode)))
                    faults.Add($"{path} {json}: refused ({code}), and yet changed the account");
                if (code == ErrorCode.SessionExpired)
                    client.Authenticate();
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static Type? RequestType(Endpoint endpoint) =>
        endpoint.GetType() is { IsGenericType: true } typed ? typed.GetGenericArguments()[0] : null;

    /// <summary>The sample, and then each copy of it with one node spoiled.</summary>
    static IEnumerable<string> Spoilt(JsonObject sample)
    {
        yield return sample.ToJsonString();
        var paths = new List<JsonNode>();
        Collect(sample, paths);
        foreach (var index in Enumerable.Range(0, paths.Count))
        foreach (var spoilt in Spoils(paths[index]))
        {
            var copy = sample.DeepClone().AsObject();
            var target = Nodes(copy)[index];
            Replace(target, spoilt);
            yield return copy.ToJsonString();
        }
    }

    static List<JsonNode> Nodes(JsonNode root)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        return nodes;
    }

    /// <summary>Every node below the root, in document order.</summary>
    static void Collect(JsonNode node, List<JsonNode> into)
    {
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject map => map.Select(pair => pair.Value),
            JsonArray list => list,
            _ => [],
        };
        foreach (var child in children.OfType<JsonNode>())
        {
            into.Add(child);
            Collect(child, into);
        }
    }

    static IEnumerable<JsonNode?> Spoils(JsonNode node) =>
        node switch
        {
            JsonArray => [null, new JsonArray((JsonNode?)null), new JsonObject()],
            JsonObject => [null, new JsonObject { ["1"] = null }, new JsonArray()],
            JsonValue value when value.TryGetValue<string>(out _) => [null, 7],
            _ => [null, "x", -1, long.MaxValue],
        };

    static void Replace(JsonNode target, JsonNode? with)
    {
        switch (target.Parent)
        {
            case JsonObject map:
                map[target.GetPropertyName()] = with;
                break;
            case JsonArray list:
                list[target.GetElementIndex()] = with;
                break;
        }
    }

    /// <summary>A value of the type that a handler would take: a 1 for a number, one entry in a list or map.</summary>
    static JsonNode? SampleOf(Type type, int depth)
    {
        if (depth > Deepest)
            return null;
        if (Nullable.GetUnderlyingType(type) is { } inner)
            type = inner;
        if (type == typeof(string))
            return "1";
        if (type == typeof(bool))
            return true;
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal))
            return 1;
        if (type.IsArray)
            return new JsonArray(SampleOf(type.GetElementType()!, depth + 1));
        if (Generic(type, typeof(IDictionary<,>)) is [_, var value])
            return new JsonObject { ["1"] = SampleOf(value, depth + 1) };
        if (Generic(type, typeof(IEnumerable<>)) is [var element])
            return new JsonArray(SampleOf(element, depth + 1));
        if (RecordSchema.Of(type) is not { } schema)
            return null;
        var record = new JsonObject();
        foreach (var member in schema.Members)
            record[member.WireKey] = SampleOf(member.Type, depth + 1);
        return record;
    }

    static Type[]? Generic(Type type, Type definition) =>
        (type.IsGenericType && type.GetGenericTypeDefinition() == definition ? type : null)?.GetGenericArguments()
        ?? type.GetInterfaces()
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == definition)
            ?.GetGenericArguments();
}
