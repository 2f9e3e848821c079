using Velmar.Apis.Quest.Story;
using Velmar.Apis.Story;
using Velmar.Networks;
using Velmar.Scenarios;

namespace Velmar.Quests;

/// <summary>
/// The reading of a story stage of the main quest. Unlike a story's own parts, the whole stage is reported under its
/// quest id, and its clear opens what follows on the map.
/// </summary>
/// <param name="partEntities">The parts of the reading: the stage's one part.</param>
public sealed class MainQuestScenarioRepository(
    IRequestFactory requestFactory,
    IEnumerable<StoryPartEntity> partEntities,
    int questId
) : ScenarioRepository(requestFactory, partEntities)
{
    public override async Task Start() => await request.Send(new StartRequest(questId));

    public override async Task<object?> Result()
    {
        var data = (await request.Send(new ResultRequest(questId))).Action;
        MoveToNextPart();
        return data;
    }

    public override PartRewardContent[] GetRewards(object? result) => (result as ResultData)?.ClearRewardContents ?? [];
}
