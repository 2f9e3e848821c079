namespace Velmar.EnhanceQuests;

/// <summary>Which enhance quests to list, and which to show first (−1: none in particular).</summary>
[SceneData]
public sealed class EnhanceQuestSelectSceneData
{
    /// <summary>The type of the quests; not a quest mode.</summary>
    public int questType = 201;
    public int firstViewCategoryId = -1;
    public int firstViewQuestId = -1;

    /// <summary>The auto-round's summary is shown once the screen is.</summary>
    public bool IsShowAutoRoundResult { get; set; }

    public static EnhanceQuestSelectSceneData Create(int questType, int firstViewCategoryId, int firstViewQuestId) =>
        new()
        {
            questType = questType,
            firstViewCategoryId = firstViewCategoryId,
            firstViewQuestId = firstViewQuestId,
        };
}
