using Stowmere;
using Velmar.Battles;
using Velmar.BossBattleEvent;
using Velmar.BossBattleEvent.Quest;
using Velmar.Contents;
using Velmar.Dungeons;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.Dialogs;
using Velmar.Saves;
using Velmar.Units;

namespace Velmar.Quests.StageSelects;

/// <summary>
/// The panel of a stage that is fought: its attribute and power, how it is won, its enemies wave by wave, its rewards,
/// its missions and its cost. Its execute step is the way into battle preparation.
/// </summary>
[ReadOnlyViews]
public partial class QuestBattleDetailModel : QuestDetailModelBase
{
    public static readonly Color PowerAttributeColor = new(105 / 255f, 29 / 255f, 27 / 255f, 1);
    public static readonly Color SpeedAttributeColor = new(27 / 255f, 60 / 255f, 105 / 255f, 1);
    public static readonly Color TechnicalAttributeColor = new(13 / 255f, 70 / 255f, 51 / 255f, 1);
    public static readonly Color Type4AttributeColor = new(109 / 255f, 64 / 255f, 0 / 255f, 1);
    public static readonly Color Type5AttributeColor = new(74 / 255f, 14 / 255f, 120 / 255f, 1);
    public const int MaxEnemyUnit = 4;

    readonly ReactiveProperty<Color> attributeBackGroundColor = new(PowerAttributeColor);
    readonly ReactiveProperty<AttributeType> enemyAttribute = new(AttributeType.Red);

    /// <summary>The stage's code on the map; empty in the modes that have no map.</summary>
    readonly ReactiveProperty<string> questCode = new("");
    readonly ReactiveProperty<string> questName = new("");
    readonly ReactiveProperty<int> recommendCombatPower = new();
    readonly ReactiveProperty<string> winCondition = new("");
    readonly ReactiveProperty<int> selectedWaveIndex = new(-1);

