using Velmar.Apis.CommonResponse;
using Velmar.Apis.Dungeon.Battle;
using Velmar.Apis.Quest.Battle;
using Velmar.Apis.Users;
using Velmar.Database;
using ApiContent = Velmar.Apis.Contents.Content;
using EventWin = Velmar.Apis.Event.Type2.Battle.BattleWinData;

namespace Velmar.Battles;

/// <summary>What a won battle gave, in one shape for every quest kind.</summary>
public sealed class UnifiedBattleWinData
{
    /// <summary>The main quest, the enhance quests and the permanent boss battles.</summary>
    /// <param name="userData">The answer's changed user data, whose new Arvs and cards are this win's.</param>
    public UnifiedBattleWinData(IBattleWinData win, UserData? userData)
    {
        (DropContents, GetGameCoin, MissionData, PilotExpResults, FirstClearReward) = (
            win.DropContents,
            win.GetGamecoin,
            win.MissionData,
            win.PilotExpResult,
            win.FirstClearReward
        );
        (IsDropContentDelete, IsDropContentForPresentBox) = (win.IsDropContentDelete, win.IsDropContentForPresentBox);
        (RewardScenecardParameters, RewardArvParameters) = (
            userData?.UserScenecardParameters,
            userData?.UserArvParameters
        );
    }

    /// <summary>A boss-battle event quest, which also pays event points.</summary>
    public UnifiedBattleWinData(EventWin win, UserData? userData, bool isEventCoinOverflow)
        : this((IBattleWinData)win, userData)
    {
        (IsEventPointReward, GetEventPoint, TotalEventPoint) = (
            win.IsEventPointReward,
            win.GetEventPoint,
            win.TotalEventPoint
        );
        (IsEventPointOverlimit, IsEventCoinOverlimit) = (win.IsEventPointOverlimit, isEventCoinOverflow);
    }

    /// <summary>A dungeon floor: its own rewards, and its pilots' levels as they stand, since it gives no experience.</summary>
    public UnifiedBattleWinData(DungeonBattleWinData win, UserData? userData, UserDeck deck)
    {
        (MissionData, IsDungeon) = (new(0, [], []), true);
        (DungeonClearReward, DungeonDailyReward) = (win.ClearReward ?? [], win.DailyReward ?? []);
        PilotExpResults =
        [
            .. deck.GetSlots().TakeWhile(slot => slot.CharacterId != 0).Select(slot => Unchanged(slot.CharacterId)),
        ];
        (RewardScenecardParameters, RewardArvParameters) = (
            userData?.UserScenecardParameters,
            userData?.UserArvParameters
        );
    }

    public DropContentData[] DropContents { get; } = [];

    /// <summary>
    /// A pilot's experience row for a battle that gives none: its level as it stands, with its experience no lower than
    /// where that level begins. A pilot given at a level with no experience of its own, as the opening tutorial gives
    /// its stand-ins, would else count the whole way from the first level as what it lacks for the next.
    /// </summary>
    public static PilotExpResult Unchanged(int characterId)
    {
        var pilots = UserDataCache.Instance.UserData.UserPilotParameters ?? [];
        var pilot = pilots.FirstOrDefault(pilot => pilot.CharacterId == characterId);
        var level = Math.Max(pilot?.Level ?? 1, 1);
        var levelStart =
            level > 1 ? DatabaseManager.Instance.CharacterLevelMasterTable.FindByLevel(level - 1).NextLevelExpTotal : 0;
        var exp = Math.Max(pilot?.ExpTotal ?? 0, levelStart);
        return new(characterId, exp, exp, level, level);
    }

    public int GetGameCoin { get; }

    /// <summary>
    /// The coins held before the win was reported; null where that is not known. Coins past the holding's cap go to
    /// the present box, so the holding after the win, less what the win paid, is not what was held before.
    /// </summary>
    public int? CoinsHeldBefore { get; init; }

    /// <summary>
    /// How much of one content this win gave besides the stage's own pay: from the drops, the first clear, the
    /// dungeon's clear and the missions cleared now. Only that category counts: another may share the content's id.
    /// </summary>
    public int QuantityGiven(ContentCategory category, int contentId)
    {
        bool IsIt(ApiContent content) => content.ContentId == contentId && content.ContentCategory == (int)category;
        var tables = DatabaseManager.Instance;
        var missions = MissionData.ClearMissionIds.Sum(missionId =>
            tables
                .QuestMissionRewardMasterTable.FindByRewardGroupId(
                    tables
                        .QuestMissionMasterTable.FindByMissionGroupIdAndMissionId(
                            (MissionData.MissionGroupId, missionId)
                        )
                        .RewardGroupId
                )
                .Where(reward => reward.ItemId == contentId && reward.ContentCategory == (int)category)
                .Sum(reward => reward.ItemQuantity)
        );
        return DropContents.SelectMany(drop => drop.DropResult).Where(IsIt).Sum(content => content.ContentQuantity)
            + FirstClearReward.Where(IsIt).Sum(content => content.ContentQuantity)
            + DungeonClearReward.Where(IsIt).Sum(content => content.ContentQuantity)
            + missions;
    }

    public ClearMissionData MissionData { get; }

    public PilotExpResult[] PilotExpResults { get; } = [];

    public ApiContent[] FirstClearReward { get; } = [];

    public bool IsDropContentDelete { get; }

    public bool IsDropContentForPresentBox { get; }

    public bool IsEventPointReward { get; }

    public ApiContent[] DungeonClearReward { get; } = [];

    public ApiContent[] DungeonDailyReward { get; } = [];

    public bool IsDungeon { get; }

    public int GetEventPoint { get; }

    public int TotalEventPoint { get; }

    public bool IsEventPointOverlimit { get; }

    public bool IsEventCoinOverlimit { get; }

    /// <summary>Filled by the result screen with the pilots that the win newly gave.</summary>
    public int[] NewPilots { get; set; } = [];

    /// <summary>None when the answer carried no user data.</summary>
    public UserScenecardParameter[]? RewardScenecardParameters { get; }

    public UserArvParameter[]? RewardArvParameters { get; }
}

/// <summary>A lost battle: the server answers nothing that the result needs, and nothing is kept.</summary>
public sealed class UnifiedBattleLoseData
{
    public UnifiedBattleLoseData(Velmar.Apis.Quest.Battle.BattleLoseResponse response) { }

    public UnifiedBattleLoseData(Velmar.Apis.EnhanceQuest.Battle.BattleLoseResponse response) { }

    public UnifiedBattleLoseData(Velmar.Apis.BossBattle.Battle.BattleLoseResponse response) { }

    public UnifiedBattleLoseData(Velmar.Apis.Event.Type2.Battle.BattleLoseResponse response) { }

    public UnifiedBattleLoseData(DungeonBattleLoseResponse response) { }
}

/// <summary>A retired battle, of which nothing is kept. A dungeon floor reports a retirement through its loss.</summary>
public sealed class UnifiedBattleRetireData
{
    public UnifiedBattleRetireData(Velmar.Apis.Quest.Battle.BattleRetireResponse response) { }

    public UnifiedBattleRetireData(Velmar.Apis.EnhanceQuest.Battle.BattleRetireResponse response) { }

    public UnifiedBattleRetireData(Velmar.Apis.BossBattle.Battle.BattleRetireResponse response) { }

    public UnifiedBattleRetireData(Velmar.Apis.Event.Type2.Battle.BattleRetireResponse response) { }

    public UnifiedBattleRetireData(DungeonBattleLoseResponse response) { }
}
