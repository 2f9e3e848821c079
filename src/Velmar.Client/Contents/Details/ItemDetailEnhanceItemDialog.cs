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
    /// <summary>By item or material category.</summary>
    static readonly Dictionary<Enum, Profile> profiles = new()
    {
        [ItemCategory.ArvExp] = new(ArvTab.Enhance, UnitEnhance),
        [ItemCategory.ArvOptionEffect] = new(ArvTab.OptionEffect, UnitOption),
        [ItemCategory.CharacterExp] = new(PilotTab.Enhance, UnitEnhance),
        [ItemCategory.PilotOptionEffect] = new(PilotTab.OptionEffect, UnitOption),
        [ItemCategory.SceneCardExp] = new(CardTab.Enhance, UnitEnhance),
        [ItemCategory.SceneCardSkill] = new(CardTab.LinkLevel, UnitLinkEnhance),
        [MaterialCategory.ArvAwakening] = new(ArvTab.OverLimit, UnitOverLimit),
        [MaterialCategory.ArvEvolve] = new(ArvTab.OverLimit, UnitOverLimit),
        [MaterialCategory.ArvLinkLevel] = new(ArvTab.LinkLevel, UnitLinkEnhance),
        [MaterialCategory.CharacterEnhance] = new(PilotTab.Enhance, UnitEnhance),
        [MaterialCategory.CharacterEvolve] = new(PilotTab.OverLimit, UnitOverLimit),
        [MaterialCategory.CharacterLinkLevel] = new(PilotTab.LinkLevel, UnitLinkEnhance),
    };

    readonly LockPopupModel enhanceLockPopupModel;

    public ItemDetailEnhanceItemDialogModel(
        Content content,
        UnitGrowingListSceneData.ListType listType,
        ObtainingQuestRepository obtainingQuestRepository,
        bool shouldBackgroundClose = true
    )
        : base(content, showObtainableRoot: true, shouldBackgroundClose)
    {
        ObtainingQuestRepository = obtainingQuestRepository;
        var profile = ((Enum?)content.ItemCategory ?? content.MaterialCategory) is { } category
            ? profiles.GetValueOrDefault(category)
            : null;
        enhanceLockPopupModel = UnlockUtility.CreateLockPopupModel(profile?.UnlockIds ?? None);
        SceneData = new(listType);
        switch (profile?.TabType)
        {
            case ArvTab tab:
                SceneData.SetArvGrowingTabType(tab);
                break;
            case PilotTab tab:
                SceneData.SetCharacterGrowingTabType(tab);
                break;
            case CardTab tab:
                SceneData.SetScenecardGrowingTabType(tab);
                break;
        }
    }

    public UnitGrowingListSceneData SceneData { get; }

    /// <summary>The opener's, handed on to the dialog that takes this one's place after a visit to the routes.</summary>
    internal ObtainingQuestRepository ObtainingQuestRepository { get; }

    /// <summary>Whether some quest drops the content.</summary>
    public bool HasObtainableQuest => HasObtainingRoot;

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
        ItemDetailEnhanceItemDialogPresenter.PrepareAndQueue(new(Content, SceneData.Type, ObtainingQuestRepository));

    /// <summary>The tab of a growth screen that uses a category, and the lock that guards it.</summary>
    sealed record Profile(Enum TabType, MainContentsUnlockIds UnlockIds);
}
