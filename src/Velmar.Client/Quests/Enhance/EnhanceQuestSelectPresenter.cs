/*
 * Binds the enhance quest select screen to its model, which switches between a category view with
 * a movie behind it and a quest list view with its own background. The constructor creates the
 * nodes, Initialize hands the sub-models to the embedded presenters, and Run then subscribes the
 * nodes, so Initialize must come first. From there the model's properties drive pictures, texts
 * and visibility, while the arrows call back into the model.
 */
using Velmar.Quests;

namespace Velmar.EnhanceQuests;

/// <summary>The select screen's view.</summary>
public sealed partial class EnhanceQuestSelectPresenter : ScenePresenterBase<EnhanceQuestSelectModel>
{
    readonly Image backgroundImage;
    readonly Image questSelectBackground;
    readonly EnhanceQuestCategoryListPresenter categoryItemListPresenter;
    readonly RectNode questListRoot;
    readonly RectNode questListAnchor;
    readonly Label questCategoryName;
    readonly ButtonComponent rightArrow;
    readonly ButtonComponent leftArrow;
    readonly EnhanceQuestBattleDetailPresenter questBattleDetailPresenter;
    readonly RectNode movieCanvas;
    readonly List<EnhanceQuestListPresenter> listPresenters = [];

    public BackgroundMoviePlayerPresenter MoviePlayer { get; }

    public override void Initialize(EnhanceQuestSelectModel sceneModel)
    {
        base.Initialize(sceneModel);
        categoryItemListPresenter.Initialize(sceneModel.CategoryListModel);
        questBattleDetailPresenter.Initialize(sceneModel.QuestDetailModel);
    }

    public override void Run()
    {
        base.Run();
        questBattleDetailPresenter.Run();
        model.QuestCategoryName.Subscribe(name => questCategoryName.Text = name).AddTo(this);
        var (hasPrevious, hasNext) = (model.CategoryListModel.HasPrevious(), model.CategoryListModel.HasNext());
        leftArrow.SetInteractable(hasPrevious);
        rightArrow.SetInteractable(hasNext);
        leftArrow.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Previous()));
        rightArrow.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Next()));
        model.BackgroundImage.Subscribe(sprite => backgroundImage.Sprite = sprite).AddTo(this);
        model.QuestSelectBackground.Subscribe(sprite => questSelectBackground.Sprite = sprite).AddTo(this);
        // The still picture and the movie's node switch together. Play is called at each showing,
        // and hiding only deactivates the nodes.
        model
            .IsVisibleCategoryList.Subscribe(shown =>
            {
                backgroundImage.Node.IsActive = shown;
                movieCanvas.IsActive = shown;
                if (shown)
                    MoviePlayer.Play();
            })
            .AddTo(this);
        // The arrows and the category name lie under questListRoot as well, so they vanish with
        // the lists.
        model
            .IsVisibleQuestList.Subscribe(shown =>
            {
                questSelectBackground.Node.IsActive = shown;
                questListRoot.IsActive = shown;
            })
            .AddTo(this);
        // The lists are read once, here. Each gets a view filling the same anchor, so the views
        // lie over one another.
        foreach (var list in model.QuestListModels)
        {
            var view = new EnhanceQuestListPresenter();
            questListAnchor.AddChild(view.Node.Fill());
            view.Initialize(list);
            view.Run();
            listPresenters.Add(view);
        }
    }

    /// <summary>
    /// The model is null if the view goes before Initialize.
    /// </summary>
    protected override void OnDestroy() => model?.Destroy();
}
