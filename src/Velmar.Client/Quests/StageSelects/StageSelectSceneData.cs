namespace Velmar.Quests;

/// <summary>Which episode's map the stage select opens, and what it shows on entry.</summary>
public sealed class StageSelectSceneData
{
    public int episodeId = 1;

    /// <summary>Below 1 names none.</summary>
    public int questId = -1;

    /// <summary>Shows the auto-round's summary on entry; cleared once it was shown.</summary>
    public bool IsShowAutoRoundResult { get; set; }

    public static StageSelectSceneData Create(int episodeId, int questId) =>
        new() { episodeId = episodeId, questId = questId };
}
