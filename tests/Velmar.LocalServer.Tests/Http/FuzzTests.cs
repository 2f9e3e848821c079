using System.Net;
using System.Text.Json.Nodes;
using Velmar.Apis;
using Velmar.Apis.BossBattle;
using Velmar.Apis.Contents;
using Velmar.Apis.Debug.Inventory;
using Velmar.Apis.Deck;
using Velmar.Apis.Dungeon.Battle;
using Velmar.Apis.Dungeon.Deck;
using Velmar.Apis.Dungeon.Reset;
using Velmar.Apis.Dungeon.Scenecard;
using Velmar.Apis.EnhanceQuest;
using Velmar.Apis.Event;
using Velmar.Apis.Event.Type2;
using Velmar.Apis.Event.Type2.Quest;
using Velmar.Apis.Exchange;
using Velmar.Apis.Pulvo;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Apis.Users.Profile.Edit;
using Velmar.Records;
using ArvLockRequest = Velmar.Apis.Arv.Lock.ChangeRequest;
using BossBattleStartRequest = Velmar.Apis.BossBattle.Battle.BattleStartRequest;
using EnhanceQuestStartRequest = Velmar.Apis.EnhanceQuest.Battle.BattleStartRequest;
using EventQuestStartRequest = Velmar.Apis.Event.Type2.Battle.BattleStartRequest;
using Level = Velmar.Apis.Scenecard.Enhance.Parameter;
using QuestStartRequest = Velmar.Apis.Quest.Battle.BattleStartRequest;
using QuestWinRequest = Velmar.Apis.Quest.Battle.BattleWinRequest;
using ScenecardLockRequest = Velmar.Apis.Scenecard.Lock.LockChangeRequest;
using ScenecardRecommendRequest = Velmar.Apis.Scenecard.RecommendEquipRequest;

namespace Velmar.LocalServer.Tests;

/// <summary>
/// Every endpoint, sent a well-formed request with one part of it spoiled: a null, a list or map with a null in it, a
/// value of the wrong type, or a number at the edge of its type. Each is answered, or refused cleanly with nothing changed;
/// none is a fault, and none leaves an account value below zero or at the end of its range.
/// </summary>
public sealed class FuzzTests : IDisposable
{
    /// <summary>Records that hold records go no deeper than this, which reaches every request's own parts.</summary>
    const int Deepest = 4;

    /// <summary>Zero, minus one and the ends of an int's range and a long's, which a smaller type refuses.</summary>
    static readonly JsonNode?[] IntegerEdges = [0, -1, int.MinValue, int.MaxValue, long.MaxValue];

    /// <summary>
    /// A PvP battle's turns, as the game counted them: a battle has no limit of turns for the server to hold them to, and
    /// the match only shows them back on the result, counting nothing with them.
    /// </summary>
    static readonly string[] Told = [".ScoreBreakdown.TurnCount"];

    /// <summary>
    /// Each spoiler, the parts it takes (by the type that the handler reads there and the sample node) and what it puts in
    /// their place, each in turn.
    /// </summary>
    static readonly (string Name, Func<Type, JsonNode, bool> Takes, JsonNode?[] With)[] Spoilers =
    [
        ("null", (_, _) => true, [null]),
        ("list holding a null", (_, node) => node is JsonArray, [new JsonArray((JsonNode?)null)]),
        ("map for a list", (_, node) => node is JsonArray, [new JsonObject()]),
        ("map holding a null", (_, node) => node is JsonObject, [new JsonObject { ["1"] = null }]),
        ("list for a map", (_, node) => node is JsonObject, [new JsonArray()]),
        ("number for a text", (type, _) => type == typeof(string), [7]),
        ("text for a number", (type, _) => IsNumber(type), ["x"]),
        ("number or text for a flag", (type, _) => type == typeof(bool), [1, "x"]),
        ("edge of an integer", (type, _) => IsInteger(type), IntegerEdges),
        ("huge float", (type, _) => type == typeof(float), [float.MaxValue, -float.MaxValue]),
        ("huge double", (type, _) => type == typeof(double) || type == typeof(decimal), [1e300, -1e300]),
    ];

