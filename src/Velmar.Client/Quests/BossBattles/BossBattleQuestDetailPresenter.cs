using Velmar.Quests.StageSelects;

namespace Velmar.Quests.BossBattleQuest;

/// <summary>The category's title and stars between its arrows, its boss battles below, the panel at the right.</summary>
public sealed partial class BossBattleQuestDetailPresenter : ScenePresenterBase<BossBattleQuestDetailModel>
{
    const float ScrollDuration = 0.5f;
    readonly Shape categoryPanel;
    readonly RectNode[] categoryDifficultyStars = new RectNode[BossBattleQuestCategoryMenuItemPresenter.MostStars];
    readonly QuestBattleDetailPresenter questDetailPresenter;

    public override void Initialize(BossBattleQuestDetailModel sceneModel)
    {
        base.Initialize(sceneModel);
        questDetailPresenter.Initialize(model.QuestDetailModel);
    }

    public override void Run()
    {
        background.Sprite = model.Background;
        questDetailPresenter.Run();
        questMenuList.UpdateContents(model.QuestMenuItems);
        if (model.SelectedCategory is { } category)
            SelectedCategoryOnChanged(category);
        model.SelectedCategoryOnChanged.Subscribe(SelectedCategoryOnChanged).AddTo(this);
        model.QuestMenuItemsOnChanged.Subscribe(_ => questMenuList.UpdateContents(model.QuestMenuItems)).AddTo(this);
        model
            .QuestMenuListScrollIndex.Where(index => index >= 0)
            .Subscribe(index => questMenuList.ScrollTo(index, ScrollDuration))
            .AddTo(this);
        nextCategoryButton.OnClick.Subscribe(this, model.NextCategory);
        previousCategoryButton.OnClick.Subscribe(this, model.PreviousCategory);
        nextCategoryButton.SetInteractable(model.IsCategoryButtonEnabled);
        previousCategoryButton.SetInteractable(model.IsCategoryButtonEnabled);
    }

    public void SelectedCategoryOnChanged(BossBattleQuestCategoryEntity category)
    {
        categoryTitleText.Text = category.Name;
        categoryPanel.Color = SpriteTables.BossBattleQuestCategory.GetBundleData(category.Difficulty).StarLabelColor;
        for (var star = 0; star < categoryDifficultyStars.Length; star++)
            categoryDifficultyStars[star].IsActive = star < category.Difficulty;
    }
}
