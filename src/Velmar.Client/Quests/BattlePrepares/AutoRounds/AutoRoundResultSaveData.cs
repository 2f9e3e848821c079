using Velmar.Apis.CommonResponse;
using Velmar.Apis.Contents;
using Velmar.Apis.Users;
using Velmar.Battles;
using Velmar.Networks;
using Velmar.Records;
using Velmar.Saves;

namespace Velmar.Quests.BattlePrepares;

/// <summary>The progress of the running auto-round, kept so that it goes on across scene changes and restarts.</summary>
public sealed class AutoRoundResultData
{
    /// <summary>In the order of the settings' entries.</summary>
    public List<AutoUseItemData> UseItems = [];

    /// <summary>One for each finished round, won, lost or retired.</summary>
    public List<RoundResultData> RoundResults = [];

    public int TotalRoundCount;

    /// <summary>A <see cref="Quests.QuestType"/> value.</summary>
    public int QuestType;

    /// <summary>For a boss battle, its id.</summary>
    public int QuestId;

    /// <summary>The deck record, encoded as the user data sends it.</summary>
    public byte[] UserDeck = [];

    /// <summary>None until an auto-round starts; emptied, not removed, when it is cleared.</summary>
    public string? SerializedBattleRepository;
}

/// <summary>An item set aside for the auto-round.</summary>
public sealed class AutoUseItemData
{
    public int ItemId;

    /// <summary>Owned when the auto-round began.</summary>
    public int BeforeQuantity;

    /// <summary>The smaller of what was set aside and what was owned.</summary>
    public int Capacity;

    public int UsedCount;

    public AutoUseItemData() { }

    public AutoUseItemData(int itemId, int quantity, int capacity) =>
        (ItemId, BeforeQuantity, Capacity) = (itemId, quantity, Math.Min(capacity, quantity));
}

/// <summary>What one round brought.</summary>
public sealed class RoundResultData
{
    public int Round;
    public int GetGameCoin;
    public List<RewardItem> RewardItems = [];

    public RoundResultData() { }

    /// <summary>An Arv or scene card that cannot be paired with a new unit of the answer is left out.</summary>
    public RoundResultData(
        int round,
        int gameCoin,
        IReadOnlyList<Content> rewards,
        IReadOnlyList<UserArvParameter>? rewardArvParameters,
        IReadOnlyList<UserScenecardParameter>? rewardScenecardParameters
    )
    {
        (Round, GetGameCoin) = (round, gameCoin);
        foreach (var reward in rewards)
        {
            var uniqueId = reward.ContentCategory switch
            {
                (int)ContentCategory.SceneCard => GetScenecardUniqueId(rewards, rewardScenecardParameters, reward),
                (int)ContentCategory.Arv => GetArvUniqueId(rewards, rewardArvParameters, reward),
                _ => 0,
            };
            if (uniqueId != -1)
                RewardItems.Add(new(reward, uniqueId));
        }
    }

    /// <summary>
    /// The n-th reward of an Arv is the n-th new Arv of that kind in the answer; -1 when there is none. The reward is
    /// found as the same object, not as an equal one, since two rewards of a kind are equal.
    /// </summary>
    public static long GetArvUniqueId(
        IReadOnlyList<Content> rewardContents,
        IReadOnlyList<UserArvParameter>? rewardArvParameters,
        Content reward
    ) =>
        rewardArvParameters is null
            ? 0
            : Paired(
                rewardContents,
                reward,
                [.. rewardArvParameters.Where(arv => arv.ArvId == reward.ContentId).Select(arv => arv.ArvUniqueId)]
            );

    public static long GetScenecardUniqueId(
        IReadOnlyList<Content> rewardContents,
        IReadOnlyList<UserScenecardParameter>? rewardScenecardParameters,
        Content reward
    ) =>
        rewardScenecardParameters is null
            ? 0
            : Paired(
                rewardContents,
                reward,
                [
                    .. rewardScenecardParameters
                        .Where(card => card.ScenecardId == reward.ContentId)
                        .Select(card => card.ScenecardUniqueId),
                ]
            );

    static long Paired(IReadOnlyList<Content> rewards, Content reward, long[] candidates)
    {
        var earlier = rewards
            .TakeWhile(other => !ReferenceEquals(other, reward))
            .Count(other => other.ContentCategory == reward.ContentCategory && other.ContentId == reward.ContentId);
        return earlier < candidates.Length ? candidates[earlier] : -1;
    }

    /// <summary>One reward, with the unit that it became.</summary>
    public sealed class RewardItem
    {
        public int ContentCategory;
        public int ContentId;
        public int ContentQuantity;

        /// <summary>For an Arv or a scene card, the unit received; else 0.</summary>
        public long UniqueId;

        public RewardItem() { }

        public RewardItem(Content reward, long uniqueId) =>
            (ContentCategory, ContentId, ContentQuantity, UniqueId) = (
                reward.ContentCategory,
                reward.ContentId,
                reward.ContentQuantity,
                uniqueId
            );
    }
}

