using System.Globalization;
using Stowmere;
using Velmar.Networks;
using Velmar.Scenarios;
using Velmar.Scroll;
using Velmar.Stories;
using Velmar.SubTutorials;

namespace Velmar.StoryLists;

/// <summary>One story of the list: its picture, titles, progress and marks.</summary>
[ReadOnlyViews]
public sealed partial class StoryListScrollItemModel : ScrollItemModelBase
{
    readonly Subject<StoryEntity> onClick = new();
    readonly ReactiveProperty<Sprite?> storyImage = new();
    readonly ReactiveProperty<bool> grayOut = new(false);
    readonly ReactiveProperty<bool> isOpenEvent = new(false);
    readonly ReactiveProperty<string> openEventText = new("");
    readonly CompositeDisposable disposable = [];

    public StoryListScrollItemModel(StoryEntity storyEntity)
    {
        StoryEntity = storyEntity;
        Progress = storyEntity.Progress;
        if (storyEntity.StoryType == (int)StoryType.ShowLimit)
        {
            if (storyEntity.EventOpenData != "" && storyEntity.EventCloseData != "")
            {
                // Strictly between the two: not yet at the second the event opens.
                isOpenEvent.Value =
                    ServerInfo.Instance.ValidUnderTime(storyEntity.EventOpenData)
                    && ServerInfo.Instance.ValidTime(null, storyEntity.EventCloseData);
                openEventText.Value = GetText<CommonText>(CommonText.OpenEvent);
            }
            // A story of a limited series greys out as soon as it closes, though it can still be opened.
            if (storyEntity.CloseDate != "")
                ServerInfo
                    .Instance.NowTime.Subscribe(_ =>
                        grayOut.Value = ServerInfo.Instance.ValidUnderTime(storyEntity.CloseDate)
                    )
                    .AddTo(disposable);
        }
        // A campaign to share the story outranks the event's mark.
        if (!storyEntity.IsShared && StoryShareDialog.IsCampaign(storyEntity.StoryId))
        {
            isOpenEvent.Value = true;
            openEventText.Value = GetText<StoryText>(StoryText.StoryShareCampaignBadge);
        }
    }

    public StoryEntity StoryEntity { get; }
    public Observable<StoryEntity> OnClick => onClick;
    public float Progress { get; }

    public async Task Prepare(IAssetManager assetManager)
    {
        assetManager.Load<Sprite>(StoryEntity.ThumbnailPath, sprite => storyImage.Value = sprite);
        await assetManager.Wait();
    }

    public void Click() => onClick.OnNext(StoryEntity);

    public void Dispose() => disposable.Clear();
}

