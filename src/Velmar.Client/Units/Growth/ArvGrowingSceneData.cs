namespace Velmar.ArvGrowing;

/// <summary>The Arv to grow, and the tab that is shown first.</summary>
public sealed record ArvGrowingSceneData(long Id, ArvGrowingSceneData.TabType Type)
{
    public enum TabType
    {
        Enhance,
        OverLimit,
        LinkLevel,
        OptionEffect,
    }

    public static ArvGrowingSceneData Create(long id, TabType tabType) => new(id, tabType);
}

/// <summary>What the growth screen of an Arv hands back: whether the unit changed there.</summary>
public sealed record ArvGrowingBackSceneData(bool NeedRefresh);
