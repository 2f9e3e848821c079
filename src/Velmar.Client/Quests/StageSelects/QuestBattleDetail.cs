using Stowmere;
using Velmar.Battles;
using Velmar.Contents;
using Velmar.Networks;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.Dialogs;
using Velmar.Units;

namespace Velmar.Quests.StageSelects;

/// <summary>
/// The panel of a stage that is fought: its attribute and power, how it is won, its enemies wave by wave, its rewards,
/// its missions and its cost. Its execute step is the way into battle preparation.
/// </summary>
public sealed class QuestBattleDetailModel : QuestDetailModelBase
{
    public static readonly Color PowerAttributeColor = new(105 / 255f, 29 / 255f, 27 / 255f, 1);
    public static readonly Color SpeedAttributeColor = new(27 / 255f, 60 / 255f, 105 / 255f, 1);
    public static readonly Color TechnicalAttributeColor = new(13 / 255f, 70 / 255f, 51 / 255f, 1);
    public static readonly Color Type4AttributeColor = new(109 / 255f, 64 / 255f, 0 / 255f, 1);
    public static readonly Color Type5AttributeColor = new(74 / 255f, 14 / 255f, 120 / 255f, 1);
    public const int MaxEnemyUnit = 4;

    readonly ReactiveProperty<Color> attributeBackGroundColor = new(PowerAttributeColor);
    readonly ReactiveProperty<AttributeType> enemyAttribute = new(AttributeType.Red);
    readonly ReactiveProperty<string> questCode = new("");
    readonly ReactiveProperty<string> questName = new("");
    readonly ReactiveProperty<string> questDetail = new("");
    readonly ReactiveProperty<int> recommendCombatPower = new();
    readonly ReactiveProperty<string> winCondition = new("");
    readonly ReactiveProperty<int> selectedWaveIndex = new(-1);
    readonly ReactiveProperty<int> waveCount = new();
    readonly ReactiveProperty<bool> missionComplete = new();
    readonly ReactiveProperty<int> consumePoint = new();
    readonly ReactiveProperty<QuestMissionConditionModel[]> conditionModels = new([]);
    readonly ReactiveProperty<EnemySlot[]> enemies = new([]);
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    readonly IQuestRepository questRepository;

    /// <param name="questRepository">Handed to battle preparation, with the cost of one battle.</param>
    public QuestBattleDetailModel(IQuestRepository questRepository)
    {
        this.questRepository = questRepository;
        StageInfoTabListModel = new([new(), new(), new()], firstViewIndex: 0);
        StageInfoTabListModel.SetTabIndex(0);
        StaminaInfo = new(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
    }

    public ReadOnlyReactiveProperty<Color> AttributeBackGroundColor => attributeBackGroundColor;

    public ReadOnlyReactiveProperty<AttributeType> EnemyAttribute => enemyAttribute;

    public ReadOnlyReactiveProperty<string> QuestCode => questCode;

    public ReadOnlyReactiveProperty<string> QuestName => questName;

    public ReadOnlyReactiveProperty<string> QuestDetail => questDetail;

    public ReadOnlyReactiveProperty<int> RecommendCombatPower => recommendCombatPower;

    public ReadOnlyReactiveProperty<string> WinCondition => winCondition;

    public ReadOnlyReactiveProperty<int> SelectedWaveIndex => selectedWaveIndex;

    /// <summary>Rare waves are not counted: they come by chance.</summary>
    public ReadOnlyReactiveProperty<int> WaveCount => waveCount;

    public ReadOnlyReactiveProperty<bool> MissionComplete => missionComplete;

    /// <summary>What one battle costs now, with the campaigns.</summary>
    public ReadOnlyReactiveProperty<int> ConsumePoint => consumePoint;

    /// <summary>The player's stamina, which the cost is shown against.</summary>
    public StaminaInfo StaminaInfo { get; }

    public ReadOnlyReactiveProperty<QuestMissionConditionModel[]> ConditionModels => conditionModels;

    /// <summary>The enemies of the selected wave, at most <see cref="MaxEnemyUnit"/>.</summary>
    public ReadOnlyReactiveProperty<EnemySlot[]> Enemies => enemies;

    public QuestRewardInfoModel QuestRewardInfoModel { get; } = new();

    public TabListModel StageInfoTabListModel { get; }

    public override void Prepare(IAssetManager assetManager)
    {
        base.Prepare(assetManager);
        QuestRewardInfoModel.Prepare(assetManager);
    }

    protected override async Task SetEntityCore(IQuestEntity entity)
    {
        questCode.Value = entity is MainQuestEntity main ? main.QuestCode : "";
        enemyAttribute.Value = entity.RecommendAttribute;
        SetAttributeBackGroundColor(entity.RecommendAttribute);
        winCondition.Value = entity.BattleFinishCondition.GetWinText() ?? "";
        questName.Value = entity.QuestName;
        questDetail.Value = entity.QuestDetail;
        recommendCombatPower.Value = entity.RecommendCombatPower;
        SetupBattlePoint();
        await QuestRewardInfoModel.UpdateReward(entity);
        await SetWaveInfo(entity.Waves);
        SetQuestMissionInfo(entity.Missions);
    }

    /// <summary>Battle preparation is where the deck is chosen and the cost is checked; it opens with this quest.</summary>
    protected override Task ExecuteCore()
    {
        var sceneData = new BattlePrepareSceneData { questId = questEntity!.QuestId };
        sceneData.SetInfo(
            SceneDefine.StageSelect,
            GetText<SceneNameText>(SceneNameText.BattlePrepare),
            questEntity,
            [new ConsumeBattlePointData(questEntity.LostPoint)],
            new BattleRepository(RequestFactory.Instance),
            questRepository
        );
        return TransitionInstructor.Instance.LoadScene(SceneDefine.BattlePrepare, sceneData);
    }

    public void SetupBattlePoint() => consumePoint.Value = questRepository.GetConsumePoint(questEntity!);

    public async Task SetWaveInfo(IWaveEntity[] waves)
    {
        waveCount.Value = waves.Count(wave => !wave.IsRare);
        await SetWaveIndex(0);
    }

    public async Task SetWaveIndex(int index)
    {
        if (questEntity is null)
            return;
        selectedWaveIndex.Value = index;
        if (index < questEntity.Waves.Length)
            await SetEnemyInfo(questEntity.Waves[index]);
    }

    /// <summary>A new main quest keeps the enemies that the player may not look at yet unknown.</summary>
    public async Task SetEnemyInfo(IWaveEntity waveEntity)
    {
        var hidesUnseen = questEntity.GetQuestType() == QuestType.MainQuest && questEntity!.IsNew;
        enemies.Value =
        [
            .. waveEntity
                .Enemies.Take(MaxEnemyUnit)
                .Select(
                    (enemy, place) =>
                    {
                        var isUnknown = hidesUnseen && !enemy.IsViewProfile;
                        var icon = new EnemyUnitIconModel(
                            new EnemyIconData(enemy, place, isUnknown, isSmallSize: true)
                        );
                        icon.Prepare(assetManager);
                        return new EnemySlot(icon, isUnknown);
                    }
                ),
        ];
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
                QuestRewardInfoModel.SubscribeOnClick(reward);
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

    public void Release()
    {
        QuestRewardInfoModel.Release();
        StaminaInfo.Dispose();
    }

    /// <summary>An enemy of the selected wave, shown as a question mark until the player may know it.</summary>
    public sealed record EnemySlot(EnemyUnitIconModel Icon, bool IsUnknown);
}
