namespace Velmar.SceneCardGrowing;

/// <summary>The scene card to grow, and the tab that is shown first.</summary>
public sealed record SceneCardGrowingSceneData(long Id, SceneCardGrowingSceneData.TabType Type)
{
    public enum TabType
    {
        Enhance,
        LinkLevel,
    }

    public static SceneCardGrowingSceneData Create(long id, TabType tabType) => new(id, tabType);
}
