using Velmar.Apis.CommonResponse;
using Velmar.Apis.Quest;
using Velmar.Movies;
using Velmar.Networks;

namespace Velmar.Quests.Tops;

/// <summary>What the quest top asks: the PvP season's state, its movie and which modes are open.</summary>
public interface IQuestTopRepository
{
    Task<QuestTopData> QuestTop();

    IEnumerable<string> GetMoviePaths();

    /// <summary>The lines of news above the buttons; none are sent yet.</summary>
    IReadOnlyList<EventInformationModel> GetInformationModels();

    UnlockStatus GetMainQuestUnlockStatus();

    UnlockStatus GetEventUnlockStatus();

    UnlockStatus GetEnhanceQuestUnlockStatus();

    UnlockStatus GetDungeonQuestUnlockStatus();

    UnlockStatus GetArenaUnlockStatus();

    UnlockStatus GetMultiUnlockStatus();

    UnlockStatus GetBossBattleUnlockStatus();

    /// <summary>Of the last <see cref="QuestTop"/>.</summary>
    int[] GetOpenPvpStatus();

    /// <summary>The dungeon's daily reward waits to be taken.</summary>
    bool UnreceivedDungeonReward();
}

/// <summary>A line of news on the quest top.</summary>
public sealed record EventInformationModel(string Text);

/// <inheritdoc cref="IQuestTopRepository"/>
public sealed class QuestTopRepository(IRequestFactory requestFactory) : IQuestTopRepository
{
    readonly IRequest request = requestFactory.Create();
    QuestTopData questTopData = new([], []);

    static UserData Player => UserDataCache.Instance.UserData;

    /// <summary>The request has no members, so its body is empty.</summary>
    public async Task<QuestTopData> QuestTop() =>
        questTopData = (await request.GetResponse<QuestTopResponse>(QuestTopRequest.ApiPath, "")).Action!;

    public IEnumerable<string> GetMoviePaths() => MovieUtility.GetMoviePaths(MovieDefine.QuestTop);

    public IReadOnlyList<EventInformationModel> GetInformationModels() => [];

    public UnlockStatus GetMainQuestUnlockStatus() => UnlockStatus.Unlocked;

    public UnlockStatus GetEventUnlockStatus() => UnlockStatus.Lock;

    public UnlockStatus GetEnhanceQuestUnlockStatus() => Player.GetUnlockStatus(MainContentsUnlockIds.EnhanceItemQuest);

    public UnlockStatus GetDungeonQuestUnlockStatus() => Player.GetUnlockStatus(MainContentsUnlockIds.Dungeon);

    public UnlockStatus GetArenaUnlockStatus() => Player.GetUnlockStatus(MainContentsUnlockIds.PvPBattle);

    public UnlockStatus GetMultiUnlockStatus() => UnlockStatus.Lock;

    public UnlockStatus GetBossBattleUnlockStatus() => Player.GetUnlockStatus(MainContentsUnlockIds.BossBattleQuest);

    public int[] GetOpenPvpStatus() => questTopData.OpenPvpStatus;

    /// <summary>Only the first badge of its type counts.</summary>
    public bool UnreceivedDungeonReward() =>
        Player.UserBadges?.FirstOrDefault(badge => badge.BadgeType == (int)BadgeType.DungeonReward) is { Number: > 0 };
}
