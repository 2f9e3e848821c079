/*
 * Maps each scene's list to the filter groups it offers, with one dictionary per family of lists,
 * keyed by that family's scene enum. Several lists that offer the same groups share one array, so
 * a change to that array reaches all of them. The shared arrays stand above the dictionaries
 * because static initialisers run in textual order; placed below, they would still be null when
 * the entries are built. Every scene member has an entry in its filter dictionary, so a new member
 * needs one too, or the indexer throws KeyNotFoundException. SceneCardSceneFilterSavePath is the
 * exception, since it covers only some scenes.
 */
using Velmar.Saves;
using static Velmar.Defines.FilterDefine.FilterType;

namespace Velmar.Defines;

/// <summary>Which filter groups each list offers, in the order they are shown.</summary>
public static class FilterDefine
{
    /// <summary>
    /// The numbers are written out and skip 12, so a member's position does not give its value:
    /// SetEffect is the twelfth member but has the value 13.
    /// </summary>
    public enum FilterType
    {
        Attribute = 1,
        MainWeapon = 2,
        SubWeapon = 3,
        AwakeningStatus = 4,
        WeaponCategory = 5,
        StoryCategory = 6,
        IsRandomSkill = 7,
        RandomSkillEffect = 8,
        MainParameter = 9,
        SubParameter = 10,
        Slot = 11,
        SetEffect = 13,
        IsEventEffect = 14,
        Item = 15,
        Acquire = 16,
        TitleCategory = 17,
        Rarity = 18,
        EvaluationRank = 19,
        BattleType = 20,
        Frame = 21,
        LinkLevel = 22,
        DifficultyRank = 23,
        ControlTechnique = 24,
        Belong = 25,
        ScenecardSeries = 26,
    }

    /// <summary>
    /// Values start at 1, so default(ArvSceneType), which is 0, names no scene and has no entry in
    /// ArvSceneFilterData.
    /// </summary>
    public enum ArvSceneType
    {
        ListScene = 1,
        EnhanceScene = 2,
        EvolveScene = 3,
        AwakeningScene = 4,
        Convert = 5,
        SupportEditScene = 6,
        DeckEditScene = 7,
        HomeSetting = 8,
    }

    /// <summary>
    /// Convert is 3 here, 5 in ArvSceneType and 2 in SceneCardSceneType, so a bare scene number
    /// means nothing without its enum.
    /// </summary>
    public enum CharacterSceneType
    {
        PilotListScene = 1,
        PilotEnhanceScene = 2,
        Convert = 3,
        SupportEditScene = 4,
        DeckEditScene = 5,
        HomeSetting = 6,
    }

    public enum WeaponSceneType
    {
        WeaponListScene = 1,
        WeaponEnhanceScene = 2,
        RandomSkillExtractScene = 3,
        RandomSkillTransplantScene = 4,
    }

    public enum PartsSceneType
    {
        ListScene = 1,
        EnhanceScene = 2,
    }

    /// <summary>
    /// There is no member for 3: a cast from 3 succeeds, but the value finds no entry in
    /// QuestDeckSceneFilterData.
    /// </summary>
    public enum QuestDeckSceneType
    {
        ArvListScene = 1,
        PilotLisScene = 2,
        MainWeaponListScene = 4,
        SubWeaponListScene = 5,
    }

    public enum PresentBoxSceneType
    {
        PresentBox = 1,
    }

    /// <summary>
    /// Starts at 0, unlike the other scene enums here, so an unset value means ListScene and finds
    /// its filters instead of throwing.
    /// </summary>
    public enum SceneCardSceneType
    {
        ListScene = 0,
        EnhanceScene = 1,
        Convert = 2,
        Equipment = 3,
        HomeSetting = 4,
    }

    public enum TitleSceneType
    {
        TitleSelect = 1,
    }

    /// <summary>What an Arv is: its rarity, weapon, battle type, frame, link level and difficulty.</summary>
    static readonly FilterType[] ArvTraits =
    [
        FilterType.Rarity,
        WeaponCategory,
        BattleType,
        Frame,
        LinkLevel,
        DifficultyRank,
    ];

