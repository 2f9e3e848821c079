using Velmar.Auth;
using Velmar.Battles;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Purchases;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.StageSelects;

namespace Velmar.EnhanceQuests;

/// <summary>
/// The battle panel of an enhance quest: its cost is one of the category's battles of the day, and with none left it
/// offers the refill, or says that none is left or that the stones are short.
/// </summary>
public sealed class EnhanceQuestBattleDetailModel : QuestBattleDetailModel
{
    readonly ReactiveProperty<bool> isVisible = new();
    readonly ReactiveProperty<int> currentQuestId = new(-1);
    readonly EnhanceQuestCureService cureService;
    readonly EnhanceQuestBattleRepository? enhanceQuestBattleRepository;
    readonly EnhanceQuestRepository? enhanceQuestRepository;
    EnhanceQuestEntity? enhanceQuestEntity;
    int categoryId;

    public EnhanceQuestBattleDetailModel(
        IBattleRepository battleRepository,
        IQuestRepository questRepository,
        EnhanceQuestCureService cureService
    )
        : base(battleRepository, questRepository)
    {
        this.cureService = cureService;
        enhanceQuestBattleRepository = battleRepository as EnhanceQuestBattleRepository;
        enhanceQuestRepository = questRepository as EnhanceQuestRepository;
        CanExecute = Challenge;
    }

    public new ReadOnlyReactiveProperty<bool> IsVisible => isVisible;

    public ReadOnlyReactiveProperty<int> CurrentQuestId => currentQuestId;

    public void SetVisible(bool visible) => isVisible.Value = visible;

    public void SetCategoryId(int categoryId) => this.categoryId = categoryId;

    protected override async Task SetEntityCore(IQuestEntity questEntity)
    {
        await base.SetEntityCore(questEntity);
        enhanceQuestEntity = questEntity as EnhanceQuestEntity;
        currentQuestId.Value = questEntity.QuestId;
    }

    /// <summary>The category's battles left, one a battle, as a running campaign may change it.</summary>
    public override void SetupBattlePoint()
    {
        var entity = (EnhanceQuestEntity)questEntity!;
        ConsumeBattlePointData[] cost =
        [
            new ConsumePlayCountBattleData(
                enhanceQuestRepository?.StageRepository.GetPlayableBattleCount(entity.CategoryId) ?? 0,
                1
            ),
        ];
        BattlePointModel.ChangeCalculator(new CampaignConsumePointCalculator(QuestType.EnhanceQuest, entity.QuestId));
        BattlePointModel.Update(cost);
    }

    /// <summary>True while a battle is left; otherwise one notice opens.</summary>
    public bool Challenge()
    {
        if (HasBattleLeft)
            return true;
        if (IsCureLimit())
            ShowPlayCountLimitDialog();
        else if (IsStoneEnough())
            cureService.ShowCureChallengeDialog(enhanceQuestEntity!);
        else
            ShowStoneLackDialog(enhanceQuestEntity!.CategoryId);
        return false;
    }

    bool HasBattleLeft => BattlePointModel.RemainCount.CurrentValue - BattlePointModel.ConsumeCount.CurrentValue >= 0;

    /// <summary>Without a battle left there is none to fetch, and the notices wait for a sortie.</summary>
    protected override bool IsSortieOpen() => HasBattleLeft && base.IsSortieOpen();

    public bool IsCureLimit() =>
        enhanceQuestRepository is { } repository
        && repository.CureCount(enhanceQuestEntity!.CategoryId) >= repository.CureMaxCount;

    public bool IsStoneEnough() =>
        EnhanceQuestCureService.GetUserStone() >= (enhanceQuestRepository?.PurchasePoint ?? int.MaxValue);

    public static void ShowPlayCountLimitDialog() => EnhanceQuestBattleRepository.ShowPlayCountLimitDialog();

    public void ShowCureChallengeDialog() => cureService.ShowCureChallengeDialog(enhanceQuestEntity!);

    /// <summary>Its shop button opens the shop, which is not waited for.</summary>
    public void ShowStoneLackDialog(int categoryId)
    {
        var lack = new StaminaCureStoneLackDialogModel(
            enhanceQuestRepository!.GetDayLimitPlayCount(categoryId),
            enhanceQuestRepository.PurchasePoint,
            isOnlyPaid: false,
            shouldBackgroundClose: true
        );
        lack.OnShop.Subscribe(_ => Scope.Current.Start(OpenShop));
        Scope.Current.Start(() => StaminaCureStoneLackDialogPresenter.Create(lack));
    }

    public static Task OpenShop() =>
        new PurchaseDialogHelper(new RegulationRepository(RequestFactory.Instance)).Show(
            (PurchaseDialogModel.TabType)new PurchaseDialogData().FirstViewIndex,
            isWaitClose: false
        );

    /// <summary>The battle repository learns where the result leads back to: this type, category and quest.</summary>
    protected override Task ExecuteCore()
    {
        if (enhanceQuestBattleRepository is { } battles && enhanceQuestRepository is { } quests)
            (battles.questType, battles.firstViewCategoryTabIndex, battles.firstViewQuestId) = (
                quests.QuestType,
                categoryId,
                questEntity!.QuestId
            );
        var sceneData = new BattlePrepareSceneData { questId = questEntity!.QuestId };
        sceneData.SetInfo(
            SceneDefine.StageSelect,
            GetText<SceneNameText>(SceneNameText.BattlePrepare),
            questEntity,
            BattlePointModel.ConsumeBattlePointData,
            enhanceQuestBattleRepository,
            enhanceQuestRepository
        );
        return TransitionInstructor.Instance.LoadScene(
            SceneDefine.BattlePrepare,
            sceneData,
            isHistoryReset: false,
            LoadingTipsType.All,
            isSceneLoading: false,
            forceTransition: false,
            loadingEndAction: null,
            LoadingType.Transition,
            isHideScenes: true
        );
    }
}

/// <summary>The shared battle panel, over an enhance quest's model.</summary>
public sealed class EnhanceQuestBattleDetailPresenter : QuestBattleDetailPresenter;
