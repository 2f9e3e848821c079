namespace Velmar.ArvGrowing;

/// <summary>The Arv to grow, and the tab that is shown first.</summary>
public sealed record ArvGrowingSceneData(long Id, ArvGrowingSceneData.TabType Type)
{
    public enum TabType
    {
        Enhance = 0,
        OverLimit = 1,
        LinkLevel = 2,
        OptionEffect = 3,
    }

    public static ArvGrowingSceneData Create(long id, TabType tabType) => new(id, tabType);
}

/// <summary>Tells the screen underneath whether growth changed an Arv.</summary>
public sealed record ArvGrowingBackSceneData(bool NeedRefresh)
{
    public static ArvGrowingBackSceneData Create(bool needRefresh) => new(needRefresh);
}