/// <summary>The store of the auto-round's progress. Every change is written at once.</summary>
public sealed class AutoRoundResultSaveData(IFileDirector fileDirector)
    : SaveDataBase<AutoRoundResultData>(fileDirector, SaveDataPath.AutoRoundResultSaveDataPath)
{
    static UserData Player => UserDataCache.Instance.UserData;

    public void Initialize(
        int totalRoundCount,
        IEnumerable<AutoUseItemCountData> useItemCounts,
        QuestType questType,
        int questId,
        UserDeck? userDeck,
        IBattleRepository battleRepository
    )
    {
        Clear();
        data.TotalRoundCount = totalRoundCount;
        data.UseItems = [.. useItemCounts.Select(CreateAutoUseItemData)];
        (data.QuestType, data.QuestId) = ((int)questType, questId);
        data.UserDeck = userDeck is null ? [] : RecordCodec.Encode(userDeck);
        data.SerializedBattleRepository = battleRepository.Serialize();
        Save();
    }

    /// <param name="rewards">Never null: the caller gives an empty list in place of none.</param>
    public void UpdateRound(
        IBattleRepository battleRepository,
        int getGameCoin,
        IReadOnlyList<Content> rewards,
        IReadOnlyList<UserArvParameter>? rewardArvParameters,
        IReadOnlyList<UserScenecardParameter>? rewardScenecardParameters
    )
    {
        data.RoundResults.Add(
            new(data.RoundResults.Count + 1, getGameCoin, rewards, rewardArvParameters, rewardScenecardParameters)
        );
        data.SerializedBattleRepository = battleRepository.Serialize();
        Save();
    }

    /// <summary>An item that was not set aside changes nothing.</summary>
    public void UseItem(int itemId, int useCount)
    {
        if (data.UseItems.Find(item => item.ItemId == itemId) is not { } entry)
            return;
        entry.UsedCount += useCount;
        Save();
    }

    /// <summary>
    /// Spends the items set aside, in their order and each up to what is left of its allowance, until the cost can
    /// pay one more battle. A cure that fails or is refused ends it with false.
    /// </summary>
    public async Task<bool> CureStamina(ConsumeBattlePointModel cost, IRequestFactory requests)
    {
        var cure = new StaminaCureRepository(requests);
        foreach (var entry in data.UseItems.ToArray())
        {
            var remain = entry.Capacity - entry.UsedCount;
            if (remain < 1)
                continue;
            var need = cure.GetNeedItemCount(-cost.AfterStamina, entry.ItemId);
            var use = Math.Min(need, Math.Min(OwnedCount(entry.ItemId), remain));
            if (use >= 1)
            {
                try
                {
                    var response = await cure.StaminaCure(
                        entry.ItemId,
                        (ContentCategory)cure.GetStaminaCureItemContentCategory(entry.ItemId),
                        use
                    );
                    if (response.ErrorInfo is { ErrorCode: >= 1 })
                        return false;
                }
                catch (OperationCanceledException)
                {
                    // The request layer has told the player.
                    return false;
                }
                UseItem(entry.ItemId, use);
            }
            if (cost.AfterStamina >= 0)
                return true;
        }
        return false;
    }

    /// <summary>Keeps the quest, so that only the count of rounds says that nothing is pending.</summary>
    public void Clear()
    {
        data.TotalRoundCount = 0;
        data.RoundResults.Clear();
        data.UseItems.Clear();
        data.UserDeck = [];
        data.SerializedBattleRepository = "";
        Save();
    }

    public static AutoUseItemData CreateAutoUseItemData(AutoUseItemCountData useItem) =>
        new(useItem.ItemId, OwnedCount(useItem.ItemId), useItem.UseCount);

    /// <summary>A limited item of the id first, then an item stack.</summary>
    public static int OwnedCount(int itemId) =>
        Player.UserLimitedItems?.FirstOrDefault(item => item.LimitedItemId == itemId)?.Quantity
        ?? Player.UserItemParameters?.FirstOrDefault(item => item.ItemId == itemId)?.Quantity
        ?? 0;

    public UserDeck? GetUserDeck() =>
        data.UserDeck is { Length: > 0 } bytes ? RecordCodec.Decode<UserDeck>(bytes) : null;

    /// <summary>Whether the auto-round's deck can no longer be played as it was.</summary>
    public bool IsDeckChanged()
    {
        var saved = GetUserDeck()!;
        if (
            Player.UserDecks?.FirstOrDefault(deck =>
                deck.AttributeType == saved.AttributeType && deck.DeckNo == saved.DeckNo
            ) is
            { } current
        )
            return !current.GetSlots().SequenceEqual(saved.GetSlots(), SlotComparer.Instance);
        return !saved.GetSlots().All(slot => HasArv(slot.ArvUniqueId) && HasPilot(slot.CharacterId));
    }

    public static bool HasArv(long uniqueId) =>
        uniqueId < 1 || Player.UserArvParameters?.Any(arv => arv.ArvUniqueId == uniqueId) == true;

    public static bool HasPilot(int characterId) =>
        characterId < 1 || Player.UserPilotParameters?.Any(pilot => pilot.CharacterId == characterId) == true;

    sealed class SlotComparer : IEqualityComparer<Apis.Deck.DeckData>
    {
        public static readonly SlotComparer Instance = new();

        public bool Equals(Apis.Deck.DeckData? x, Apis.Deck.DeckData? y) =>
            (x?.ArvUniqueId, x?.CharacterId) == (y?.ArvUniqueId, y?.CharacterId);

        public int GetHashCode(Apis.Deck.DeckData obj) => HashCode.Combine(obj.ArvUniqueId, obj.CharacterId);
    }
}