    /// <summary>
    /// Requests that the sample world grants, sent in place of the plain sample, so that their numbers reach what they pay
    /// and grant.
    /// </summary>
    static Dictionary<string, string> Granted(long card, DeckData unit, PvpUnitData?[] party, string opponent)
    {
        IApiRequest<ResponseBase>[] requests =
        [
            new InventoryAddRequest([new((int)ContentCategory.GameCoin, 0, 1)]),
            new StaminaCureRequest(0, (int)ContentCategory.MixStoreCoin, 50),
            new DrawRequest(101, 3, 1),
            new InfoRequest(101),
            new ExchangeCategoryListRequest(1013),
            new ExchangeExecutionRequest(1013, 1013001, 1),
            new EventPurchasePassBuyRequest(SampleEvent),
            new EventTopRequest(SampleEvent),
            new ListRequest(SampleEvent),
            new EventPointRewardReceiveRequest(SampleEvent, [2100101]),
            new BossBattleClearDeckRequest(101),
            new DungeonDeckEditRequest(new() { [1] = unit }),
            new DungeonBattleWinRequest(new() { [unit.ArvUniqueId] = new(100, 100) }, new("1", "1", 1)),
            new EnhanceQuestListRequest(11),
            new Level.ByItemRequest(card, [new(ExpItem, 1)]),
            new PvpDeckEditRequest(1, party),
            new PvpMatchMakeRequest(opponent, [1]),
            new PvpBattleResultRequest(1, 3, [new((int)unit.ArvUniqueId, 100, 500)]),
            new DeckEditRequest(1, 1, new() { [1] = unit }),
            new ArvLockRequest(unit.ArvUniqueId),
            new ScenecardLockRequest(card),
            new ScenecardRecommendRequest(unit.CharacterId),
            new DungeonScenecardRecommendRequest(unit.CharacterId),
            new UserEditProfileCharacterRequest(unit.CharacterId),
            .. Starts(unit).Values,
        ];
        var granted = requests.ToDictionary(request => request.Path, RecordCodec.ToJson);
        // The wins of the quests' battles are of one shape: the unit that fought, at full HP.
        var win = RecordCodec.ToJson(
            new QuestWinRequest(
                new() { [unit.ArvUniqueId] = new(100, 100) },
                500,
                3,
                null,
                0,
                false,
                2,
                false,
                0,
                0,
                2,
                null
            )
        );
        foreach (var kind in Starts(unit).Keys)
            granted[$"{kind}/battle/win"] = win;
        return granted;
    }

    /// <summary>A battle's start of each kind of quest that the sample world opens to a new player.</summary>
    static Dictionary<string, IApiRequest<ResponseBase>> Starts(DeckData unit) =>
        new()
        {
            ["quest"] = new QuestStartRequest(101, [unit], false),
            ["boss_battle"] = new BossBattleStartRequest(101, [unit], false),
            ["enhance_quest"] = new EnhanceQuestStartRequest(61101, [unit], false),
            ["event/type2"] = new EventQuestStartRequest(EventQuest, [unit], false),
        };

    /// <summary>
    /// An event's quest is played once its list has shown it, and the list comes after the battle in the paths' order.
    /// </summary>
    static void Shown(TestClient client) => client.Send(new ListRequest(SampleEvent));