/// <summary>The stories of one series that are open now; a story opens its detail.</summary>
[ReadOnlyViews]
public sealed partial class StoryListModel(
    StoryListSceneData sceneData,
    IStoryListRepository repository,
    IAssetManager assetManager
) : SceneModelBase, IDisposable
{
    readonly ReactiveProperty<StoryListScrollItemModel[]> scrollItemModels = new([]);
    readonly ReactiveProperty<bool> isCampaign = new(false);
    readonly ReactiveProperty<bool> isShareCampaign = new(false);
    readonly CompositeDisposable disposable = [];

    /// <summary>The banner beside the list: a story's share offer, or the events of the side stories.</summary>
    public StoryListEventBannerModel EventBannerModel { get; private set; } = new([]);

    /// <summary>The row to centre on: the first story not yet read to its end.</summary>
    public int LatestIndex { get; private set; }

    public Sprite? Bg { get; private set; }

    /// <summary>The series' wordmark beside its list.</summary>
    public Sprite? Logo { get; private set; }

    public int TargetSeriesId => sceneData.SeriesId;

    public string LogoPath =>
        string.Format(CultureInfo.InvariantCulture, "2D/Stories/Series_{0:D2}/logo", TargetSeriesId);

    public string SeriesTitle => GetText<StorySeriesTitleText>(repository.GetHeaderKey(TargetSeriesId));

    /// <summary>Each series has help pages of its own; one that has none shows none.</summary>
    public SubTutorialType SubTutorialType =>
        (TargetSeriesId / 100) switch
        {
            1 => SubTutorialType.Brakmere,
            2 => SubTutorialType.SideStories,
            3 => SubTutorialType.Quorinth,
            _ => SubTutorialType.None,
        };

    public override bool IsViewUserParams => false;
    public override string SceneName => SeriesTitle;
    public override SubtutorialId SubtutorialId => SubTutorialType;
    public override SceneDefine BackSceneId => SceneDefine.StoryTop;
    public override LoadingType LoadingType => StoryConstitutionData.GetLoadingType(TargetSeriesId);

    public async Task Prepare()
    {
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.StoryList),
            sprite => Bg = sprite
        );
        if (assetManager.ExistsInCatalog(LogoPath))
            assetManager.Load<Sprite>(LogoPath, sprite => Logo = sprite);
        await CreateScrollItemModels();
        EventBannerModel.Destroy();
        EventBannerModel = new([.. scrollItemModels.Value.Select(row => row.StoryEntity)]);
        EventBannerModel.Prepare(assetManager);
        EventBannerModel
            .OnClickBannerItem.Subscribe(banner =>
                Scope.Current.Start(() =>
                    banner.Entity.BannerId < 1 ? OpenStoryShareDialog() : GoToEvent(banner.Entity.BannerId)
                )
            )
            .AddTo(disposable);
        await assetManager.Wait();
    }

    /// <summary>One exchange for the whole series; the rows load their pictures one after another.</summary>
    public async Task CreateScrollItemModels()
    {
        Dispose();
        var rows = new List<StoryListScrollItemModel>();
        foreach (var entity in await repository.GetStoryEntityList(TargetSeriesId))
        {
            var row = new StoryListScrollItemModel(entity);
            await row.Prepare(assetManager);
            row.OnClick.Subscribe(story => Scope.Current.Start(() => Select(story))).AddTo(disposable);
            rows.Add(row);
        }
        rows.Sort((a, b) => a.StoryEntity.StoryId.CompareTo(b.StoryEntity.StoryId));
        if (rows.Count > 0)
            isCampaign.Value = rows[0].StoryEntity.IsCampaign;
        isShareCampaign.Value = rows.Any(row =>
            row.StoryEntity.IsShared && StoryShareDialog.IsCampaign(row.StoryEntity.StoryId)
        );
        LatestIndex = Math.Max(0, rows.FindIndex(row => !row.StoryEntity.IsCompleted));
        scrollItemModels.Value = [.. rows];
    }

    public Task Select(StoryEntity story) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.StoryDetail,
            repository.CreateStoryDetailSceneData(story, null),
            isHistoryReset: false,
            tipsType: LoadingTipsType.All,
            loadingType: LoadingType
        );

    /// <summary>The share button and the share banner offer the first story, in list order, whose campaign runs.</summary>
    public Task OpenStoryShareDialog() =>
        scrollItemModels.Value.FirstOrDefault(row => StoryShareDialog.IsCampaign(row.StoryEntity.StoryId)) is { } row
            ? StoryShareDialog.Open(assetManager, row.StoryEntity.StoryId, row.StoryEntity.IsCompleted)
            : Task.CompletedTask;

    /// <summary>The event's top: the one in the history when there is one, else a new one.</summary>
    public Task GoToEvent(int eventId)
    {
        var data = BossBattleEvent.BossBattleEventTopSceneData.Create(eventId);
        return TransitionInstructor.Instance.HistorySceneDefines.Contains(SceneDefine.BossBattleEventTop)
            ? TransitionInstructor.Instance.BackTo(SceneDefine.BossBattleEventTop, data, LoadingType)
            : TransitionInstructor.Instance.LoadScene(
                SceneDefine.BossBattleEventTop,
                data,
                isHistoryReset: false,
                tipsType: LoadingTipsType.All,
                loadingType: LoadingType
            );
    }

    /// <summary>The series' help pages, shown by themselves on the first visit.</summary>
    public Task Run() =>
        SubtutorialId == SubtutorialId.None
            ? Task.CompletedTask
            : SubTutorialUtility.TryFirstOpen(
                assetManager,
                new SubTutorialRepository(RequestFactory.Instance),
                SubtutorialId
            );

    /// <summary>The campaign has no page of its own.</summary>
    public void Campaign() => Log.Debug("Campaign");

    /// <summary>After a story the history is gone, so the way back is made anew.</summary>
    public override Task Back() =>
        TransitionInstructor.Instance.CanSceneBack
            ? base.Back()
            : TransitionInstructor.Instance.BackTo(
                SceneDefine.StoryTop,
                repository.CreateStoryTopSceneData(),
                LoadingType
            );

    public void Dispose()
    {
        foreach (var row in scrollItemModels.Value)
            row.Dispose();
        disposable.Clear();
        EventBannerModel.Destroy();
    }
}
