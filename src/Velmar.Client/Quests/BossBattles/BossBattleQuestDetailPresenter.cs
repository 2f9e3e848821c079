/*
 * Binds the detail screen's controls to its model: the model's signals refresh the heading, the
 * rows and the scroll position, and the arrows call back into it. Initialize must come before Run,
 * and Run expects a model whose Prepare has finished. Destroying the presenter disposes the model.
 */
using Velmar.Quests.StageSelects;
using Velmar.Scroll;

namespace Velmar.Quests.BossBattleQuest;

/// <summary>The category's title and stars between its arrows, its boss battles below, the panel at the right.</summary>
public sealed partial class BossBattleQuestDetailPresenter : RectComponent
{
    readonly Image background;
    readonly ButtonComponent nextCategoryButton;
    readonly ButtonComponent previousCategoryButton;
    readonly Label categoryTitleText;
    readonly Shape categoryPanel;
    readonly RectNode[] categoryDifficultyStars = new RectNode[BossBattleQuestCategoryMenuItemPresenter.MostStars];
    readonly QuestBattleDetailPresenter questDetailPresenter;
    readonly ScrollView questMenuList;
    readonly BossBattleQuestCategoryBundle categoryBundle = SpriteTables.BossBattleQuestCategory;
    const float ScrollDuration = 0.5f;
    BossBattleQuestDetailModel model = null!;

    public void Initialize(BossBattleQuestDetailModel sceneModel)
    {
        model = sceneModel;
        questDetailPresenter.Initialize(model.QuestDetailModel);
    }

    public void Run()
    {
        background.Sprite = model.Background;
        questDetailPresenter.Run();
        questMenuList.UpdateContents(model.QuestMenuItems);
        // Drawn by hand the first time, because a Subject does not replay what came before the
        // subscription.
        if (model.SelectedCategory is { } category)
            SelectedCategoryOnChanged(category);
        model.SelectedCategoryOnChanged.Subscribe(SelectedCategoryOnChanged).AddTo(this);
        model.QuestMenuItemsOnChanged.Subscribe(_ => questMenuList.UpdateContents(model.QuestMenuItems)).AddTo(this);
        // Subscribing delivers the current index at once, so the rows are set above first. An
        // index of -1 means that the requested battle has no row.
        model
            .QuestMenuListScrollIndex.Where(index => index >= 0)
            .Subscribe(index => questMenuList.ScrollTo(index, ScrollDuration))
            .AddTo(this);
        nextCategoryButton.OnClick.Subscribe(this, model.NextCategory);
        previousCategoryButton.OnClick.Subscribe(this, model.PreviousCategory);
        // Set just once, as the open categories are fixed in Prepare.
        nextCategoryButton.SetInteractable(model.IsCategoryButtonEnabled);
        previousCategoryButton.SetInteractable(model.IsCategoryButtonEnabled);
    }

    public void SelectedCategoryOnChanged(BossBattleQuestCategoryEntity category)
    {
        categoryTitleText.Text = category.Name;
        categoryPanel.Color = categoryBundle.GetBundleData(category.Difficulty).StarLabelColor;
        // Difficulty 3 lights the stars 0, 1 and 2; a difficulty above the array's length lights
        // them all.
        for (var star = 0; star < categoryDifficultyStars.Length; star++)
            categoryDifficultyStars[star].IsActive = star < category.Difficulty;
    }

    /// <summary>
    /// The model is still null if the presenter goes before Initialize.
    /// </summary>
    protected override void OnDestroy() => model?.Dispose();
}
