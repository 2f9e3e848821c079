namespace Velmar.Quests.StageSelects;

/// <summary>Which episode's map to open, and what the step before left for it to show.</summary>
[SceneData]
public sealed class StageSelectSceneData
{
    public int episodeId = 1;

    /// <summary>The stage to focus and open; below 1 for none.</summary>
    public int questId = -1;

    /// <summary>The rewards of a story just read, shown in a dialog on arrival.</summary>
    public StoryRewardData[] StoryRewards = [];

    /// <summary>Show the summary of a finished auto-round on arrival.</summary>
    public bool IsShowAutoRoundResult;

    public static StageSelectSceneData Create(int episodeId, int questId) =>
        new() { episodeId = episodeId, questId = questId };
}