    /// <summary>Where an Arv comes from and what it wields, for growth that takes another Arv.</summary>
    static readonly FilterType[] ArvOrigins =
    [
        FilterType.Attribute,
        MainWeapon,
        SubWeapon,
        AwakeningStatus,
        StoryCategory,
        IsEventEffect,
    ];

    /// <summary>What a pilot is: its rarity, battle type, link level, technique and side.</summary>
    static readonly FilterType[] PilotTraits = [FilterType.Rarity, BattleType, LinkLevel, ControlTechnique, Belong];

    /// <summary>A weapon by its category and its drawn skill.</summary>
    static readonly FilterType[] WeaponSkills = [WeaponCategory, IsRandomSkill, RandomSkillEffect];

    /// <summary>A part by its parameters, slot and set effect.</summary>
    static readonly FilterType[] PartsStats = [MainParameter, SubParameter, Slot, SetEffect];

    /// <summary>A scene card by its rarity, rank, battle type and series.</summary>
    static readonly FilterType[] SceneCardTraits =
    [
        FilterType.Rarity,
        FilterType.EvaluationRank,
        BattleType,
        ScenecardSeries,
    ];

    /// <summary>A scene card by its rarity and rank.</summary>
    static readonly FilterType[] SceneCardGrades = [FilterType.Rarity, FilterType.EvaluationRank];

    /// <summary>
    /// ListScene and DeckEditScene offer the same seven groups and differ only in the first two:
    /// rarity leads in the list, attribute in the deck. Both hold all of ArvTraits plus Attribute,
    /// but spelled out, so a group added to ArvTraits does not reach them by itself.
    /// </summary>
    public static readonly IReadOnlyDictionary<ArvSceneType, FilterType[]> ArvSceneFilterData = new Dictionary<
        ArvSceneType,
        FilterType[]
    >
    {
        [ArvSceneType.ListScene] =
        [
            FilterType.Rarity,
            FilterType.Attribute,
            WeaponCategory,
            BattleType,
            Frame,
            LinkLevel,
            DifficultyRank,
        ],
        [ArvSceneType.EnhanceScene] = ArvTraits,
        [ArvSceneType.EvolveScene] = ArvOrigins,
        [ArvSceneType.AwakeningScene] = ArvOrigins,
        [ArvSceneType.Convert] = ArvTraits,
        [ArvSceneType.SupportEditScene] = ArvTraits,
        [ArvSceneType.DeckEditScene] =
        [
            FilterType.Attribute,
            FilterType.Rarity,
            WeaponCategory,
            BattleType,
            Frame,
            LinkLevel,
            DifficultyRank,
        ],
        [ArvSceneType.HomeSetting] = [FilterType.Attribute, FilterType.Rarity],
    };

    /// <summary>
    /// Convert and HomeSetting narrow the choice to rarity; the other four scenes share
    /// PilotTraits, so editing that array changes all four.
    /// </summary>
    public static readonly IReadOnlyDictionary<CharacterSceneType, FilterType[]> CharacterSceneFilterData =
        new Dictionary<CharacterSceneType, FilterType[]>
        {
            [CharacterSceneType.PilotListScene] = PilotTraits,
            [CharacterSceneType.PilotEnhanceScene] = PilotTraits,
            [CharacterSceneType.Convert] = [FilterType.Rarity],
            [CharacterSceneType.SupportEditScene] = PilotTraits,
            [CharacterSceneType.DeckEditScene] = PilotTraits,
            [CharacterSceneType.HomeSetting] = [FilterType.Rarity],
        };

    /// <summary>
    /// WeaponListScene repeats the three groups of WeaponSkills and adds IsEventEffect, so a change
    /// to WeaponSkills does not reach it.
    /// </summary>
    public static readonly IReadOnlyDictionary<WeaponSceneType, FilterType[]> WeaponSceneFilterData = new Dictionary<
        WeaponSceneType,
        FilterType[]
    >
    {
        [WeaponSceneType.WeaponListScene] = [WeaponCategory, IsRandomSkill, RandomSkillEffect, IsEventEffect],
        [WeaponSceneType.WeaponEnhanceScene] = WeaponSkills,
        [WeaponSceneType.RandomSkillExtractScene] = WeaponSkills,
        [WeaponSceneType.RandomSkillTransplantScene] = WeaponSkills,
    };

