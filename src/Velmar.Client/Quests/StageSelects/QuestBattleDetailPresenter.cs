/*
 * Joins a battle's detail model to the nodes that the constructor builds. Initialize comes first,
 * handing each child presenter its part of the model; Run then starts those children and
 * subscribes the panel's own labels, colours, pages and mission rows, with this component as
 * owner. A change of quest sends the reward list back to its top, and destruction releases the
 * model.
 */
using Velmar.Quests.Dialogs;

namespace Velmar.Quests.StageSelects;

/// <summary>The battle panel: its stage, reward and mission pages under tabs, and the cost beside the start button.</summary>
public partial class QuestBattleDetailPresenter : QuestDetailPresenterBase
{
    readonly Shape attributeBackground;
    readonly BattleStagePage stagePage = new();
    /// <summary>
    /// The constructor fills the slots, one for each mission row that can show.
    /// </summary>
    readonly QuestMissionConditionPresenter[] conditionPresenters = new QuestMissionConditionPresenter[3];
    /// <summary>
    /// In the order of the tabs (stage, rewards, missions), because ShowPages matches a page to the
    /// tab index.
    /// </summary>
    readonly RectNode[] pages;
    QuestBattleDetailModel questBattleDetailModel = null!;

    public override void Initialize(QuestDetailModelBase detailModel)
    {
        base.Initialize(detailModel);
        // A model of another kind stops here, with only the base's part set up.
        if (detailModel is not QuestBattleDetailModel battle)
            return;
        questBattleDetailModel = battle;
        stageInfoTab.Initialize(battle.StageInfoTabListModel);
        questRewardInfoPresenter.Initialize(battle.QuestRewardInfoModel);
        stagePage.Initialize(battle);
        battlePointPresenter.Initialize(battle.BattlePointModel);
    }

    public override void Run()
    {
        base.Run();
        stageInfoTab.Run();
        questRewardInfoPresenter.Run();
        battlePointPresenter.Run();
        var panel = questBattleDetailModel;
        stagePage.Run(panel, this);
        ShowPages(panel.StageInfoTabListModel, pages);
        panel.AttributeBackGroundColor.Subscribe(color => attributeBackground.Color = color).AddTo(this);
        panel
            .EnemyAttribute.Subscribe(type =>
                attribute.Sprite = SpriteTables.Attribute.GetBundleData(type).AttributeIconSmall
            )
            .AddTo(this);
        panel.QuestCode.Subscribe(code => questCode.Text = code).AddTo(this);
        panel.QuestName.Subscribe(name => questName.Text = name).AddTo(this);
        panel.ConditionModels.Subscribe(ShowMissions).AddTo(this);
        panel.MissionComplete.Subscribe(missionComplete.SetActive).AddTo(this);
    }

    protected override void OnEntityChanged(IQuestEntity newEntity)
    {
        base.OnEntityChanged(newEntity);
        questRewardInfoPresenter.ResetScrollPosition();
    }

    /// <summary>
    /// The field is null until Initialize has been given a battle model, hence the null check.
    /// </summary>
    protected override void OnDestroy() => questBattleDetailModel?.Release();

    /// <summary>Rows beyond the missions keep what they showed, hidden.</summary>
    void ShowMissions(QuestMissionConditionModel[] rows)
    {
        for (var row = 0; row < conditionPresenters.Length; row++)
        {
            // With two missions, rows 0 and 1 show and row 2 is hidden.
            conditionPresenters[row].Node.IsActive = row < rows.Length;
            if (row >= rows.Length)
                continue;
            conditionPresenters[row].Initialize(rows[row]);
            // A row's Run only copies its model into the view and subscribes to nothing, so it can
            // be repeated for each new array.
            conditionPresenters[row].Run();
        }
    }
}
