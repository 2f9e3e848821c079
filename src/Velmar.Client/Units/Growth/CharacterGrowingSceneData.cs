namespace Velmar.CharacterGrowing;

/// <summary>The pilot to grow, and the tab that is shown first.</summary>
public sealed record CharacterGrowingSceneData(long Id, CharacterGrowingSceneData.TabType Type)
{
    public enum TabType
    {
        Enhance = 0,
        OverLimit = 1,
        LinkLevel = 2,
        OptionEffect = 3,
    }

    public static CharacterGrowingSceneData Create(long id, TabType tabType) => new(id, tabType);
}

/// <summary>Tells the screen underneath whether growth changed the pilot.</summary>
public sealed record CharacterGrowingBackSceneData(bool NeedRefresh)
{
    public static CharacterGrowingBackSceneData Create(bool needRefresh) => new(needRefresh);
}
