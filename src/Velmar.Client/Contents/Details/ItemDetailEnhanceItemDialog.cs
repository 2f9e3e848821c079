using Velmar.Contents;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.Lock;
using Velmar.Rewards;
using Velmar.UnitGrowingList;
using static Velmar.Defines.ItemDefine;
using static Velmar.MainContentsUnlockIds;
using ArvTab = Velmar.ArvGrowing.ArvGrowingSceneData.TabType;
using CardTab = Velmar.SceneCardGrowing.SceneCardGrowingSceneData.TabType;
using PilotTab = Velmar.CharacterGrowing.CharacterGrowingSceneData.TabType;

namespace Velmar.ItemList;

/// <summary>The details of something that units are grown with, and the way to the tab that uses it.</summary>
public sealed class ItemDetailEnhanceItemDialogModel : ItemDetailDialogModel
{
    readonly IReadOnlyDictionary<ItemCategory, Profile<ArvTab>> itemArvTabTypeMap;
    readonly IReadOnlyDictionary<ItemCategory, Profile<PilotTab>> itemCharaTabTypeMap;
    readonly IReadOnlyDictionary<ItemCategory, Profile<CardTab>> itemScenecardTabTypeMap;
    readonly IReadOnlyDictionary<MaterialCategory, Profile<ArvTab>> materialArvTabTypeMap;
    readonly IReadOnlyDictionary<MaterialCategory, Profile<PilotTab>> materialCharaTabTypeMap;
    readonly LockPopupModel enhanceLockPopupModel;

    public ItemDetailEnhanceItemDialogModel(
        Content content,
        UnitGrowingListSceneData.ListType listType,
        ObtainingQuestRepository obtainingQuestRepository,
        bool shouldBackgroundClose
    )
        : base(content, showObtainableRoot: true, shouldBackgroundClose)
    {
        itemArvTabTypeMap = new Dictionary<ItemCategory, Profile<ArvTab>>
        {
            [ItemCategory.ArvExp] = new(ArvTab.Enhance, UnitEnhance),
            [ItemCategory.ArvOptionEffect] = new(ArvTab.OptionEffect, UnitOption),
        };
        itemCharaTabTypeMap = new Dictionary<ItemCategory, Profile<PilotTab>>
        {
            [ItemCategory.CharacterExp] = new(PilotTab.Enhance, UnitEnhance),
            [ItemCategory.PilotOptionEffect] = new(PilotTab.OptionEffect, UnitOption),
        };
        itemScenecardTabTypeMap = new Dictionary<ItemCategory, Profile<CardTab>>
        {
            [ItemCategory.SceneCardExp] = new(CardTab.Enhance, UnitEnhance),
            [ItemCategory.SceneCardSkill] = new(CardTab.LinkLevel, UnitLinkEnhance),
        };
        materialArvTabTypeMap = new Dictionary<MaterialCategory, Profile<ArvTab>>
        {
            [MaterialCategory.ArvAwakening] = new(ArvTab.OverLimit, UnitOverLimit),
            [MaterialCategory.ArvEvolve] = new(ArvTab.OverLimit, UnitOverLimit),
            [MaterialCategory.ArvLinkLevel] = new(ArvTab.LinkLevel, UnitLinkEnhance),
        };
        materialCharaTabTypeMap = new Dictionary<MaterialCategory, Profile<PilotTab>>
        {
            [MaterialCategory.CharacterEnhance] = new(PilotTab.Enhance, UnitEnhance),
            [MaterialCategory.CharacterEvolve] = new(PilotTab.OverLimit, UnitOverLimit),
            [MaterialCategory.CharacterLinkLevel] = new(PilotTab.LinkLevel, UnitLinkEnhance),
        };
        ObtainingQuestRepository = obtainingQuestRepository;
        HasObtainableQuest = ContentDialog.HasObtainableQuest(content);
        SceneData = new(listType);
        enhanceLockPopupModel = UnlockUtility.CreateLockPopupModel(SetTab(content));
    }

    /// <summary>
    /// Points the list at the tab that uses the content, and gives the lock of that tab. The content's own kind decides
    /// which tables are asked, so that a material never takes the tab of an item that has the same id.
    /// </summary>
    MainContentsUnlockIds SetTab(Content content)
    {
        if (content.ItemCategory is { } item)
        {
            if (itemArvTabTypeMap.TryGetValue(item, out var arv))
                return Set(arv, SceneData.SetArvGrowingTabType);
            if (itemCharaTabTypeMap.TryGetValue(item, out var pilot))
                return Set(pilot, SceneData.SetCharacterGrowingTabType);
            if (itemScenecardTabTypeMap.TryGetValue(item, out var card))
                return Set(card, SceneData.SetScenecardGrowingTabType);
        }
        else if (content.MaterialCategory is { } material)
        {
            if (materialArvTabTypeMap.TryGetValue(material, out var arv))
                return Set(arv, SceneData.SetArvGrowingTabType);
            if (materialCharaTabTypeMap.TryGetValue(material, out var pilot))
                return Set(pilot, SceneData.SetCharacterGrowingTabType);
        }
        return None;

        static MainContentsUnlockIds Set<T>(Profile<T> profile, Action<T> setTab)
            where T : struct, Enum
        {
            setTab(profile.TabType);
            return profile.UnlockIds;
        }
    }

    public UnitGrowingListSceneData SceneData { get; }

    /// <summary>The opener's, handed on to the dialog that takes this one's place after a visit to the routes.</summary>
    internal ObtainingQuestRepository ObtainingQuestRepository { get; }

    /// <summary>Whether some quest drops the content.</summary>
    public bool HasObtainableQuest { get; }

    /// <summary>The icon, and then whatever else the dialog's asset manager still has to read.</summary>
    public override async Task Prepare()
    {
        await base.Prepare();
        await AssetManager.Wait();
    }

    public Task Enhance() =>
        enhanceLockPopupModel.IsUnlocked
            ? LeaveFor(TransitionToUnitListScene)
            : enhanceLockPopupModel.PerformanceLockCondition();

    /// <summary>Opens the list of units that the content grows, on the tab that uses it.</summary>
    public Task TransitionToUnitListScene() => GrowingEntry.Open(SceneData);

    /// <summary>Gives way to the list of quests that drop the content, and comes back after it.</summary>
    public Task OpenQuestList() => OpenObtainingQuest();

    public override Task ReOpen() =>
        ItemDetailEnhanceItemDialogPresenter.PrepareAndQueue(
            new(Content, SceneData.Type, ObtainingQuestRepository, shouldBackgroundClose: true)
        );

    /// <summary>The tab of a growth screen that uses a category, and the lock that guards it.</summary>
    public sealed class Profile<T>(T tabType, MainContentsUnlockIds unlockIds)
        where T : struct, Enum
    {
        public T TabType { get; set; } = tabType;

        public MainContentsUnlockIds UnlockIds { get; } = unlockIds;
    }
}
