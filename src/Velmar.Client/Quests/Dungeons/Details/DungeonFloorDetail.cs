using Performances;
using Velmar.Contents;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.StageSelects;

namespace Velmar.Dungeons;

/// <summary>
/// A floor's panel: its number and condition icons, the enemies of the wave chosen, and on its second page the
/// first-clear reward and the daily ones, stamped once the floor has been cleared.
/// </summary>
public sealed partial class DungeonFloorDetailPresenter : QuestDetailPresenterBase
{
    readonly Label floorDetailInfo;
    readonly AtlasImage enemyAttribute;
    readonly TabListPresenter stageInfoTab;
    readonly DungeonDeckLimitPresenter dungeonDeckLimitPresenter;
    readonly AcquiredRewardIconContentPerformer firstClearAcquiredRewardIconContent;
    readonly AcquiredRewardIconContentPerformer[] dailyAcquiredRewardIconContents =
        new AcquiredRewardIconContentPerformer[DungeonFloorDetailModel.MaxDailyReward];
    readonly EnemyUnitInfoPresenter[] enemyUnitInfoPresenters = new EnemyUnitInfoPresenter[
        QuestBattleDetailModel.MaxEnemyUnit
    ];
    readonly TabListPresenter waveToggles;
    readonly Label recommendCombatPower;
    readonly Label winCondition;
    readonly RectNode noDailyReward;
    readonly RectNode[] pages;
    readonly ConsumeBattlePointPresenter battlePointPresenter;
    readonly TabListModel waveTabs = new(4);
    DungeonFloorDetailModel floorModel = null!;

    public override void Initialize(QuestDetailModelBase detailModel)
    {
        base.Initialize(detailModel);
        floorModel = (DungeonFloorDetailModel)detailModel;
        stageInfoTab.Initialize(floorModel.StageInfoTabListModel);
        dungeonDeckLimitPresenter.Initialize(floorModel.DungeonDeckLimitModel);
        waveToggles.Initialize(waveTabs);
        for (var slot = 0; slot < enemyUnitInfoPresenters.Length; slot++)
            enemyUnitInfoPresenters[slot].Initialize(floorModel.EnemyUnitInfoModels[slot]);
        battlePointPresenter.Initialize(floorModel.BattlePointModel);
    }

    public override void Run()
    {
        base.Run();
        var panel = floorModel;
        panel
            .SelectFloorNo.Subscribe(floor =>
                floorDetailInfo.Text = string.Format(GetText<DungeonText>("FloorDetailInfo"), floor)
            )
            .AddTo(this);
        stageInfoTab.Run();
        panel
            .StageInfoTabListModel.TabIndex.Subscribe(index =>
            {
                for (var page = 0; page < pages.Length; page++)
                    pages[page].IsActive = page == index;
            })
            .AddTo(this);
        panel.ConditionGroupId.Subscribe(_ => dungeonDeckLimitPresenter.Run()).AddTo(this);
        waveToggles.Run();
        panel
            .WaveCount.Subscribe(count =>
            {
                for (var wave = 0; wave < waveToggles.Presenters.Count; wave++)
                    waveToggles.Presenters[wave].Node.IsActive = wave < count;
            })
            .AddTo(this);
        panel.SelectedWaveIndex.Where(index => index >= 0).Subscribe(index => waveTabs.SetTabIndex(index)).AddTo(this);
        waveTabs.TabIndex.Subscribe(index => panel.SetWaveIndex(index).Forget()).AddTo(this);
        foreach (var enemy in enemyUnitInfoPresenters)
            enemy.Run();
        panel
            .EnemyAttribute.Subscribe(type =>
                enemyAttribute.Sprite = SpriteTables.Attribute.GetBundleData(type).AttributeIconSmall
            )
            .AddTo(this);
        panel.RecommendCombatPower.Subscribe(power => recommendCombatPower.Text = power.ToString("N0")).AddTo(this);
        panel.WinCondition.Subscribe(text => winCondition.Text = text).AddTo(this);
        panel.FirstRewardIconModel.Subscribe(icon => ShowReward(firstClearAcquiredRewardIconContent, icon)).AddTo(this);
        panel
            .DailyRewardIconModels.Subscribe(icons =>
            {
                for (var slot = 0; slot < dailyAcquiredRewardIconContents.Length; slot++)
                    ShowReward(dailyAcquiredRewardIconContents[slot], icons.ElementAtOrDefault(slot));
                noDailyReward.IsActive = icons.All(icon => icon is null);
            })
            .AddTo(this);
        battlePointPresenter.Run();
    }

    /// <summary>Shown only with a reward; stamped when the floor has been cleared before.</summary>
    void ShowReward(AcquiredRewardIconContentPerformer performer, ContentModel? icon)
    {
        performer.Node.IsActive = icon is not null;
        if (icon is null)
            return;
        performer.Initialize(floorModel.IsClearedOnce);
        performer.ContentIconPresenter.UpdateContent(icon);
    }
}
