/*
 * Holds the state of the story top: the backdrop, one model per series with its picture and lock,
 * and whether a side story event is running. Prepare must run first, since it fills the series
 * array that the named properties index into, then queues the pictures, which arrive through
 * callbacks. A click on an open series loads the story list with scene data made by its entity, so
 * the entity decides whether that list runs locally. Badges are not stored but asked of the
 * repository at each read.
 */
using Stowmere;
using Velmar.Database;
using Velmar.Lock;
using Velmar.Stories;

namespace Velmar.StoryTops;

/// <summary>One series button: its picture and its lock.</summary>
public sealed class StorySeriesModel(StorySeriesEntity entity)
{
    public StorySeriesEntity Entity => entity;

    public Sprite? ButtonImage { get; private set; }

    /// <summary>
    /// An open series may carry no condition text, so null becomes an empty string for the lock
    /// popup.
    /// </summary>
    public LockModelBase LockModel { get; } = new LockPopupModel(entity.Unlocked, entity.UnlockCondition ?? "");

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(entity.ButtonSpritePath, sprite => ButtonImage = sprite);

    /// <summary>A locked series opens nothing; its lock says why.</summary>
    public Task OnClick() =>
        entity.Unlocked
            ? TransitionInstructor.Instance.LoadScene(
                SceneDefine.StoryList,
                entity.CreateStoryListSceneData(),
                isHistoryReset: false,
                tipsType: LoadingTipsType.All,
                loadingType: StoryConstitutionData.GetLoadingType(entity.SeriesId)
            )
            : Task.CompletedTask;
}

/// <summary>The entry to the stories: one button for each of the three series.</summary>
public sealed class StoryTopModel(IStoryTopRepository repository) : SceneModelBase
{
    public const int SeriesModelCount = 3;

    readonly ReactiveProperty<bool> isOpenSideStoryEvent = new(false);

    public Sprite? Bg { get; private set; }

    public StorySeriesModel[] SeriesModels { get; private set; } = [];

    public ReadOnlyReactiveProperty<bool> IsOpenSideStoryEvent => isOpenSideStoryEvent;

    public override string SceneNameKey => SceneNameText.StoryTop;
    public override bool IsViewUserParams => false;

    /// <summary>
    /// These three read by position in ascending SeriesId order and throw while the array is still
    /// empty, before Prepare.
    /// </summary>
    public StorySeriesModel Brakmere => SeriesModels[0];
    public StorySeriesModel SideStory => SeriesModels[1];
    public StorySeriesModel MainStory => SeriesModels[2];

    public bool IsBrakmereBadge => repository.IsBadge(StorySeries.Brakmere);
    public bool IsSideStoryBadge => repository.IsBadge(StorySeries.SideStory);
    public bool IsMainStoryBadge => repository.IsBadge(StorySeries.Quorinth);

    public async Task Prepare(IAssetManager assetManager)
    {
        SeriesModels =
        [
            .. (await repository.CreateStoryTopData())
                .OrderBy(entity => entity.SeriesId)
                .Select(e => new StorySeriesModel(e)),
        ];
        // Rows past the third get a model but load no picture, and fewer than three rows do not
        // fail here.
        foreach (var series in SeriesModels.Take(SeriesModelCount))
            series.Prepare(assetManager);
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.StoryTop),
            sprite => Bg = sprite
        );
        UpdateSideStoryEventStatus();
    }

    /// <summary>Whether an event of the side stories runs now.</summary>
    public void UpdateSideStoryEventStatus()
    {
        var tables = DatabaseManager.Instance;
        // A story with EventId 0 belongs to no event, and an EventId without a master row counts
        // as not running.
        isOpenSideStoryEvent.Value = tables
            .StoryMasterTable.FindBySeriesId((int)StorySeries.SideStory)
            .Any(story =>
                story.EventId != 0
                && tables.EventMasterTable.TryFindByEventId(story.EventId, out var row)
                && ServerInfo.Instance.ValidTime(row.OpenAt, row.EventTopCloseAt)
            );
    }
}