    /// <summary>Rare waves are not counted: they come by chance.</summary>
    readonly ReactiveProperty<int> waveCount = new();
    readonly ReactiveProperty<bool> missionComplete = new();
    readonly ReactiveProperty<QuestMissionConditionModel[]> conditionModels = new([]);
    readonly EnemyIconFactory enemyIconFactory = new(null, isCleared: false, isSmallSize: true);
    readonly IIconRepository arvIconRepository;
    readonly IIconRepository pilotIconRepository;
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);

    /// <summary>The clicks of the mission rewards' icons, held until the panel is released.</summary>
    readonly CompositeDisposable disposable = [];
    IWaveEntity[]? iconWaves;
    readonly IBattleRepository battleRepository;
    readonly IQuestRepository questRepository;
    QuestBattleAssetsAhead? battleAssetsAhead;

    /// <summary>Whether what the menus kept went for a battle whose files have not all come in yet.</summary>
    bool isPackingDue;

    /// <param name="battleRepository">Handed to battle preparation with the quest repository and the cost of one battle.</param>
    public QuestBattleDetailModel(IBattleRepository battleRepository, IQuestRepository questRepository)
    {
        (this.battleRepository, this.questRepository) = (battleRepository, questRepository);
        StageInfoTabListModel = new([new(), new(), new()], firstViewIndex: 0);
        StageInfoTabListModel.SetTabIndex(0);
        contentModelFactory.Refresh();
        EnemyUnitInfoModels = EnemyUnitInfoModel.CreateSlots(
            MaxEnemyUnit,
            enemyIconFactory,
            out arvIconRepository,
            out pilotIconRepository
        );
        BattlePointModel = new(
            [new ConsumeBattlePointData(0)],
            new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond),
            calculator: null
        );
    }

    /// <summary>What one battle costs, shown with the campaigns and against the player's stamina.</summary>
    public ConsumeBattlePointModel BattlePointModel { get; }

    /// <summary>The slots of the selected wave's enemies.</summary>
    public IReadOnlyList<EnemyUnitInfoModel> EnemyUnitInfoModels { get; }

    public QuestRewardInfoModel QuestRewardInfoModel { get; } = new();

    public TabListModel StageInfoTabListModel { get; }

    public override void Prepare(IAssetManager assetManager)
    {
        base.Prepare(assetManager);
        foreach (var slot in EnemyUnitInfoModels)
            slot.Prepare(assetManager);
        QuestRewardInfoModel.Prepare(assetManager);
        battleAssetsAhead = new(assetManager);
    }

    protected override async Task SetEntityCore(IQuestEntity entity)
    {
        questCode.Value = entity is MainQuestEntity main ? main.QuestCode : "";
        enemyAttribute.Value = (AttributeType)entity.RecommendAttribute;
        SetAttributeBackGroundColor(enemyAttribute.Value);
        winCondition.Value = entity.BattleFinishCondition.GetWinText() ?? "";
        questName.Value = entity.QuestName;
        recommendCombatPower.Value = entity.RecommendCombatPower;
        SetupBattlePoint();
        await QuestRewardInfoModel.UpdateReward(entity);
        await SetWaveInfo(entity.Waves);
        SetQuestMissionInfo(entity.Missions);
        FetchBattleAssetsAhead(entity);
    }

    /// <summary>
    /// The files of the stage's battle with the deck that battle preparation shows first, fetched while the player
    /// reads the panel; the Sortie hands them over. What the menu screens keep for their next visit is let go as the
    /// fetch begins, and those of the stage shown before once these are in.
    /// </summary>
    void FetchBattleAssetsAhead(IQuestEntity entity)
    {
        if (!IsSortieOpen() || battleAssetsAhead is null)
            return;
        var decks = new BattlePrepareSceneData { QuestEntity = entity }.CreateDeckRepository();
        isPackingDue |= TransitionManager.MakeRoomForBattle();
        Scope.Current.Start(async () =>
        {
            if (!await battleAssetsAhead.Fetch(entity, DeckSelectModel.FirstDeckData(decks, SaveData.Instance)))
                return;
            if (isPackingDue)
                Application.PackWhenStill();
            isPackingDue = false;
        });
    }

    /// <summary>
    /// Whether a sortie of the stage shown would go, asked before its battle is fetched ahead: a mode whose check of the
    /// tap tells the player why not answers here without a word.
    /// </summary>
    protected virtual bool IsSortieOpen() => CanExecute?.Invoke() != false;

    /// <summary>Closed, the panel holds no battle; reopened, it fetches afresh.</summary>
    protected override void OnCancel() => Scope.Current.Start(() => battleAssetsAhead?.Release());

    /// <summary>
    /// Battle preparation is where the deck is chosen and the cost is checked. It gets the uncorrected cost, and applies
    /// the campaigns itself.
    /// </summary>
    protected override Task ExecuteCore()
    {
        var sceneData = new BattlePrepareSceneData { questId = questEntity!.QuestId };
        sceneData.SetInfo(
            SceneDefine.StageSelect,
            GetText<SceneNameText>(SceneNameText.BattlePrepare),
            questEntity,
            BattlePointModel.ConsumeBattlePointData,
            battleRepository,
            questRepository
        );
        sceneData.BattleAssetsAhead = battleAssetsAhead;
        return TransitionInstructor.Instance.LoadScene(SceneDefine.BattlePrepare, sceneData);
    }

    /// <summary>
    /// A boss-battle event's EX quest costs one of the day's plays, and has it unless the day's limit is reached; every
    /// other quest costs its stamina.
    /// </summary>
    public virtual void SetupBattlePoint()
    {
        ConsumeBattlePointData cost = questEntity
            is BossBattleEventQuestEntity { QuestType: BossBattleEventQuestType.ExQuset } ex
            ? new ConsumePlayCountBattleData(ex.IsDayLimitOver ? 0 : 1, lostPoint: 1)
            : new ConsumeBattlePointData(questEntity!.LostPoint);
        BattlePointModel.ChangeCalculator(
            new CampaignConsumePointCalculator(questEntity.GetQuestType(), questEntity!.QuestId)
        );
        BattlePointModel.Update([cost]);
    }

    public async Task SetWaveInfo(IWaveEntity[] waves)
    {
        UseWaves(waves);
        await SetWaveIndex(0);
    }

    /// <summary>The icons are those of the quest shown now, even while its panel still fills after a quick change.</summary>
    void UseWaves(IWaveEntity[] waves)
    {
        if (ReferenceEquals(waves, iconWaves))
            return;
        iconWaves = waves;
        waveCount.Value = waves.Count(wave => !wave.IsRare);
        enemyIconFactory.SetEntities(waves.SelectMany(wave => wave.Enemies));
        arvIconRepository.Refresh();
    }

    public async Task SetWaveIndex(int index)
    {
        if (questEntity is null)
            return;
        UseWaves(questEntity.Waves);
        selectedWaveIndex.Value = index;
        if (index < questEntity.Waves.Length)
            await SetEnemyInfo(questEntity.Waves[index]);
    }

    /// <summary>A new main quest keeps the enemies that the player may not look at yet unknown.</summary>
    public async Task SetEnemyInfo(IWaveEntity waveEntity)
    {
        var hidesUnseen = questEntity.GetQuestType() == QuestType.MainQuest && questEntity!.IsNew;
        for (var slot = 0; slot < EnemyUnitInfoModels.Count; slot++)
        {
            var enemy = slot < waveEntity.Enemies.Length ? waveEntity.Enemies[slot] : null;
            EnemyUnitInfoModels[slot].SetEnemyEntity(enemy, enemy is not null && hidesUnseen && !enemy.IsViewProfile);
        }
        await assetManager.Wait();
    }

    public void SetQuestMissionInfo(IQuestMission[] missions)
    {
        QuestMissionConditionModel[] rows =
        [
            .. missions.Select(mission => new QuestMissionConditionModel(mission, contentModelFactory)),
        ];
        foreach (var row in rows)
        {
            row.Prepare(assetManager);
            if (row.Content is { } reward)
                SubscribeOnClick(reward);
        }
        conditionModels.Value = rows;
        missionComplete.Value = rows.All(row => row.IsComplete);
    }

    /// <summary>Gray and none keep the colour that was there.</summary>
    public void SetAttributeBackGroundColor(AttributeType attribute)
    {
        Color? color = attribute switch
        {
            AttributeType.Red => PowerAttributeColor,
            AttributeType.Blue => SpeedAttributeColor,
            AttributeType.Green => TechnicalAttributeColor,
            AttributeType.Yellow => Type4AttributeColor,
            AttributeType.Purple => Type5AttributeColor,
            _ => null,
        };
        if (color is { } known)
            attributeBackGroundColor.Value = known;
    }

    /// <summary>A click on the icon opens the content's details.</summary>
    public void SubscribeOnClick(ContentModel contentModel) =>
        disposable.Add(contentModel.OnClick.Subscribe(_ => Scope.Current.Start(() => contentModel.ShowDetail())));

    public void Release()
    {
        Scope.Current.Start(() => battleAssetsAhead?.Release());
        disposable.Dispose();
        QuestRewardInfoModel.Release();
        BattlePointModel.Dispose();
    }
}
