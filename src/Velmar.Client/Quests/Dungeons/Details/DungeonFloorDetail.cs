using Performances;
using Velmar.Contents;
using Velmar.Quests.StageSelects;

namespace Velmar.Dungeons;

/// <summary>
/// A floor's panel: its number and condition icons, the enemies of the wave chosen, and on its second page the
/// first-clear reward and the daily ones, stamped once the floor has been cleared. Its challenge is the screen's.
/// </summary>
public sealed partial class DungeonFloorDetailPresenter : QuestDetailPresenterBase
{
    readonly Label floorDetailInfo;
    readonly TabListPresenter stageInfoTab;
    readonly DungeonDeckLimitPresenter dungeonDeckLimitPresenter;
    readonly AcquiredRewardIconContentPerformer firstClearAcquiredRewardIconContent;
    readonly AcquiredRewardIconContentPerformer[] dailyAcquiredRewardIconContents =
        new AcquiredRewardIconContentPerformer[DungeonFloorDetailModel.MaxDailyReward];
    readonly BattleStagePage stagePage = new();
    readonly RectNode[] pages;
    DungeonFloorDetailModel floorModel = null!;

    public override void Initialize(QuestDetailModelBase detailModel)
    {
        base.Initialize(detailModel);
        floorModel = (DungeonFloorDetailModel)detailModel;
        stageInfoTab.Initialize(floorModel.StageInfoTabListModel);
        dungeonDeckLimitPresenter.Initialize(floorModel.DungeonDeckLimitModel);
        stagePage.Initialize(floorModel);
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
        ShowPages(panel.StageInfoTabListModel, pages);
        panel.ConditionGroupId.Subscribe(_ => dungeonDeckLimitPresenter.Run()).AddTo(this);
        stagePage.Run(panel, this);
        panel.FirstRewardIconModel.Subscribe(icon => ShowReward(firstClearAcquiredRewardIconContent, icon)).AddTo(this);
        panel
            .DailyRewardIconModels.Subscribe(icons =>
            {
                for (var slot = 0; slot < dailyAcquiredRewardIconContents.Length; slot++)
                    ShowReward(dailyAcquiredRewardIconContents[slot], icons.ElementAtOrDefault(slot));
            })
            .AddTo(this);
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
