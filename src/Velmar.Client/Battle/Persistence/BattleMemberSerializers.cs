/*
 * Turns parts of a battle into JSON text and back, so that a saved battle can be resumed. Each
 * static serializer copies its value into a nested record of plain fields, which FieldJson writes,
 * and rebuilds the value from that record on reading. Repositories and start answers come in
 * several classes, so a table built on first use from QuestModeClient.All links each class to a
 * number: saving looks up the number by class, loading looks up the factory or reader by number.
 * Apart from those tables the serializers hold no state, and none has to run before another.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Quest.Battle;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Stories;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Battles.Serialization;

/// <summary>The kinds of repository a saved battle reports to.</summary>
public enum EBattleRepositoryType
{
    /// <summary>
    /// As the zero value this is also what a fresh SerializableBattleRepository starts with, and
    /// the kind Serialize falls back to for a null or unlisted repository.
    /// </summary>
    BattleRepository = 0,
    BossBattleRepository = 1,
    DungeonFloorRepository = 2,
    EnhanceQuestRepository = 3,
    /// <summary>
    /// The one kind that the table lists by itself; the others must come from a quest mode's
    /// SavedAs to be loadable.
    /// </summary>
    EmptyRepository = 4,
    EventRepository = 5,
}

/// <summary>The repository of a saved battle, by its kind and its own text.</summary>
public static class BattleRepositorySerializer
{
    /// <summary>
    /// An envelope: the outer JSON names the kind, and the inner text is whatever the repository's
    /// own Serialize produced. The kind has to be read first, because only the class it selects can
    /// read the inner text.
    /// </summary>
    public sealed class SerializableBattleRepository
    {
        public EBattleRepositoryType type;
        public string serializedRepository = "";
    }

    /// <summary>
    /// The kinds that a saved battle can name, each with the class it stands for: the story battles' and every quest
    /// mode's, as the mode declares it.
    /// </summary>
    static readonly Lazy<(
        EBattleRepositoryType Type,
        Type Class,
        Func<IRequestFactory, IBattleRepository> Create
    )[]> kinds = new(() =>
        [
            (
                EBattleRepositoryType.EmptyRepository,
                typeof(EmptyBattleRepository),
                factory => new EmptyBattleRepository(factory)
            ),
            .. QuestModeClient.All.Select(mode =>
                (
                    mode.SavedAs,
                    mode.RepositoryClass,
                    (Func<IRequestFactory, IBattleRepository>)mode.CreateBattleRepository
                )
            ),
        ]
    );

    /// <summary>
    /// Reading the value here builds the table on first use, not when the class is loaded. Lookups
    /// take the first match, so if two modes share a number or a class, the earlier one in the
    /// table is used.
    /// </summary>
    static (EBattleRepositoryType Type, Type Class, Func<IRequestFactory, IBattleRepository> Create)[] Kinds =>
        kinds.Value;

    /// <summary>
    /// A repository of a kind the save does not list is written as the main quest's, and so comes back as one.
    /// </summary>
    public static string Serialize(IBattleRepository? repository) =>
        FieldJson.Write(
            new SerializableBattleRepository
            {
                type = Array.Find(Kinds, kind => kind.Class == repository?.GetType()) is { Class: not null } listed
                    ? listed.Type
                    : EBattleRepositoryType.BattleRepository,
                serializedRepository = repository?.Serialize() ?? "",
            }
        );

    /// <exception cref="ArgumentOutOfRangeException">The kind is not one this client reports to.</exception>
    public static IBattleRepository Deserialize(string serialized)
    {
        // When nothing can be read, the new record has type 0 and an empty inner text, so the
        // result is a BattleRepository kind that still gets its Deserialize call.
        var saved = FieldJson.Read<SerializableBattleRepository>(serialized) ?? new();
        // The table holds value tuples, so a failed Array.Find gives a default tuple, not null.
        // Testing that Create is set is what tells a match from a miss; a null check on the tuple
        // itself would not.
        var repository = Array.Find(Kinds, kind => kind.Type == saved.type) is { Create: { } create }
            ? create(RequestFactory.Instance)
            : throw new ArgumentOutOfRangeException(nameof(serialized), saved.type, "Unknown repository kind.");
        // The factory supplies only the request factory, so the new object has none of its saved
        // state until this call; it must come before the repository is handed out.
        repository.Deserialize(saved.serializedRepository);
        return repository;
    }
}

/// <summary>
/// Keeps a finish condition as its four numbers and rebuilds it as a plain BattleFinishCondition,
/// whichever class of IBattleFinishCondition was saved.
/// </summary>
public static class BattleFinishConditionSerializer
{
    public sealed class SerializableBattleFinishCondition
    {
        public int WinType;
        public int WinDetail;
        public int LoseType;
        public int LoseDetail;
    }

    /// <summary>
    /// A null condition is written as four zeros. It therefore comes back as a condition object
    /// holding zeros, and callers of Deserialize never see null.
    /// </summary>
    public static string Serialize(IBattleFinishCondition? condition) =>
        FieldJson.Write(
            new SerializableBattleFinishCondition
            {
                WinType = condition?.WinType ?? 0,
                WinDetail = condition?.WinDetail ?? 0,
                LoseType = condition?.LoseType ?? 0,
                LoseDetail = condition?.LoseDetail ?? 0,
            }
        );

    public static IBattleFinishCondition Deserialize(string serialized)
    {
        var saved = FieldJson.Read<SerializableBattleFinishCondition>(serialized) ?? new();
        return new BattleFinishCondition(saved.WinType, saved.WinDetail, saved.LoseType, saved.LoseDetail);
    }
}

public enum EBattlePointType
{
    /// <summary>
    /// Must stay the zero value: Serialize's fallback entry sets no type and relies on the default
    /// meaning Normal.
    /// </summary>
    Normal = 0,
    Challenge = 1,
    PlayCount = 2,
}

/// <summary>
/// Stores the battle's costs in array order. The class of each cost becomes a type number, and
/// Deserialize uses that number to choose which class to construct.
/// </summary>
public static class BattlePointDataSerializer
{
    public sealed class SerializableBattlePointDataEntry
    {
        public EBattlePointType type;
        public int lostPointCount;
        /// <summary>
        /// Filled only for Challenge and PlayCount; a Normal entry leaves it at 0 and Deserialize
        /// ignores it. The two constructors that use it take it before lostPointCount, the reverse
        /// of the order here, and since both are ints a swap would compile unnoticed.
        /// </summary>
        public int remainCount;
    }

    public sealed class SerializableBattlePointData
    {
        public List<SerializableBattlePointDataEntry> entries = [];
    }

    /// <summary>
    /// The two specific classes are tested before the fallback, which keeps just LostPoint. For
    /// example, a PlayCount cost with 1 lost and 4 remaining is stored as type 2, 1, 4, while a
    /// plain cost of 10 is stored as type 0, 10, 0. A cost class added later would come back as a
    /// plain one until it has a case here and in Deserialize.
    /// </summary>
    public static string Serialize(ConsumeBattlePointData[]? points) =>
        FieldJson.Write(
            new SerializableBattlePointData
            {
                entries =
                [
                    .. (points ?? []).Select(point =>
                        point switch
                        {
                            ConsumeChallengeCountBattleData challenge => new SerializableBattlePointDataEntry
                            {
                                type = EBattlePointType.Challenge,
                                lostPointCount = challenge.LostPoint,
                                remainCount = challenge.RemainChallengeCount,
                            },
                            ConsumePlayCountBattleData plays => new SerializableBattlePointDataEntry
                            {
                                type = EBattlePointType.PlayCount,
                                lostPointCount = plays.LostPoint,
                                remainCount = plays.RemainPlayCount,
                            },
                            _ => new SerializableBattlePointDataEntry { lostPointCount = point.LostPoint },
                        }
                    ),
                ],
            }
        );

    /// <exception cref="ArgumentOutOfRangeException">A cost of a kind not listed.</exception>
    public static ConsumeBattlePointData[] Deserialize(string serialized) =>
        [
            .. (FieldJson.Read<SerializableBattlePointData>(serialized)?.entries ?? []).Select(entry =>
                entry.type switch
                {
                    EBattlePointType.PlayCount => new ConsumePlayCountBattleData(
                        entry.remainCount,
                        entry.lostPointCount
                    ),
                    EBattlePointType.Challenge => new ConsumeChallengeCountBattleData(
                        entry.remainCount,
                        entry.lostPointCount
                    ),
                    EBattlePointType.Normal => new ConsumeBattlePointData(entry.lostPointCount),
                    _ => throw new ArgumentOutOfRangeException(
                        nameof(serialized),
                        entry.type,
                        string.Format("Unsupported type: {0}", (int)entry.type)
                    ),
                }
            ),
        ];
}

/// <summary>
/// Saves the quest's missions together with their completion state and rewards, so a resumed battle
/// has them without asking for them again.
/// </summary>
public static class QuestMissionSerializer
{
    /// <summary>
    /// Rewards are content objects of various kinds, so only the three numbers that
    /// Game.ContentFactory.GetContent needs are kept, and the object is made anew on loading.
    /// </summary>
    public sealed class SerializableRewardContent
    {
        public int rewardContentId;
        /// <summary>
        /// The content category enum cast to its number. GetContent takes it first, ahead of the
        /// id, unlike the field order here.
        /// </summary>
        public int rewardContentCategory;
        public int rewardContentQuantity;
    }

    public sealed class SerializableSingleMissionData
    {
        public bool IsComplete;
        public int MissionRank;
        public int MissionId;
        public string Conditions = "";
        public List<SerializableRewardContent> Rewards = [];
    }

    public sealed class SerializableAllMissionData
    {
        public List<SerializableSingleMissionData> missionData = [];
    }

    /// <summary>
    /// A null array is saved as an empty list and so comes back as an empty array. A mission's
    /// Rewards get no such fallback and must not be null.
    /// </summary>
    public static string Serialize(IQuestMission[]? missions) =>
        FieldJson.Write(
            new SerializableAllMissionData
            {
                missionData =
                [
                    .. (missions ?? []).Select(mission => new SerializableSingleMissionData
                    {
                        IsComplete = mission.IsComplete,
                        MissionRank = mission.MissionRank,
                        MissionId = mission.MissionId,
                        Conditions = mission.Conditions,
                        Rewards =
                        [
                            .. mission.Rewards.Select(reward => new SerializableRewardContent
                            {
                                rewardContentId = reward.Id,
                                rewardContentCategory = (int)reward.ContentCategory,
                                rewardContentQuantity = reward.Quantity,
                            }),
                        ],
                    }),
                ],
            }
        );

    /// <summary>
    /// Null or empty text gives no missions without calling the reader. The collection expression
    /// runs the whole query at once, so every reward is created, and any factory failure surfaces,
    /// inside this call.
    /// </summary>
    public static IQuestMission[] Deserialize(string serialized) =>
        string.IsNullOrEmpty(serialized)
            ? []
            :
            [
                .. (FieldJson.Read<SerializableAllMissionData>(serialized)?.missionData ?? []).Select(
                    IQuestMission (saved) =>
                        new QuestMission
                        {
                            IsComplete = saved.IsComplete,
                            MissionRank = saved.MissionRank,
                            MissionId = saved.MissionId,
                            Conditions = saved.Conditions,
                            Rewards =
                            [
                                .. saved.Rewards.Select(reward =>
                                    Game.ContentFactory.GetContent(
                                        reward.rewardContentCategory,
                                        reward.rewardContentId,
                                        reward.rewardContentQuantity
                                    )
                                ),
                            ],
                        }
                ),
            ];
}

/// <summary>
/// Saves the drop counts by rarity, one entry for each key of DroppedItems.
/// </summary>
public static class BattleDropSerializer
{
    public sealed class SerializableBattleDropEntry
    {
        public EBattleDropRarity rarity;
        public int count;
    }

    public sealed class SerializableBattleDrop
    {
        public List<SerializableBattleDropEntry> entries = [];
    }

    /// <summary>
    /// Sorting by rarity makes the text depend only on the counts, not on the order in which the
    /// items dropped. The drop itself must not be null.
    /// </summary>
    public static string Serialize(BattleDrop drop) =>
        FieldJson.Write(
            new SerializableBattleDrop
            {
                entries =
                [
                    .. drop
                        .DroppedItems.OrderBy(entry => entry.Key)
                        .Select(entry => new SerializableBattleDropEntry { rarity = entry.Key, count = entry.Value }),
                ],
            }
        );

    public static BattleDrop Deserialize(string serialized)
    {
        var drop = new BattleDrop();
        // Entries are assigned, not added up: if a rarity appeared twice with counts 2 and 5, the
        // result would be 5. Rarities without an entry are left as the new BattleDrop has them.
        foreach (var entry in FieldJson.Read<SerializableBattleDrop>(serialized)?.entries ?? [])
            drop.DroppedItems[entry.rarity] = entry.count;
        return drop;
    }
}

public static class QorvResultDataSerializer
{
    public sealed class SerializableQorvResultData
    {
        public int QorvParamId;
        /// <summary>
        /// Serialize replaces a null array with an empty one, so the two cases cannot be told apart
        /// after loading.
        /// </summary>
        public int[] BreakPartsIds = [];
    }

    /// <summary>"" when there is no result.</summary>
    public static string Serialize(QorvResultData? result) =>
        result is null
            ? ""
            : FieldJson.Write(
                new SerializableQorvResultData
                {
                    QorvParamId = result.QorvParamId,
                    BreakPartsIds = result.BreakPartsIds ?? [],
                }
            );

    /// <summary>
    /// Null from the reader means there was no result. This keeps "no result" distinct from a
    /// result whose parts list is empty, which comes back as an object.
    /// </summary>
    public static QorvResultData? Deserialize(string serialized) =>
        FieldJson.Read<SerializableQorvResultData>(serialized) is { } saved
            ? new QorvResultData(saved.QorvParamId, saved.BreakPartsIds)
            : null;
}

/// <summary>
/// Reduces each deck slot to the two ids its constructor needs; nothing else of the slot survives a
/// save.
/// </summary>
public static class DeckDataSerializer
{
    public sealed class SerializableDeckUnit
    {
        public long arvUniqueId;
        public int characterId;
    }

    public sealed class SerializableDeckData
    {
        public List<SerializableDeckUnit> units = [];
    }

    /// <summary>
    /// Entries keep the order of the array, so a slot's index is the same after loading. A null
    /// deck is written as an empty list and returns as an empty array.
    /// </summary>
    public static string Serialize(DeckSlot[]? decks) =>
        FieldJson.Write(
            new SerializableDeckData
            {
                units =
                [
                    .. (decks ?? []).Select(deck => new SerializableDeckUnit
                    {
                        arvUniqueId = deck.ArvUniqueId,
                        characterId = deck.CharacterId,
                    }),
                ],
            }
        );

    public static DeckSlot[] Deserialize(string serialized) =>
        [
            .. (FieldJson.Read<SerializableDeckData>(serialized)?.units ?? []).Select(unit => new DeckSlot(
                unit.arvUniqueId,
                unit.characterId
            )),
        ];
}

/// <summary>The kinds of start answer a saved battle keeps; saved files hold the numbers.</summary>
public enum EBattleStartDataType
{
    /// <summary>
    /// Numbers of existing members must not change, since a renumbered kind would make old saves
    /// pick the wrong reader. A new member needs a number of its own and a BattleStartKind declared
    /// with it.
    /// </summary>
    MainQuest = 0,
    EnhanceQuest = 1,
    BossBattle = 2,
    Dungeon = 3,
    Event = 4,
    /// <summary>
    /// The kind that belongs to no quest mode, which is why the serializer appends it to the table
    /// itself.
    /// </summary>
    Pvp = 5,
}

/// <summary>A kind of start answer: its record, the number a saved battle keeps it under, and how it is read back.</summary>
public sealed class BattleStartKind
{
    /// <summary>
    /// Private, so instances come only from Of, whose type parameters tie the record class to the
    /// reader that decodes it.
    /// </summary>
    BattleStartKind(EBattleStartDataType type, Type record, Func<ReadOnlyMemory<byte>, UnifiedBattleStartData> read) =>
        (Type, Record, Read) = (type, record, read);

    /// <summary>
    /// The key in both directions: CheckType returns it for the answer being saved, and Deserialize
    /// searches for it to find the reader.
    /// </summary>
    public EBattleStartDataType Type { get; }

    /// <summary>The record of the whole answer, envelope included.</summary>
    public Type Record { get; }

    /// <summary>The answer, from the bytes of its record.</summary>
    /// <exception cref="InvalidDataException">Bytes without the answer's payload, as a save of an older form holds.</exception>
    public Func<ReadOnlyMemory<byte>, UnifiedBattleStartData> Read { get; }

    /// <param name="unify">The answer in the one shape of every kind.</param>
    public static BattleStartKind Of<TResponse, TPayload>(
        EBattleStartDataType type,
        Func<TResponse, UnifiedBattleStartData> unify
    )
        where TResponse : ResponseBase<TPayload> =>
        new(
            type,
            typeof(TResponse),
            bytes =>
                Velmar.Records.RecordCodec.Decode<TResponse>(bytes) is { Action: not null } response
                    ? unify(response)
                    : throw new InvalidDataException("The saved start answer has no payload.")
        );
}

/// <summary>The server's start answer, kept in its own encoding, shown as JSON text.</summary>
public static class BattleStartDataSerializer
{
    public sealed class SerializableBattleStartData
    {
        public EBattleStartDataType Type;
        /// <summary>
        /// The whole answer as JSON text inside the outer JSON. It stays text until Type has
        /// selected the record class to decode it into.
        /// </summary>
        public string SerializedApiResponse = "";
    }

    /// <summary>PvP's, and every quest mode's as the mode declares it, in the order of their numbers.</summary>
    static readonly Lazy<BattleStartKind[]> kinds = new(() =>
        [
            .. QuestModeClient
                .All.Select(mode => mode.Start)
                .Append(
                    BattleStartKind.Of<
                        Velmar.Apis.Pvp.Battle.PvpBattleStartResponse,
                        Velmar.Apis.Pvp.Battle.PvpBattleStartData
                    >(EBattleStartDataType.Pvp, response => new(response))
                )
                .OrderBy(kind => kind.Type),
        ]
    );

    /// <exception cref="InvalidOperationException">A start answer of none of the kinds.</exception>
    public static EBattleStartDataType CheckType(object startApi) =>
        Array.Find(kinds.Value, kind => kind.Record.IsInstanceOfType(startApi)) is { } kind
            ? kind.Type
            : throw new InvalidOperationException(
                string.Format("Unhandled response type! {0}", startApi.GetType().Name)
            );

    /// <summary>
    /// Encodes the answer to MessagePack bytes and converts those to JSON; Deserialize undoes the
    /// two steps in reverse order. It does not check the kind: in Serialize, CheckType runs first
    /// and throws for an unlisted class before anything is encoded.
    /// </summary>
    public static string SerializeApi(object startApi) =>
        MessagePack.MessagePackSerializer.ConvertToJson(Velmar.Records.RecordCodec.Encode(startApi));

    /// <summary>"" when the battle has no start answer.</summary>
    public static string Serialize(UnifiedBattleStartData? start) =>
        start is null
            ? ""
            : FieldJson.Write(
                new SerializableBattleStartData
                {
                    Type = CheckType(start.StartApi),
                    SerializedApiResponse = SerializeApi(start.StartApi),
                }
            );

    /// <exception cref="ArgumentOutOfRangeException">A kind not in the list.</exception>
    public static UnifiedBattleStartData? Deserialize(string serialized)
    {
        if (FieldJson.Read<SerializableBattleStartData>(serialized) is not { } saved)
            return null;
        // BattleStartKind is a class, so a failed search gives null and the fallback can throw,
        // unlike the tuple table of the repositories.
        var kind =
            Array.Find(kinds.Value, kind => kind.Type == saved.Type)
            ?? throw new ArgumentOutOfRangeException(nameof(serialized), saved.Type, "Unknown start kind.");
        // Converts the JSON back to MessagePack bytes, which the kind's reader decodes into its
        // own record and unifies. An answer that decodes without its payload ends in
        // InvalidDataException, so the caller gets no half-filled start data.
        return kind.Read(MessagePack.MessagePackSerializer.ConvertFromJson(saved.SerializedApiResponse));
    }
}