    /// <summary>
    /// What a request needs the account to hold, made afresh before its sample and before each spoilt copy of it, so that
    /// they reach the request's own checks and not those of what the requests sent before them left: a floor's battle
    /// wants the deck saved, which is edited after it in the order of the paths; a battle's end wants the battle open; a
    /// match wants none under way, its opponent on offer, which the match before took away, and the party that holds the
    /// unit, which a recommended party before it replaced.
    /// </summary>
    static Dictionary<string, Action<TestClient>> Setups(DeckData unit, PvpUnitData?[] party, string opponent)
    {
        void Deck(TestClient client) => client.Send(new DungeonDeckEditRequest(new() { [1] = unit }));
        // A won floor uses its units up for the run, so a run begins afresh; the reset is refused while a battle is open,
        // and the battle opened again.
        void Floor(TestClient client)
        {
            client.Post<ResponseBase>(DungeonResetProgressRequest.ApiPath, "{}");
            Deck(client);
            client.Send(new DungeonBattleStartRequest());
        }
        void Offered(TestClient client)
        {
            client.Post<ResponseBase>(PvpRetireRequest.ApiPath, "{}");
            client.Send(new PvpDeckEditRequest(1, party));
            client.Arrange(player =>
            {
                var standing = PvpSeason.Standing(player);
                (standing.Candidates, standing.BattlePoints) = ([opponent], Math.Max(standing.BattlePoints, 1));
            });
        }
        void Match(TestClient client)
        {
            Offered(client);
            client.Send(new PvpMatchMakeRequest(opponent, [1]));
        }
        void Battle(TestClient client)
        {
            Match(client);
            client.Send(new PvpBattleStartRequest());
        }
        Dictionary<string, Action<TestClient>> setups = [];
        // A quest's battle is opened afresh, with the stamina for it.
        foreach (var (kind, start) in Starts(unit))
        foreach (var end in (string[])["win", "lose", "retire"])
            setups[$"{kind}/battle/{end}"] = client =>
            {
                client.Arrange(player =>
                {
                    player.Shard.Stamina = Math.Max(player.Shard.Stamina, 100);
                    // A won material battle uses one of its category's battles of the day; the next day has more.
                    if (player.EnhancePlaysLeft(MachineShop) == 0)
                        player.Account.ClockShift += TimeSpan.FromDays(1);
                });
                Shown(client);
                client.Send(start);
            };
        return new(setups)
        {
            [EventQuestStartRequest.ApiPath] = Shown,
            [DungeonBattleStartRequest.ApiPath] = Deck,
            [DungeonBattleWinRequest.ApiPath] = Floor,
            [DungeonBattleLoseRequest.ApiPath] = Floor,
            [PvpMatchMakeRequest.ApiPath] = Offered,
            [PvpBattleStartRequest.ApiPath] = Match,
            [PvpBattleResultRequest.ApiPath] = Battle,
            [PvpRetireRequest.ApiPath] = Match,
            [PvpResultRequest.ApiPath] = client =>
            {
                Battle(client);
                client.Send(new PvpBattleResultRequest(1, 3, [new((int)unit.ArvUniqueId, 100, 500)]));
            },
        };
    }

    /// <summary>A scene card's experience item in the sample world.</summary>
    const int ExpItem = 1001;

    /// <summary>The material quests' category of the sample world's quest 61101.</summary>
    const int MachineShop = 11;

    /// <summary>The sample event's first quest.</summary>
    const int EventQuest = 600101;

    /// <summary>The sample world's running event, whose pass is paid for with paid stones.</summary>
    const int SampleEvent = 21001;

