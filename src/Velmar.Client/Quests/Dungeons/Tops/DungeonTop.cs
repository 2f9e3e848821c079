/*
 * Fetches the server's dungeon state and runs the dungeon's entry screen. DungeonTopScene creates
 * the repository and the model, loads state and assets in PrepareCore, and starts the run in
 * FromPrevious; FromNext only fetches the state again. The model joins the server's TopData with
 * the master tables and publishes the result through reactive properties. Prepare has to come
 * before the other loading calls, because the title image and the reward dialog use the asset
 * manager that it stores.
 */
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Apis.Dungeon;
using Velmar.Apis.Dungeon.Reset;
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Movies;
using Velmar.Networks;
using Velmar.Rewards;
using Velmar.SubTutorials;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Dungeons;

/// <summary>The server's dungeon state, its two resets, and the hour at which the dungeon's day begins.</summary>
public interface IDungeonTopRepository
{
    Task<TopData> GetDungeonTopData();

    /// <summary>
    /// DungeonTopModel takes its state only from GetDungeonTopData, so a reset shows there after
    /// the next UpdateDungeon.
    /// </summary>
    Task<DungeonResetProgressData> ResetProgress();

    Task<DungeonResetFailedCountData> ResetFailedCount();

    TimeSpan DungeonResetTime { get; }
}

/// <inheritdoc cref="IDungeonTopRepository"/>
public sealed class DungeonTopRepository(IRequestFactory factory) : IDungeonTopRepository
{
    /// <summary>
    /// One request object, made with the repository, serves all three calls.
    /// </summary>
    readonly IRequest request = factory.Create();

    public async Task<TopData> GetDungeonTopData() =>
        (await request.SendEmpty<TopResponse>(TopRequest.ApiPath)).Action!;

    public async Task<DungeonResetProgressData> ResetProgress() =>
        (await request.SendEmpty(new DungeonResetProgressRequest())).Action!;

    public async Task<DungeonResetFailedCountData> ResetFailedCount() =>
        (await request.SendEmpty(new DungeonResetFailedCountRequest())).Action!;

    /// <summary>A constant of the game: the dungeon's day runs from 05:00 to 05:00 of the server clock.</summary>
    public static readonly TimeSpan ResetTime = TimeSpan.FromHours(5);

    public TimeSpan DungeonResetTime => ResetTime;
}

/// <summary>The dungeon's entry: its title and period, its floors, today's challenges, and the way in.</summary>
[ReadOnlyViews]
public sealed partial class DungeonTopModel : SceneModelBase
{
    readonly ReactiveProperty<Sprite?> titleImage = new();
    readonly ReactiveProperty<string> eventDate = new("");
    readonly ReactiveProperty<int> floorMax = new();
    readonly ReactiveProperty<int> clearFloorMax = new();
    readonly ReactiveProperty<int> currentFloor = new();
    readonly ReactiveProperty<int> remainingChallengeCount = new();
    readonly ReactiveProperty<bool> isDungeonCompleteOnce = new(false);
    readonly int dungeonResetHour;
    readonly IDungeonTopRepository dungeonTopRepository;
    /// <summary>
    /// Blank until the first fetch, then replaced whole by each answer.
    /// </summary>
    TopData dungeonTopData = new();
    IAssetManager assetManager = null!;
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Null when the last fetch brought no daily reward.
    /// </summary>
    ContentsRewardDialogModel? dailyRewardDialog;

    public DungeonTopModel(IDungeonTopRepository dungeonTopRepository)
    {
        this.dungeonTopRepository = dungeonTopRepository;
        // Hours is the hour component, so 05:00 gives 5 and any minutes would be dropped.
        dungeonResetHour = dungeonTopRepository.DungeonResetTime.Hours;
    }

    public override CampaignType CampaignType => CampaignType.Dungeon;

    public override string SceneNameKey => SceneNameText.DungeonTop;

    public override SubtutorialId SubtutorialId => SubTutorialType.Dungeon;

    public override SceneDefine BackSceneId => SceneDefine.QuestTop;

    public int DungeonResetHour => dungeonResetHour;

    public CompositeDisposable Disposable => disposable;

    public async Task Prepare(IAssetManager assetManager)
    {
        this.assetManager = assetManager;
        await UpdateDungeon();
    }

    public async Task UpdateDungeon()
    {
        dungeonTopData = await dungeonTopRepository.GetDungeonTopData();
        var tables = DatabaseManager.Instance;
        var dungeon = tables.DungeonMasterTable.FindByDungeonId(dungeonTopData.DungeonId);
        // The number of floor rows becomes floorMax, so a row added to the master table also moves
        // the point at which the dungeon counts as complete.
        var floors = tables.DungeonFloorMasterTable.FindByDungeonId(dungeon.DungeonId).Count();
        // The figures below are published only after this wait; until then the properties keep
        // their earlier values.
        await LoadTitleImage(dungeon.DungeonNamePath);
        UpdateFloorInfo(floors, dungeonTopData.CurrentFloor, dungeonTopData.ClearFloorMax);
        UpdateRemainingChallengeCount(dungeonTopData.DailyFailedCount);
        // An empty or null CloseAt becomes null, so that UpdateEventDate picks the wording without
        // an end and no blank date is parsed.
        UpdateEventDate(
            Timestamps.Parse(dungeon.OpenAt),
            string.IsNullOrEmpty(dungeon.CloseAt) ? null : Timestamps.Parse(dungeon.CloseAt)
        );
        // A null array and an empty one both mean no reward, and the other branch then drops a
        // dialog left from an earlier fetch.
        if (dungeonTopData.DailyReward is { Length: > 0 } rewards)
        {
            // Set as soon as the rewards arrive, before their dialog is shown.
            SetFromData(new DungeonTopBackSceneData(IsEnableDungeonRewardBadge: false));
            SetupDailyRewardDialog(rewards);
        }
        else
            dailyRewardDialog = null;
    }

