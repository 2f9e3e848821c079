using Velmar.Apis.Story;
using Velmar.Networks;

namespace Velmar.Stories;

/// <summary>The player's progress in the stories of a series.</summary>
public interface IStoryListRepository
{
    Task<StoryData[]> GetStoryList(int seriesId);
}

/// <inheritdoc/>
public sealed class StoryListRepository(IRequestFactory requestFactory) : IStoryListRepository
{
    readonly IRequest request = requestFactory.Create();

    /// <summary>The stories released to the player; a part that a story does not list is still locked.</summary>
    public async Task<StoryData[]> GetStoryList(int seriesId) =>
        (await request.Send(new StoryListRequest(seriesId))).Action.ReleaseStories;
}
