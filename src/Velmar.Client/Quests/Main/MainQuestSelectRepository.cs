using Velmar.Apis.Quest;
using Velmar.Networks;

namespace Velmar.Quests;

/// <summary>The episodes and their stages, as the select screens need them. It lives as long as its screen.</summary>
public interface IMainQuestSelectRepository
{
    /// <summary>Null for an episode that the server does not list.</summary>
    Task<IEpisodeEntity?> GetEpisodeEntity(int episodeId);

    /// <summary>In the server's order.</summary>
    Task<IEnumerable<IEpisodeEntity>> GetEpisodeEntities();

    /// <summary>In quest-id order; the same objects on every call.</summary>
    Task<IEnumerable<MainQuestEntity>> GetQuestEntities(int episodeId);

    /// <summary>Whether each quest that a hidden stage's conditions name is cleared.</summary>
    Task<QuestUnlockData[]> GetQuestUnlockData(int conditionGroupId);

    /// <summary>The episodes of the last list received; null before the first.</summary>
    EpisodeListData[]? SelectableEpisodes { get; }
}

/// <inheritdoc cref="IMainQuestSelectRepository"/>
public sealed class MainQuestSelectRepository(IRequestFactory requestFactory) : IMainQuestSelectRepository
{
    readonly IRequest request = requestFactory.Create();
    readonly MainQuestEpisodeFactory episodeFactory = new();
    readonly MainQuestFactory questFactory = new();
    IEnumerable<IEpisodeEntity> episodeEntities = [];
    readonly Dictionary<int, IEnumerable<MainQuestEntity>> questCache = [];
    EpisodeListData[]? selectableEpisodes;

    public EpisodeListData[]? SelectableEpisodes => selectableEpisodes;

    public async Task<IEpisodeEntity?> GetEpisodeEntity(int episodeId) =>
        (await GetEpisodeEntities()).FirstOrDefault(episode => episode.EpisodeId == episodeId);

    /// <summary>An empty list is asked for again next time.</summary>
    public async Task<IEnumerable<IEpisodeEntity>> GetEpisodeEntities()
    {
        if (episodeEntities.Any())
            return episodeEntities;
        // The request has no members, so its body is empty.
        var episodes = (await request.GetResponse<QuestEpisodeResponse>(QuestEpisodeRequest.ApiPath, ""))
            .Action!
            .EpisodeList;
        selectableEpisodes = episodes;
        return episodeEntities = [.. episodes.Select(episodeFactory.CreateEpisodeEntity)];
    }

    public async Task<IEnumerable<MainQuestEntity>> GetQuestEntities(int episodeId)
    {
        if (questCache.TryGetValue(episodeId, out var cached))
            return cached;
        var listed = (await request.Send(new QuestListRequest(episodeId))).Action!.QuestLists;
        IEnumerable<MainQuestEntity> quests =
        [
            .. questFactory.MainQuestEntities(episodeId, listed).OrderBy(quest => quest.QuestId),
        ];
        return questCache[episodeId] = quests;
    }

    public async Task<QuestUnlockData[]> GetQuestUnlockData(int conditionGroupId) =>
        (await request.Send(new QuestUnlockDetailRequest(conditionGroupId))).Action!.UserQuestUnlock;
}
