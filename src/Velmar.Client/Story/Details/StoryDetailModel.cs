/*
 * Backs a story's detail screen, from master data and pictures to reading, rewards and credits.
 * The model builds its part rows and lock states as it is constructed; Prepare must then finish
 * before reading or a reward dialog starts, because both use the asset manager it stores. A tap on
 * a part and the read button both end in ToRead, which has the repository build a story flow,
 * downloads for it and plays it. The test repository swaps only the scenario repository and the
 * list's scene data, so the rest runs as in the live one.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Lock;
using Velmar.Networks;
using Velmar.Scenarios;
using Velmar.Scroll;
using Velmar.Stories;
using Velmar.StoryLists;

namespace Velmar.StoryDetail;

/// <summary>The pictures of the stories' detail screens, by story.</summary>
[DataAsset]
public sealed class StoryDetailSettingData
{
    public const string LoadPath = "Views/Stories/StoryDetailSetting";

    /// <summary>
    /// Searched by story id in Prepare; a story without an entry simply gets an empty photo strip.
    /// </summary>
    public Photo[] Photos = [];

    public sealed class Photo
    {
        /// <summary>The story.</summary>
        public int Id;

        /// <summary>Under the story's own folder.</summary>
        public string[] Paths = [];
    }
}

/// <summary>What the detail screen reads and builds.</summary>
public interface IStoryDetailRepository
{
    IEnumerable<StoryRewardData> GetRewardContents(int storyId);

    IStoryConstitutionData CreateStoryConstitutionData(
        int seriesId,
        int storyId,
        IEnumerable<StoryPartEntity> partEntities,
        IBattleRepository battleRepository,
        StoryRewardData[] rewardData,
        bool isContinuousRead,
        SceneDefine afterStoryScene,
        object? afterStorySceneData
    );

    StoryListSceneData CreateStoryListSceneData(int seriesId);
}

/// <inheritdoc/>
public class StoryDetailRepository : IStoryDetailRepository
{
    /// <summary>Every reward of every part, the parts in their order.</summary>
    public IEnumerable<StoryRewardData> GetRewardContents(int storyId)
    {
        // The query joins parts to the rows of their reward group and is run at once into a
        // collection. Parts 1 and 2 with two rewards and one reward give three entries, part 1's
        // first; a part whose group has no rows adds none.
        var tables = DatabaseManager.Instance;
        return
        [
            .. from part in tables.StoryPartMasterTable.FindByStoryId(storyId).OrderBy(part => part.OrderNo)
            from row in tables.StoryRewardGroupMasterTable.FindByRewardGroupId(part.RewardGroupId)
            select new StoryRewardData(
                part.PartId,
                part.OrderNo,
                row.ContentCategory,
                row.ContentId,
                row.ContentQuantity
            ),
        ];
    }

    public virtual IStoryConstitutionData CreateStoryConstitutionData(
        int seriesId,
        int storyId,
        IEnumerable<StoryPartEntity> partEntities,
        IBattleRepository battleRepository,
        StoryRewardData[] rewardData,
        bool isContinuousRead,
        SceneDefine afterStoryScene,
        object? afterStorySceneData
    )
    {
        // Taken once into an array, so that the scenario repository and the factory work on the
        // same parts and the caller's sequence is not run twice.
        var parts = partEntities.ToArray();
        return new StoryConstitutionFactory().Create(
            seriesId,
            storyId,
            parts,
            ScenarioRepositoryOf(seriesId, parts),
            battleRepository,
            rewardData,
            isContinuousRead,
            afterStoryScene,
            afterStorySceneData
        );
    }

    /// <summary>Where the flow reports the start and the end of its parts.</summary>
    protected virtual IScenarioRepository ScenarioRepositoryOf(int seriesId, StoryPartEntity[] parts) =>
        new ScenarioRepository(RequestFactory.Instance, parts);

    public virtual StoryListSceneData CreateStoryListSceneData(int seriesId) =>
        StoryListSceneData.Create(seriesId, isDebug: false, isShared: false);
}

/// <summary>The local twin, whose reading tells the server nothing.</summary>
public sealed class TestStoryDetailRepository(StoryDetailSceneData sceneData) : StoryDetailRepository
{
    /// <summary>
    /// Overriding only this hook keeps the flow built by the base class, while the reports of start
    /// and end go to a test repository over debug list data.
    /// </summary>
    protected override IScenarioRepository ScenarioRepositoryOf(int seriesId, StoryPartEntity[] parts) =>
        new TestScenarioRepository(new TestStoryListRepository(StoryListSceneData.Create(seriesId, true, false)));

    public override StoryListSceneData CreateStoryListSceneData(int seriesId) =>
        StoryListSceneData.Create(seriesId, isDebug: true, isShared: false);

    public StoryDetailSceneData SceneData => sceneData;
}

/// <summary>One part of the story: its name, its lock and its marks. A tap reads from it.</summary>
public sealed class StoryPartItemModel : ScrollItemModelBase
{
    /// <summary>Shown for a locked part that the master data gives no unlock condition.</summary>
    const string NoConditionText = "Part unlock condition not set";

    readonly Subject<StoryPartEntity> onRead = new();

    /// <summary>
    /// The row's lock is settled here: LockPopupModel gets its open flag and its condition text
    /// once, whereas IsLock and IsCleared read the entity's status on each call.
    /// </summary>
    public StoryPartItemModel(StoryPartEntity entity, StoryEntity story)
    {
        Entity = entity;
        Name = string.Format(GetText<StoryText>(StoryText.PartName), entity.OrderNo);
        LockModel = new LockPopupModel(entity.Status != PlayingStatus.Lock, LockCondition(entity, story));
    }

    public StoryPartEntity Entity { get; }
    public Observable<StoryPartEntity> OnRead => onRead;
    public string Name { get; }
    public LockModelBase LockModel { get; }
    public bool IsLock => Entity.Status == PlayingStatus.Lock;
    public bool IsCleared => Entity.Status == PlayingStatus.Cleared;

    /// <summary>
    /// Only announces the part; the detail model, which merges the taps of its rows, starts the
    /// reading.
    /// </summary>
    public void OnClick() => onRead.OnNext(Entity);

    /// <summary>
    /// A part of an event story whose event is over, while the story is still open, names its first condition that
    /// the ended event does not hold.
    /// </summary>
    static string LockCondition(StoryPartEntity part, StoryEntity story)
    {
        var server = ServerInfo.Instance;
        // Both dates must be set for the event to count as over; with either one empty the part
        // falls back to its first unlock entity's own condition.
        var eventEnded =
            story.EventCloseData != ""
            && story.CloseDate != ""
            && server.ValidUnderTime(story.EventCloseData)
            && server.ValidTime(null, story.CloseDate);
        if (!eventEnded)
            return part.UnlockEntities.FirstOrDefault()?.GetUnlockCondition() ?? NoConditionText;
        // Event point conditions are passed over, as the ended event can no longer fulfil them.
        // From each unlock entity only the first other condition is tried; if its text is empty
        // the next entity has its turn, and when none yields a text the general unlock text is
        // used.
        foreach (var unlock in part.UnlockEntities)
        {
            var condition = unlock.UnlockConditions?.FirstOrDefault(row =>
                row.ConditionType != UnlockCondition.EventPointExceed
            );
            if (condition?.unlockText is { Length: > 0 } text)
                return text;
        }
        return GetText<StoryText>(StoryText.StoryUnlock);
    }
}

/// <summary>One photo of the strip.</summary>
public sealed class StoryDetailPhotoScrollItemModel(Sprite sprite) : ScrollItemModelBase
{
    public Sprite Sprite => sprite;
}

/// <summary>A story's parts, photos, rewards and credits, and the way to read it.</summary>
public sealed class StoryDetailModel : SceneModelBase, IDisposable
{
    /// <summary>
    /// Names the button's picture and also steers OnClickRead, which compares against it to choose
    /// where reading starts.
    /// </summary>
    public const string AllPlay = "button_allplay";
    public const string Continued = "button_continued";

    readonly CompositeDisposable disposable = [];

    public StoryDetailModel(IStoryDetailRepository repository, StoryEntity entity, StoryRewardData[]? rewardData)
    {
        (this.repository, this.entity, this.rewardData) = (repository, entity, rewardData);
        var parts = entity.PartEntities;
        // Cleared then Unplayed gives Continued, as does any part in the Played state. Parts that
        // are all Unplayed or all Cleared give AllPlay, and so does Cleared followed by only
        // locked parts, since nothing open is left to continue with.
        ButtonSpriteName =
            parts.Any(part => part.Status == PlayingStatus.Played)
            || (
                parts.Any(part => part.Status == PlayingStatus.Unplayed)
                && parts.Any(part => part.Status == PlayingStatus.Cleared)
            )
                ? Continued
                : AllPlay;
        // Picked by order number, not by place in the array. A story without parts gives null
        // here, which leaves the read button locked.
        var first = parts.MinBy(part => part.OrderNo);
        ReadLockModel = new LockPopupModel(
            first is not null && first.Status != PlayingStatus.Lock,
            GetText<StoryText>(StoryText.AllReadLock)
        );
        // The rows keep the order of the entity's array, which is not sorted here; LatestIndex and
        // OnClickRead both count along that order.
        PartItemModels = [.. parts.Select(part => new StoryPartItemModel(part, entity))];
        Observable
            .Merge(PartItemModels.Select(row => row.OnRead))
            .Subscribe(part => Scope.Current.Start(() => ToRead([part])))
            .AddTo(disposable);
        // The first row not cleared: Cleared, Cleared, Unplayed gives 2. When all are cleared, or
        // there are no rows, FindIndex returns -1, which is raised to 0.
        LatestIndex = Math.Max(0, Array.FindIndex(PartItemModels, row => !row.IsCleared));
    }

    /// <summary>The series' wordmark, over the story's pictures.</summary>
    public Sprite? LogoImage { get; private set; }

    public Sprite? Bg { get; private set; }
    public string Title => entity.DetailTitle;
    public string StorySummary => entity.Summary ?? "";
    public string ButtonSpriteName { get; }
    public LockModelBase ReadLockModel { get; }
    public bool IsCampaign => entity.IsCampaign;
    public StoryPartItemModel[] PartItemModels { get; }
    public int LatestIndex { get; }
    /// <summary>
    /// Null until Prepare stores it; ToRead, OpenReward and the share dialog pass it on.
    /// </summary>
    IAssetManager assetManager = null!;
    readonly IStoryDetailRepository repository;
    readonly StoryEntity entity;
    /// <summary>
    /// Null when there is nothing to announce on opening; OpenGetReward then finishes at once
    /// without a dialog.
    /// </summary>
    readonly StoryRewardData[]? rewardData;
    public List<StoryDetailPhotoScrollItemModel> StoryDetailPhotoScrollItemModelList { get; } = [];
    public int TargetSeriesId => entity.SeriesId;
    public int TargetStoryId => entity.StoryId;
    public string LogoPath => string.Format("2D/Stories/Series_{0:D2}/logo_l", TargetSeriesId);
    /// <summary>
    /// Series 3 and story 12 give "2D/Stories/Series_03/12/"; only the series number is padded. The
    /// paths from the setting are appended directly, hence the closing slash.
    /// </summary>
    public string ScenePhotoHeadPath => string.Format("2D/Stories/Series_{0:D2}/{1}/", TargetSeriesId, TargetStoryId);

    public override bool IsViewUserParams => false;

    /// <summary>After a story the history is gone, so the way back is made anew.</summary>
    public override Task Back() =>
        TransitionInstructor.Instance.CanSceneBack
            ? base.Back()
            : TransitionInstructor.Instance.BackTo(
                SceneDefine.StoryList,
                repository.CreateStoryListSceneData(TargetSeriesId),
                LoadingType
            );

    public override SceneDefine BackSceneId => SceneDefine.StoryList;
    public override LoadingType LoadingType => StoryConstitutionData.GetLoadingType(TargetSeriesId);

    /// <exception cref="InvalidOperationException">The screen's setting is missing from the content.</exception>
    public async Task Prepare(IAssetManager assetManager)
    {
        this.assetManager = assetManager;
        // Awaited before the other loads are ordered, because the photo paths come out of it.
        var setting =
            await assetManager.LoadImmediatelyAsync<StoryDetailSettingData>(StoryDetailSettingData.LoadPath)
            ?? throw new InvalidOperationException("The story detail setting could not be loaded.");
        // The wordmark is optional: without a catalog entry no load is ordered and LogoImage stays
        // null.
        if (assetManager.ExistsInCatalog(LogoPath))
            assetManager.Load<Sprite>(LogoPath, sprite => LogoImage = sprite);
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.StoryDetail),
            sprite => Bg = sprite
        );
        var photos = new List<Sprite>();
        var paths = Array.Find(setting.Photos, photo => photo.Id == TargetStoryId)?.Paths ?? [];
        foreach (var path in paths)
            assetManager.Load<Sprite>(
                ScenePhotoHeadPath + path,
                sprite =>
                {
                    if (sprite is not null)
                        photos.Add(sprite);
                }
            );
        // The callbacks above fill the photo list, so it may be sorted only after this wait.
        await assetManager.Wait();
        // Cleared first, so that a second Prepare does not double the strip. The ordinal sort
        // makes the order independent of arrival, and compares names character by character:
        // "photo_10" comes before "photo_2".
        StoryDetailPhotoScrollItemModelList.Clear();
        StoryDetailPhotoScrollItemModelList.AddRange(
            photos
                .OrderBy(photo => photo.Name, StringComparer.Ordinal)
                .Select(photo => new StoryDetailPhotoScrollItemModel(photo))
        );
    }

    /// <summary>From the start when nothing or everything is read, else from the first part not read to its end.</summary>
    public async Task OnClickRead()
    {
        var parts = PartItemModels.Select(row => row.Entity);
        // Only the leading cleared parts are dropped: Cleared, Played, Cleared, Unplayed leaves
        // the last three, so a cleared part after an unfinished one is read again.
        if (ButtonSpriteName != AllPlay)
            parts = parts.SkipWhile(part => part.Status == PlayingStatus.Cleared);
        try
        {
            // A cancelled reading ends quietly here; any other exception still reaches the caller.
            await ToRead([.. parts]);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Reading always goes on into the story's next open part, and comes back here.</summary>
    public async Task ToRead(StoryPartEntity[] partEntities)
    {
        var flow = repository.CreateStoryConstitutionData(
            TargetSeriesId,
            TargetStoryId,
            partEntities,
            new EmptyBattleRepository(RequestFactory.Instance),
            [],
            isContinuousRead: true,
            SceneDefine.StoryDetail,
            null
        );
        // The download is awaited before playing, so a failure or cancellation in it keeps the
        // story from starting.
        await flow.PreDownload(assetManager);
        await flow.Play();
    }

    /// <summary>The cast is shown once the story is completed; until then the series other than the main story keep it secret.</summary>
    public void OnClickStaffCast() =>
        Scope.Current.Start(() =>
            StoryCastStaffDialogPresenter.Create(
                new StoryCastStaffDialogModel(
                    entity.StaffJob,
                    entity.StaffName,
                    entity.IsCompleted ? entity.CastJob : null,
                    entity.IsCompleted ? entity.StoryCastName : null,
                    TargetSeriesId != (int)StorySeries.Quorinth
                )
            )
        );

    /// <summary>The campaign has no page of its own yet.</summary>
    public void OpenCampaignDialog() { }

    public void OpenStoryMovieQualitySettingDialog()
    {
        var dialog = new StoryMovieQualitySettingDialogModel();
        dialog.OnCloseEnd.Take(1).Subscribe(_ => { }).AddTo(disposable);
        Scope.Current.Start(() => StoryMovieQualitySettingDialogPresenter.Create(dialog));
    }

    /// <summary>
    /// Looks rewards up afresh from the master tables and passes the parts along, unlike
    /// OpenGetReward, which shows what the screen was handed and passes no parts.
    /// </summary>
    public Task OpenConfirmReward() =>
        OpenReward([.. repository.GetRewardContents(TargetStoryId)], false, entity.PartEntities);

    /// <summary>Opening a reward's detail closes this dialog; it comes back once the detail has closed.</summary>
    public async Task OpenReward(StoryRewardData[] storyRewardData, bool isGetReward, StoryPartEntity[]? partData)
    {
        var dialog = new StoryRewardDialogModel(storyRewardData, isGetReward, partData);
        var reopen = false;
        var detail = dialog.OnOpenDetail.Subscribe(_ =>
        {
            reopen = true;
            dialog.Close();
        });
        await dialog.Prepare(assetManager);
        // The wait is set up before the dialog is started, so that its closing cannot be missed.
        var closed = dialog.OnCloseEnd.WaitAsync();
        Scope.Current.Start(() => StoryRewardDialogPresenter.Queue(dialog));
        await closed;
        detail.Dispose();
        // Shows a new dialog model with the same rewards. The task ends only when a dialog closes
        // without a detail being opened, so OpenForcedDialog offers sharing after the last of
        // them.
        if (reopen)
            await OpenReward(storyRewardData, isGetReward, partData);
    }

    /// <summary>What reading has just given, then the offer to share the story.</summary>
    public async Task OpenForcedDialog()
    {
        await OpenGetReward();
        await OpenStoryShareDialog();
    }

    public Task OpenGetReward() => rewardData is null ? Task.CompletedTask : OpenReward(rewardData, true, null);

    public Task OpenStoryShareDialog() =>
        StoryShareDialog.IsCampaign(TargetStoryId)
            ? StoryShareDialog.Open(assetManager, TargetStoryId, entity.IsCompleted)
            : Task.CompletedTask;

    /// <summary>
    /// Ends the subscription to the rows' taps, after which tapping a part no longer starts a
    /// reading.
    /// </summary>
    public void Dispose() => disposable.Dispose();
}