    /// <summary>
    /// Both scenes hold the same array instance, so they cannot differ until one of them gets an
    /// array of its own.
    /// </summary>
    public static readonly IReadOnlyDictionary<PartsSceneType, FilterType[]> PartsSceneFilterData = new Dictionary<
        PartsSceneType,
        FilterType[]
    >
    {
        [PartsSceneType.ListScene] = PartsStats,
        [PartsSceneType.EnhanceScene] = PartsStats,
    };

    /// <summary>
    /// ArvListScene offers ArvOrigins without AwakeningStatus, and the pilots are filtered by
    /// weapon and story category, neither of which is in PilotTraits. The main and sub weapon lists
    /// have equal groups in separate arrays, so one can change without the other.
    /// </summary>
    public static readonly IReadOnlyDictionary<QuestDeckSceneType, FilterType[]> QuestDeckSceneFilterData =
        new Dictionary<QuestDeckSceneType, FilterType[]>
        {
            [QuestDeckSceneType.ArvListScene] =
            [
                FilterType.Attribute,
                MainWeapon,
                SubWeapon,
                StoryCategory,
                IsEventEffect,
            ],
            [QuestDeckSceneType.PilotLisScene] = [WeaponCategory, StoryCategory],
            [QuestDeckSceneType.MainWeaponListScene] = [WeaponCategory, IsEventEffect],
            [QuestDeckSceneType.SubWeaponListScene] = [WeaponCategory, IsEventEffect],
        };

    /// <summary>
    /// The one group still sits in an array, so that the value type matches the other filter
    /// dictionaries.
    /// </summary>
    public static readonly IReadOnlyDictionary<PresentBoxSceneType, FilterType[]> PresentBoxSceneFilterData =
        new Dictionary<PresentBoxSceneType, FilterType[]> { [PresentBoxSceneType.PresentBox] = [Item] };

    /// <summary>
    /// SceneCardGrades holds the first two groups of SceneCardTraits, so enhancing and converting
    /// go without battle type and series.
    /// </summary>
    public static readonly IReadOnlyDictionary<SceneCardSceneType, FilterType[]> SceneCardSceneFilterData =
        new Dictionary<SceneCardSceneType, FilterType[]>
        {
            [SceneCardSceneType.ListScene] = SceneCardTraits,
            [SceneCardSceneType.EnhanceScene] = SceneCardGrades,
            [SceneCardSceneType.Convert] = SceneCardGrades,
            [SceneCardSceneType.Equipment] = SceneCardTraits,
            [SceneCardSceneType.HomeSetting] = [FilterType.Rarity],
        };

    /// <summary>The lists without an entry share <see cref="SaveDataPath.SceneCardFilterSelectOptionSavePath"/>.</summary>
    public static readonly IReadOnlyDictionary<SceneCardSceneType, string> SceneCardSceneFilterSavePath =
        new Dictionary<SceneCardSceneType, string>
        {
            [SceneCardSceneType.EnhanceScene] = SaveDataPath.SceneCardFilterEnhanceSelectOptionSavePath,
            [SceneCardSceneType.Equipment] = SaveDataPath.SceneCardFilterEquipmentSelectOptionSavePath,
            [SceneCardSceneType.HomeSetting] = SaveDataPath.SceneCardFilterHomeSelectOptionSavePath,
        };

    /// <summary>
    /// Acquire and TitleCategory appear in no other dictionary here, so changing them affects the
    /// title list alone.
    /// </summary>
    public static readonly IReadOnlyDictionary<TitleSceneType, FilterType[]> TitleSceneFilterData = new Dictionary<
        TitleSceneType,
        FilterType[]
    >
    {
        [TitleSceneType.TitleSelect] = [Acquire, TitleCategory],
    };
}
