/*
 * Runs the main quest's episode screen. The scene creates the model, then fetches the episodes,
 * loads their assets and waits, and only afterwards runs the presenter and the notices. The model
 * keeps the scroll position in currentIndex and publishes two things from it: where the list must
 * jump, and which arrows are enabled.
 */
using Stowmere;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Scroll;
using Velmar.SubTutorials;

namespace Velmar.Quests.StageSelects;

/// <summary>The episodes of the main quest, three cards in view, the latest first in sight.</summary>
[ReadOnlyViews]
public sealed partial class EpisodeSelectModel(IAssetManager assetManager, IMainQuestSelectRepository repository)
    : SceneModelBase
{
    /// <summary>What lies over the common background, behind the episodes.</summary>
    public const string DecorationPath = "2D/Backgrounds/episode_background";

    const int viewMax = 3;

    /// <summary>
    /// A scroll target, not the current position: the move methods set it one past currentIndex,
    /// while CreateScrollItem sets it to the last episode.
    /// </summary>
    readonly ReactiveProperty<int> forceMoveIndex = new();
    readonly ReactiveProperty<bool> enableRightArrow = new();
    readonly ReactiveProperty<bool> enableLeftArrow = new();
    int currentIndex;

    public EpisodeSelectItemModel[] EpisodeSelectItemModels { get; private set; } = [];

    public Sprite? Background { get; private set; }

    public Sprite? BackgroundDecoration { get; private set; }

    public override string SceneNameKey => SceneNameText.EpisodeSelect;

    public override SubtutorialId SubtutorialId => SubTutorialType.MainQuest;

    public override Campaigns.CampaignType CampaignType => Campaigns.CampaignType.MainQuest;

    public override SceneDefine BackSceneId => SceneDefine.QuestTop;

    public async Task CreateScrollItem()
    {
        EpisodeSelectItemModels =
        [
            .. (await repository.GetEpisodeEntities()).Select(episode => new EpisodeSelectItemModel(
                repository,
                episode
            )),
        ];
        // Five episodes give index 4, the last. currentIndex is not changed here, so the arrows
        // are worked out from the old position until SetIndex is called.
        forceMoveIndex.Value = EpisodeSelectItemModels.Length - 1;
        CheckArrow();
    }

    public void Prepare(IAssetManager sceneAssets)
    {
        // The sprites are assigned in callbacks, so they can still be null until the scene has
        // awaited the asset manager.
        sceneAssets.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        sceneAssets.Load<Sprite>(DecorationPath, sprite => BackgroundDecoration = sprite);
        foreach (var item in EpisodeSelectItemModels)
            item.Prepare(sceneAssets);
    }

    /// <summary>The main quest's help pages open by themselves on the first visit.</summary>
    public Task Run(CancellationToken cancellationToken) =>
        SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );

    public void SetIndex(int index)
    {
        currentIndex = index;
        CheckArrow();
    }

    public void CheckArrow()
    {
        enableLeftArrow.Value = currentIndex > 0;
        // currentIndex counts as the first of the three cards in view: with five episodes the
        // right arrow is on at 0 and 1, and off at 2, where 2 + 3 reaches the end.
        enableRightArrow.Value = currentIndex + viewMax < EpisodeSelectItemModels.Length;
    }

    /// <summary>
    /// From 0, currentIndex becomes 1 and the target 2, the middle of cards 1 to 3. The arrows are
    /// not refreshed until SetIndex or CheckArrow runs.
    /// </summary>
    public void MoveRight() => forceMoveIndex.Value = ++currentIndex + 1;

    public void MoveLeft() => forceMoveIndex.Value = --currentIndex + 1;

    internal IAssetManager AssetManager => assetManager;
}

/// <summary>The screen of the main quest's episodes.</summary>
public sealed class EpisodeSelectScene : SceneBase<EpisodeSelectPresenter, EpisodeSelectModel>
{
    protected override void InitializeCore(object? sceneData) =>
        presenter.Initialize(model = new(assetManager, new MainQuestSelectRepository(RequestFactory.Instance)));

    protected override async Task PrepareCore()
    {
        // Must come before Prepare, which loads assets only for the episode items that exist by
        // then.
        await model.CreateScrollItem();
        model.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        presenter.Run();
        Start(() => ShowNotice());
    }

    async Task ShowNotice()
    {
        // Each notice call is awaited before the next, which keeps them in this order.
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.Unlock);
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.LimitedExchangeRelease);
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.StoryUnlock);
    }
}
