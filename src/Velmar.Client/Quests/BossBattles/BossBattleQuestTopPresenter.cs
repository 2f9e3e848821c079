namespace Velmar.Quests.BossBattleQuest;

/// <summary>The cards on a strip over the scene of the boss battles, and the event's banner at the foot.</summary>
public sealed partial class BossBattleQuestTopPresenter : RectComponent
{
    BossBattleQuestTopModel model = null!;

    public BackgroundMoviePlayerPresenter MoviePlayer => moviePlayer;

    public void Initialize(BossBattleQuestTopModel sceneModel) => model = sceneModel;

    protected override void OnDestroy() => model?.Dispose();

    public void Run()
    {
        background.Sprite = model.Background;
        categoryMenuList.UpdateContents(model.CategoryMenuItems);
        eventNode.IsActive = model.EventEntity is not null;
        if (model.EventEntity is { } category)
            eventBanner.OnClick.Subscribe(
                this,
                () => Scope.Current.Start(() => model.EventBannerOnClick(category.CategoryId))
            );
        Scope.Current.Start(() => model.Run());
    }
}
