namespace Velmar.EnhanceQuests;

/// <summary>Which enhance quests to list, and which to show first (0: none in particular).</summary>
[SceneData]
public sealed class EnhanceQuestSelectSceneData
{
    public int questType;
    public int firstViewCategoryId;
    public int firstViewQuestId;
}