    /// <summary>With the developer tools on, so that their endpoints are sent the same.</summary>
    readonly ServerRig rig = new(rows: null, Settings.Current.Switched(true));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void No_spoiled_request_faults_or_changes_anything_when_it_is_refused()
    {
        var client = rig.NewPlayer();
        List<string> faults = [];
        foreach (var (path, sample, types, setup, isValid) in Samples(client))
        {
            foreach (var json in Spoilt(sample, types))
            {
                setup?.Invoke(client);
                var before = rig.Server.StateOf(client.FriendCode);
                var (status, answer) = client.Post<ResponseBase>(path, json);
                var after = rig.Server.StateOf(client.FriendCode);
                var code = (ErrorCode?)answer?.ErrorInfo?.ErrorCode;
                if (isValid && json == sample.ToJsonString() && status != HttpStatusCode.OK)
                    faults.Add($"{path} {json}: the valid sample was refused ({code})");
                if (status == HttpStatusCode.InternalServerError || code == ErrorCode.ServerFault)
                    faults.Add($"{path} {json}: {status} {code}\n");
                else if (status != HttpStatusCode.OK && !before.SequenceEqual(after))
                    faults.Add($"{path} {json}: refused ({code}), and yet changed the account");
                faults.AddRange(OutOfRange(before, after).Select(value => $"{path} {json}: left {value}"));
                if (code == ErrorCode.SessionExpired)
                    client.Authenticate();
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A retry token is remembered with the request that carried it: the same request sent again is its first answer again,
    /// and the account changes once; a different request that carries an old token is answered afresh.
    /// </summary>
    [Fact]
    public void An_old_retry_token_repeats_only_its_own_request()
    {
        var client = rig.NewPlayer();
        var oldToken = client.RetryToken;
        List<string> faults = [];
        HashSet<string> answered = [];
        foreach (var (path, sample, _, setup, _) in Samples(client))
        {
            var json = sample.ToJsonString();
            setup?.Invoke(client);
            client.RetryToken = oldToken;
            var (status, first) = client.Post<ResponseBase>(path, json);
            if (status != HttpStatusCode.OK)
            {
                if ((ErrorCode?)first?.ErrorInfo?.ErrorCode == ErrorCode.SessionExpired)
                    client.Authenticate();
                continue;
            }
            if (!answered.Add(first!.ServerInfo.RetryToken))
                faults.Add($"{path}: answered with an earlier request's answer");
            var once = rig.Server.StateOf(client.FriendCode);
            client.RetryToken = oldToken;
            var (again, second) = client.Post<ResponseBase>(path, json);
            if (again == HttpStatusCode.OK && second!.ServerInfo.RetryToken != first.ServerInfo.RetryToken)
                faults.Add($"{path}: sent again, answered afresh");
            else if (
                again == HttpStatusCode.InternalServerError
                || (ErrorCode?)second?.ErrorInfo?.ErrorCode == ErrorCode.ServerFault
            )
                faults.Add($"{path}: sent again, {again}");
            if (!once.SequenceEqual(rig.Server.StateOf(client.FriendCode)))
                faults.Add($"{path}: sent again, changed the account twice");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(answered.Count > 10, $"only {answered.Count} samples were answered");
    }

    /// <summary>
    /// Each endpoint's sample, with its nodes' types and what it needs the account to hold, for a player given what the
    /// granted samples spend; a granted sample, or one whose needs are met, is valid. The developer tools come last, for
    /// they fill the account to its caps and would leave nothing for the game's own requests to grant.
    /// </summary>
    static IEnumerable<(
        string Path,
        JsonObject Sample,
        Dictionary<JsonNode, Type> Types,
        Action<TestClient>? Setup,
        bool IsValid
    )> Samples(TestClient client)
    {
        long card = 0;
        DeckData? unit = null;
        client.Arrange(player =>
        {
            card = NewUnits.AddScenecard(player, 50104).ScenecardUniqueId;
            unit = new(player.Arvs.First().ArvUniqueId, player.Pilots.First().CharacterId);
            player.Grant(new Content((int)ContentCategory.Item, ExpItem, 20));
            player.Stones.OverwriteFrom(new(5000, 5000));
            player.Pay(ContentCategory.Stamina, 0, 50);
            player.Grant(ContentCategory.FreeStoreCoin, 0, 1000);
            // The Deep, the boss battles and the material quests open further on in the story; opened, their requests reach
            // past the lock.
            player.UnlockIds.Add((int)MainContentsUnlockIds.Dungeon);
            player.UnlockIds.Add((int)MainContentsUnlockIds.BossBattleQuest);
            player.UnlockIds.Add((int)MainContentsUnlockIds.EnhanceItemQuest);
            player.Grant(ContentCategory.EventPoint, SampleEvent, 250);
        });
        // A match is made with an opponent whom matching offered, and a deck that holds a unit.
        PvpUnitData?[] party = [null, new(unit!.ArvUniqueId, unit.CharacterId), new(), new(), new()];
        client.Send(new PvpDeckEditRequest(1, party));
        var opponent = client.Send(new PvpMatchingRequest(false)).Action!.PvpMatchingUserList[0].FriendCode;
        var granted = Granted(card, unit, party, opponent);
        var setups = Setups(unit, party, opponent);
        foreach (
            var (path, endpoint) in Handlers
                .Endpoints.OrderBy(pair => pair.Key.StartsWith("debug/", StringComparison.Ordinal))
                .ThenBy(pair => pair.Key, StringComparer.Ordinal)
        )
        {
            var types = new Dictionary<JsonNode, Type>(ReferenceEqualityComparer.Instance);
            // An endpoint left out would go unfuzzed without a word: one whose request cannot be sampled fails the test.
            if (RequestType(endpoint) is not { } type || SampleOf(type, 0, types) is not JsonObject sample)
                throw new InvalidOperationException($"{path} takes a request that no sample can be made of");
            var isGranted = granted.TryGetValue(path, out var grantable);
            if (isGranted)
                (sample, types) = Retyped(JsonNode.Parse(grantable!)!.AsObject(), types);
            var setup = setups.GetValueOrDefault(path);
            yield return (path, sample, types, setup, isGranted || setup is not null);
        }
    }

    /// <summary>A sample of the same shape as a plain one, its nodes filed with the types that the plain one's have.</summary>
    static (JsonObject, Dictionary<JsonNode, Type>) Retyped(JsonObject sample, Dictionary<JsonNode, Type> plain)
    {
        var byPlace = plain.ToDictionary(pair => pair.Key.GetPath(), pair => pair.Value);
        var types = new Dictionary<JsonNode, Type>(ReferenceEqualityComparer.Instance);
        foreach (var node in Nodes(sample))
            if (byPlace.TryGetValue(node.GetPath(), out var type))
                types[node] = type;
        return (sample, types);
    }

    static Type? RequestType(Endpoint endpoint) =>
        endpoint.GetType() is { IsGenericType: true } typed ? typed.GetGenericArguments()[0] : null;

    /// <summary>The sample, and then each copy of it with one node spoiled.</summary>
    static IEnumerable<string> Spoilt(JsonObject sample, Dictionary<JsonNode, Type> types)
    {
        yield return sample.ToJsonString();
        var nodes = Nodes(sample);
        foreach (var index in Enumerable.Range(0, nodes.Count))
        {
            var type = types.GetValueOrDefault(nodes[index], typeof(object));
            foreach (var (_, takes, with) in Spoilers)
            foreach (var spoilt in takes(type, nodes[index]) ? with : [])
            {
                var copy = sample.DeepClone().AsObject();
                Replace(Nodes(copy)[index], spoilt?.DeepClone());
                yield return copy.ToJsonString();
            }
        }
    }

    static bool IsInteger(Type type) =>
        type.IsEnum
        || Type.GetTypeCode(type)
            is TypeCode.Byte
                or TypeCode.SByte
                or TypeCode.Int16
                or TypeCode.UInt16
                or TypeCode.Int32
                or TypeCode.UInt32
                or TypeCode.Int64
                or TypeCode.UInt64;

    static bool IsNumber(Type type) =>
        IsInteger(type) || type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    /// <summary>
    /// Each number of the account that a request left below zero or at the end of an int, which it was not, but for the
    /// figures that the account only keeps as the game told them.
    /// </summary>
    static IEnumerable<string> OutOfRange(List<StoredRecord> before, List<StoredRecord> after)
    {
        var earlier = before
            .SelectMany(record => Numbers(record))
            .ToDictionary(pair => pair.Place, pair => pair.Value, StringComparer.Ordinal);
        foreach (var (place, value) in after.SelectMany(record => Numbers(record)))
            if (
                Wild(value)
                && !(earlier.TryGetValue(place, out var was) && Wild(was))
                && !Told.Any(told => place.EndsWith(told, StringComparison.Ordinal))
            )
                yield return $"{place} = {value}";
    }

    static bool Wild(double value) => value < 0 || Math.Abs(value) >= int.MaxValue;

    static IEnumerable<(string Place, double Value)> Numbers(StoredRecord record) =>
        Nodes(JsonNode.Parse(record.Json)!)
            .OfType<JsonValue>()
            .Where(value => value.GetValueKind() == System.Text.Json.JsonValueKind.Number)
            .Select(value => ($"{record.Kind}/{record.Key}{value.GetPath()[1..]}", value.GetValue<double>()));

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

    /// <summary>
    /// A value of the type that a handler would take: a 1 for a number, one entry in a list or map. Each node made is filed
    /// with its type.
    /// </summary>
    static JsonNode? SampleOf(Type type, int depth, Dictionary<JsonNode, Type> types)
    {
        if (depth > Deepest)
            return null;
        if (Nullable.GetUnderlyingType(type) is { } inner)
            type = inner;
        var node = Made(type, depth, types);
        if (node is not null)
            types[node] = type;
        return node;
    }

    static JsonNode? Made(Type type, int depth, Dictionary<JsonNode, Type> types)
    {
        if (type == typeof(string))
            return "1";
        if (type == typeof(bool))
            return true;
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal))
            return 1;
        if (type.IsArray)
            return new JsonArray(SampleOf(type.GetElementType()!, depth + 1, types));
        if (Generic(type, typeof(IDictionary<,>)) is [_, var value])
            return new JsonObject { ["1"] = SampleOf(value, depth + 1, types) };
        if (Generic(type, typeof(IEnumerable<>)) is [var element])
            return new JsonArray(SampleOf(element, depth + 1, types));
        if (RecordSchema.Of(type) is not { } schema)
            return null;
        var record = new JsonObject();
        foreach (var member in schema.Members)
            record[member.WireKey] = SampleOf(member.Type, depth + 1, types);
        return record;
    }

    static Type[]? Generic(Type type, Type definition) =>
        (type.IsGenericType && type.GetGenericTypeDefinition() == definition ? type : null)?.GetGenericArguments()
        ?? type.GetInterfaces()
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == definition)
            ?.GetGenericArguments();
}
