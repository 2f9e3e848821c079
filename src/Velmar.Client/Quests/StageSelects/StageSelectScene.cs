using Velmar.Battles;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;
using Velmar.StoryDetail;

namespace Velmar.Quests.StageSelects;

/// <summary>The map of an episode of the main quest.</summary>
public sealed class StageSelectScene : SceneBase<StageSelectPresenter, StageSelectModel>
{
    StageSelectSceneData data = new();

    /// <summary>Without scene data, the first episode opens.</summary>
    protected override void InitializeCore(object? sceneData) => data = sceneData as StageSelectSceneData ?? new();

    protected override async Task PrepareCore()
    {
        var requests = RequestFactory.Instance;
        model = new(
            new BattleRepository(requests),
            new MainQuestRepository(requests),
            new MainQuestSelectRepository(requests),
            data.episodeId,
            data.questId
        );
        await model.Prepare(assetManager);
        presenter.Initialize(model);
    }

    public override void FromPrevious()
    {
        presenter.Run();
        Scope.Current.Start(() => model.Run());
        Start(() => NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.MissionClear));
        Start(() => Arrive());
    }

    async Task Arrive()
    {
        await ShowStoryRewards(data.StoryRewards);
        await ShowAutoRoundResult();
        Start(() => ShowNotice());
    }

    /// <summary>The rewards of the story stage just read, in the story's own reward list, with the parts that gave them.</summary>
    public async Task ShowStoryRewards(StoryRewardData[] storyRewards)
    {
        if (storyRewards.Length == 0)
            return;
        var dialog = new StoryRewardDialogModel(storyRewards, isGetReward: true, partData: null);
        await dialog.Prepare(dialog.AssetManager);
        var closed = dialog.OnCloseEnd.WaitAsync();
        await StoryRewardDialogPresenter.Create(dialog);
        await closed;
    }

    /// <summary>After an auto-round that was retired, once any story rewards are out of the way.</summary>
    public async Task ShowAutoRoundResult()
    {
        if (await AutoRoundResultDialogModel.ShowAfterRetirement(data.IsShowAutoRoundResult))
            data.IsShowAutoRoundResult = false;
    }

    public async Task ShowNotice()
    {
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.Unlock);
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.LimitedExchangeRelease);
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.StoryUnlock);
    }
}
