namespace Velmar.CharacterGrowing;

/// <summary>The pilot to grow, and the tab that is shown first.</summary>
public sealed record CharacterGrowingSceneData(long Id, CharacterGrowingSceneData.TabType Type)
{
    public enum TabType
    {
        Enhance,
        OverLimit,
        LinkLevel,
        OptionEffect,
    }

    public static CharacterGrowingSceneData Create(long id, TabType tabType) => new(id, tabType);
}

/// <summary>What the growth screen of a pilot hands back: whether the unit changed there.</summary>
public sealed record CharacterGrowingBackSceneData(bool NeedRefresh);