    public async Task LoadTitleImage(string path)
    {
        assetManager.Load<Sprite>(path, sprite => titleImage.Value = sprite);
        await assetManager.Wait();
    }

    /// <summary>
    /// All three arguments are ints, so a call that swaps them still compiles; the maximum comes
    /// first.
    /// </summary>
    public void UpdateFloorInfo(int floorMax, int currentFloor, int clearFloorMax)
    {
        this.clearFloorMax.Value = clearFloorMax;
        this.floorMax.Value = floorMax;
        this.currentFloor.Value = currentFloor;
        // With 30 floors, a clearFloorMax of 30 sets this and 29 clears it again.
        isDungeonCompleteOnce.Value = clearFloorMax == floorMax;
    }

    /// <summary>Not clamped: more failures than the day allows show below zero.</summary>
    public void UpdateRemainingChallengeCount(int failedCount) =>
        remainingChallengeCount.Value =
            DatabaseManager
                .Instance.DungeonDefineMasterTable.FindByKey(DungeonDefine.DungeonDailyFailedCountMax)
                .Value.ToInt() - failedCount;

    /// <param name="closeAt">None for a season without an end, which says only when it opened.</param>
    public void UpdateEventDate(DateTime openAt, DateTime? closeAt) =>
        eventDate.Value = closeAt is { } close
            ? string.Format(
                GetText<DungeonText>(DungeonText.HoldPeriod),
                Formats.MonthDayAndTime(openAt),
                Formats.MonthDayAndTime(close)
            )
            : string.Format(GetText<DungeonText>("HoldPeriodFrom"), Formats.MonthDayAndTime(openAt));

    /// <summary>Equal contents, by id and category, are summed, in the order of their first.</summary>
    public void SetupDailyRewardDialog(IReadOnlyList<ServerContent> rewards)
    {
        // Quantities of 3 and 5 with the same id and category become one content of 8, while the
        // same id in another category stays apart. The constructor takes the category before the
        // id, the reverse of the key.
        var merged = rewards
            .GroupBy(reward => (reward.ContentId, reward.ContentCategory))
            .Select(group => new ServerContent(
                group.Key.ContentCategory,
                group.Key.ContentId,
                group.Sum(r => r.ContentQuantity)
            ));
        dailyRewardDialog = new ContentsRewardDialogModel(
            GetText<DungeonText>(DungeonText.DailyReward),
            [.. merged],
            GetText<DungeonText>(DungeonText.DailyRewardMessage),
            shouldBackgroundClose: true
        );
        // Nothing is awaited here; PrepareCore and FromNext wait on the asset manager once
        // UpdateDungeon has returned.
        dailyRewardDialog.Prepare(assetManager);
    }

    /// <summary>
    /// The dialog is kept after it is shown, so a second call would show it again until a fetch
    /// replaces or clears it.
    /// </summary>
    public void ShowDailyReward()
    {
        if (dailyRewardDialog is { } dialog)
            Scope.Current.Start(() => ContentsRewardDialogPresenter.Create(dialog));
    }

    /// <summary>The help pages the first time, then the day's rewards.</summary>
    public async Task Run(CancellationToken cancellationToken)
    {
        await SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );
        ShowDailyReward();
    }

    /// <summary>
    /// Passes on the state of the last fetch, so UpdateDungeon has to finish first; before that,
    /// the detail scene's data would be made from a blank TopData.
    /// </summary>
    public Task GoToDungeonDetail() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.DungeonDetail,
            DungeonDetailSceneData.Create(dungeonTopData),
            isHistoryReset: false,
            LoadingTipsType.All,
            isSceneLoading: false,
            forceTransition: false,
            loadingEndAction: null,
            LoadingType.Transition,
            isHideScenes: true
        );

    public void Destroy() => disposable.Dispose();
}

/// <summary>The dungeon top, which the quest top and the campaign list open without scene data.</summary>
public sealed class DungeonTopScene : SceneBase<DungeonTopPresenter, DungeonTopModel>
{
    IDungeonTopRepository dungeonTopRepository = null!;

    BackgroundMoviePlayerPresenter moviePlayer => presenter.MoviePlayer;

    protected override void InitializeCore(object? sceneData)
    {
        dungeonTopRepository = new DungeonTopRepository(RequestFactory.Instance);
        // The assignment within the call gives the scene and the presenter the same model
        // instance.
        presenter.Initialize(model = new(dungeonTopRepository));
    }

    /// <summary>
    /// The movie is requested only after the model's own loading, so it needs the second wait.
    /// </summary>
    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        moviePlayer.Prepare(assetManager, MovieDefine.DungeonTop, 0);
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        // Started without an await, so presenter.Run does not wait for the help pages to end.
        Scope.Current.Start(() => model.Run(CancellationToken.None));
        presenter.Run();
    }

    /// <summary>
    /// The model stays the same instance, so new values go out through its existing properties. Its
    /// Run is not started here, so this path opens neither the help pages nor the reward dialog.
    /// </summary>
    public override async Task FromNext()
    {
        await model.UpdateDungeon();
        await assetManager.Wait();
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        // Relies on PrepareCore having given the player its movie.
        moviePlayer.Play();
    }
}
