using Velmar.Dungeons;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.Dialogs;
using Velmar.Units;

namespace Velmar.Quests.StageSelects;

/// <summary>The battle panel: its stage, reward and mission pages under tabs, and the cost beside the start button.</summary>
public class QuestBattleDetailPresenter : QuestDetailPresenterBase
{
    readonly TabListPresenter stageInfoTab;
    readonly Shape attributeBackground;
    readonly AtlasImage attribute;
    readonly Label questCode;
    readonly Label questDetail;
    readonly Label recommendCombatPower;
    readonly QuestRewardInfoPresenter questRewardInfoPresenter;
    readonly EnemyUnitInfoPresenter[] enemyUnitInfoPresenters = new EnemyUnitInfoPresenter[
        QuestBattleDetailModel.MaxEnemyUnit
    ];
    readonly TabListPresenter waveToggles;
    readonly Label winCondition;
    readonly QuestMissionConditionPresenter[] conditionPresenters = new QuestMissionConditionPresenter[3];
    readonly ConsumeBattlePointPresenter battlePointPresenter;
    readonly RectNode missionComplete;
    readonly RectNode[] pages;
    readonly TabListModel waveTabs = new(4);
    QuestBattleDetailModel questBattleDetailModel = null!;

    public QuestBattleDetailPresenter()
    {
        var stagePage = Column(
                Paragraph(out questDetail, TextLook.Caption).Aligned(Anchor.TopLeft).Size(height: 56),
                Row(
                        Column(
                                Line(TextOf<QuestText>("RecommendedPower"), TextLook.SmallCaption),
                                Line(out recommendCombatPower, TextLook.KeyNumber)
                            )
                            .Gap(2)
                            .Grow(),
                        Column(
                                Line(TextOf<QuestText>("WinCondition"), TextLook.SmallCaption),
                                Line(out winCondition, TextLook.Strong)
                            )
                            .Gap(2)
                            .Grow(2)
                    )
                    .Gap(2 * Theme.Unit),
                TabGroup(
                    out waveToggles,
                    Row([
                        .. Enumerable
                            .Range(1, 4)
                            .Select(wave => Tab(string.Format(GetText<QuestText>("WaveNumber"), wave)).Grow()),
                    ])
                ),
                Row([
                        .. enemyUnitInfoPresenters.Select(
                            (_, slot) => Embed(out enemyUnitInfoPresenters[slot], $"enemy{slot + 1}")
                        ),
                    ])
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center)
            )
            .Gap(12);
        var missionPage = Column([
                .. conditionPresenters.Select((_, row) => Embed(out conditionPresenters[row], $"mission{row + 1}")),
                Row(Glyph(Glyphs.Star, Theme.Amber, 24), Line(TextOf<QuestText>("MissionAllComplete"), TextLook.Strong))
                    .Gap(Theme.Unit)
                    .As(out missionComplete),
            ])
            .Gap(Theme.Unit);
        var content = Column(
                Row(
                        Pane(new(Glyphs.Diamond, Theme.Raised))
                            .Square(48)
                            .As(out var attributePlate)
                            .Holding(AtlasSprite(out attribute).Square(28).At(Anchor.Center)),
                        Line(out questCode, TextLook.Headline)
                    )
                    .Gap(12),
                TabBar(
                    out stageInfoTab,
                    [TextOf<QuestText>("TabStage"), TextOf<QuestText>("TabReward"), TextOf<QuestText>("QuestMission")]
                ),
                Box(
                        stagePage.Along(Anchor.Top).As(out var stage),
                        Embed(out questRewardInfoPresenter).Fill().As(out var rewards),
                        missionPage.Along(Anchor.Top).As(out var missions)
                    )
                    .Grow()
            )
            .Gap(12);
        var footer = Row(
                Embed(out battlePointPresenter).Grow(),
                PositiveButton(out execute, TextOf<QuestText>("Sortie"))
            )
            .Gap(2 * Theme.Unit)
            .Aligned(Anchor.Center);
        Build(Panel(content, footer, out windowPresenter).Size(600));
        attributeBackground = attributePlate.Get<Shape>()!;
        pages = [stage, rewards, missions];
    }

    public override void Initialize(QuestDetailModelBase detailModel)
    {
        base.Initialize(detailModel);
        if (detailModel is not QuestBattleDetailModel battle)
            return;
        questBattleDetailModel = battle;
        stageInfoTab.Initialize(battle.StageInfoTabListModel);
        questRewardInfoPresenter.Initialize(battle.QuestRewardInfoModel);
        waveToggles.Initialize(waveTabs);
        for (var slot = 0; slot < enemyUnitInfoPresenters.Length; slot++)
            enemyUnitInfoPresenters[slot].Initialize(battle.EnemyUnitInfoModels[slot]);
        battlePointPresenter.Initialize(battle.BattlePointModel);
    }

    public override void Run()
    {
        base.Run();
        stageInfoTab.Run();
        questRewardInfoPresenter.Run();
        waveToggles.Run();
        battlePointPresenter.Run();
        foreach (var enemy in enemyUnitInfoPresenters)
            enemy.Run();
        var panel = questBattleDetailModel;
        panel
            .StageInfoTabListModel.TabIndex.Subscribe(index =>
            {
                for (var page = 0; page < pages.Length; page++)
                    pages[page].IsActive = page == index;
            })
            .AddTo(this);
        panel.AttributeBackGroundColor.Subscribe(color => attributeBackground.Color = color).AddTo(this);
        panel
            .EnemyAttribute.Subscribe(type =>
                attribute.Sprite = SpriteTables.Attribute.GetBundleData(type).AttributeIconSmall
            )
            .AddTo(this);
        panel.QuestCode.Subscribe(code => questCode.Text = code).AddTo(this);
        panel.QuestDetail.Subscribe(detail => questDetail.Text = detail).AddTo(this);
        panel.WinCondition.Subscribe(text => winCondition.Text = text).AddTo(this);
        panel.RecommendCombatPower.Subscribe(power => recommendCombatPower.Text = power.ToString("N0")).AddTo(this);
        panel
            .WaveCount.Subscribe(count =>
            {
                for (var wave = 0; wave < waveToggles.Presenters.Count; wave++)
                    waveToggles.Presenters[wave].Node.IsActive = wave < count;
            })
            .AddTo(this);
        panel.SelectedWaveIndex.Where(index => index >= 0).Subscribe(index => waveTabs.SetTabIndex(index)).AddTo(this);
        waveTabs.TabIndex.Subscribe(index => panel.SetWaveIndex(index).Forget()).AddTo(this);
        panel.ConditionModels.Subscribe(ShowMissions).AddTo(this);
        panel.MissionComplete.Subscribe(missionComplete.SetActive).AddTo(this);
        panel.BattlePointModel.StaminaShortfall.Subscribe(_ => ShowExecutable()).AddTo(this);
    }

    protected override void OnEntityChanged(IQuestEntity newEntity)
    {
        base.OnEntityChanged(newEntity);
        ShowExecutable();
        questRewardInfoPresenter.ResetScrollPosition();
    }

    /// <summary>Sortie greys for a locked stage, and while stamina is short; the cost row says by how much.</summary>
    void ShowExecutable() =>
        execute.SetEnabledColor(
            questBattleDetailModel.QuestEntity is { IsUnlocked: true } or { IsUnlock: true }
            && questBattleDetailModel.BattlePointModel.CurrentStaminaShortfall == 0
                ? ButtonComponent.EnableColor
                : ButtonComponent.DisableColor
        );

    protected override void OnDestroy() => questBattleDetailModel?.Release();

    /// <summary>Rows beyond the missions keep what they showed, hidden.</summary>
    void ShowMissions(QuestMissionConditionModel[] rows)
    {
        for (var row = 0; row < conditionPresenters.Length; row++)
        {
            conditionPresenters[row].Node.IsActive = row < rows.Length;
            if (row >= rows.Length)
                continue;
            conditionPresenters[row].Initialize(rows[row]);
            conditionPresenters[row].Run();
        }
    }
}
