/*
 * Combines fixed master data with the server's record of a player into the objects that the story
 * screens read. CreateEntity looks up the story, then its series, parts and event, counts the
 * cleared parts and fills in the texts. It calls CreatePartsEntities for the parts, which shares
 * the private Create with CreatePartsEntity, the way to rebuild a single part after a report. The
 * entities hold values copied in at that time, so a later report does not change one that is
 * already built.
 */
using System.Globalization;
using Velmar.Apis.Story;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Tables;

namespace Velmar.Scenarios;

/// <summary>A part's state, as the server reports it; a part that it does not report is locked.</summary>
public enum PlayingStatus
{
    /// <summary>
    /// The numbers are part of the exchange with the server, since its status is cast straight to
    /// this type. Lock must stay 0, because a part without a record is given 0.
    /// </summary>
    Lock = 0,
    Unplayed = 1,
    Played = 2,
    Cleared = 3,
}

/// <summary>What the story screens show of a story.</summary>
public interface IStoryEntity
{
    /// <summary>
    /// Covers what a list or a detail view needs. The parts, unlock conditions and event times are
    /// on StoryEntity alone.
    /// </summary>
    int SeriesId { get; set; }
    int StoryType { get; set; }
    int StoryId { get; set; }
    string ReleaseDate { get; set; }
    string CloseDate { get; set; }
    string Episode { get; set; }
    string Title { get; set; }
    string DetailTitle { get; set; }
    string? StaffJob { get; set; }
    string? StaffName { get; set; }
    string? Summary { get; set; }
    string? CastJob { get; set; }
    string? StoryCastName { get; set; }
    string ThumbnailPath { get; set; }
    /// <summary>
    /// A fraction and not a percentage: 3 cleared parts of 4 give 0.75. It is 0 for a story without
    /// a record or without parts.
    /// </summary>
    float Progress { get; set; }
    bool IsNew { get; set; }
    bool IsCampaign { get; set; }
    bool IsCompleted { get; set; }
    bool IsShared { get; set; }
    /// <summary>
    /// Follows from the master data alone: true when the story's EventId is not 0.
    /// </summary>
    bool IsSideStoryEvent { get; set; }
    /// <summary>
    /// Tells a story that the server has not reported from one whose record has every flag off;
    /// both show the same false values otherwise.
    /// </summary>
    bool HasStoryData { get; set; }
}

/// <inheritdoc/>
public sealed class StoryEntity : IStoryEntity
{
    public int SeriesId { get; set; }
    public int StoryType { get; set; }
    public int StoryId { get; set; }
    public string ReleaseDate { get; set; } = "";
    public string CloseDate { get; set; } = "";
    public string Episode { get; set; } = "";
    public string Title { get; set; } = "";
    public string DetailTitle { get; set; } = "";
    public string? StaffJob { get; set; }
    public string? StaffName { get; set; }
    public string? Summary { get; set; }
    public string? CastJob { get; set; }
    public string? StoryCastName { get; set; }
    public string ThumbnailPath { get; set; } = "";
    public float Progress { get; set; }
    public bool IsNew { get; set; }
    public bool IsCampaign { get; set; }
    public bool IsCompleted { get; set; }
    public bool IsShared { get; set; }
    /// <summary>
    /// Sorted by OrderNo when the factory fills it.
    /// </summary>
    public StoryPartEntity[] PartEntities { get; set; } = [];
    public UnlockEntity[] UnlockEntities { get; set; } = [];
    public bool IsSideStoryEvent { get; set; }
    public bool HasStoryData { get; set; }
    /// <summary>
    /// Holds the event's OpenAt, and the next property its EventTopCloseAt. Both are empty for a
    /// story without an event, and Enable does not look at either.
    /// </summary>
    public string EventOpenData { get; set; } = "";
    public string EventCloseData { get; set; } = "";
    public int EventId { get; set; }

    /// <summary>The server's clock lies between the release and the close; an empty bound is open.</summary>
    public bool Enable => ServerInfo.Instance.ValidTime(ReleaseDate, CloseDate);
}

/// <summary>One part of a story, with its state, rewards and unlock conditions.</summary>
public sealed class StoryPartEntity
{
    public int PartId { get; set; }
    public int StoryId { get; set; }
    /// <summary>
    /// Only the sort key within the story. Parts with equal numbers keep the order of the master
    /// table, as OrderBy is stable.
    /// </summary>
    public int OrderNo { get; set; }
    /// <summary>
    /// If the server's list has several records for one part, the first one decides.
    /// </summary>
    public PlayingStatus Status { get; set; }
    public StoryRewardGroupEntity[] RewardGroups { get; set; } = [];
    public int StoryConstitutionId { get; set; }
    /// <summary>
    /// Joins two sets of conditions, those for the part itself and those for the part in a quest,
    /// in that order.
    /// </summary>
    public UnlockEntity[] UnlockEntities { get; set; } = [];
    public bool IsAnimation { get; set; }
    public bool IsBattle { get; set; }
}

/// <summary>One reward of a part.</summary>
public sealed record StoryRewardGroupEntity(int RewardGroupId, int SubId, Content Content);

/// <summary>Builds stories and their parts from the master data and the server's records of the player's progress.</summary>
public sealed class StoryEntityFactory
{
    readonly ContentFactory contentFactory = new();

    /// <summary>
    /// Series 3 and story 12 give "2D/Stories/Series_3/12/story_detail_3_12".
    /// </summary>
    public const string ThumbnailPathFormat = "2D/Stories/Series_{0}/{1}/story_detail_{0}_{1}";

    static DatabaseManager Master => DatabaseManager.Instance;

    /// <summary>A story, a series or an event that the master data lacks, or a title without a text, is an error.</summary>
    public StoryEntity CreateEntity(int storyId, StoryData? data)
    {
        // Comes first because the series, the event and the text keys are all found through this
        // row.
        var story = Master.StoryMasterTable.FindByStoryId(storyId);
        var series = Master.StorySeriesMasterTable.FindBySeriesId(story.SeriesId);
        var parts = Master.StoryPartMasterTable.FindByStoryId(storyId);
        // An EventId of 0 means that the story belongs to no event, so the table is not asked; the
        // event times then fall back to empty strings.
        var storyEvent = story.EventId != 0 ? Master.EventMasterTable.FindByEventId(story.EventId) : null;
        var titles = Master.StoryTitleTextMasterTable;
        // Only the story's own parts count, so that a stray record cannot take the progress past the whole.
        var cleared =
            data?.PartData?.Count(record =>
                record.Status == (int)PlayingStatus.Cleared && parts.Any(part => part.PartId == record.PartId)
            )
            ?? 0;
        // One title key leads to three texts: "s1" gives the title, "s1_episode" the episode and
        // "s1_detail" the detail title, so a new story needs all three rows.
        return new()
        {
            SeriesId = story.SeriesId,
            StoryType = series.StoryType,
            StoryId = storyId,
            ReleaseDate = story.ReleaseDate,
            CloseDate = story.CloseDate,
            Episode = titles.FindByKey(story.StoryTitleKey + "_episode").Value,
            Title = titles.FindByKey(story.StoryTitleKey).Value,
            DetailTitle = titles.FindByKey(story.StoryTitleKey + "_detail").Value,
            StaffJob = Optional(Master.StoryStaffJobTextMasterTable.FindByKey, story.StoryStaffJobKey),
            StaffName = Optional(Master.StoryStaffNameTextMasterTable.FindByKey, story.StoryStaffNameKey),
            Summary = Optional(Master.StorySummaryTextMasterTable.FindByKey, story.StorySummaryKey),
            CastJob = Optional(Master.StoryCastJobTextMasterTable.FindByKey, story.StoryCastJobKey),
            StoryCastName = Optional(Master.StoryCastNameTextMasterTable.FindByKey, story.StoryCastNameKey),
            ThumbnailPath = string.Format(CultureInfo.InvariantCulture, ThumbnailPathFormat, story.SeriesId, storyId),
            Progress = data is null || parts.Count == 0 ? 0 : (float)cleared / parts.Count,
            IsNew = data?.IsNew ?? false,
            IsCampaign = data?.IsCampaign ?? false,
            IsCompleted = data?.IsCompleted ?? false,
            IsShared = data?.IsShared ?? false,
            PartEntities = CreatePartsEntities(
                storyId,
                Master.StoryPartMasterTable,
                Master.StoryRewardGroupMasterTable,
                data?.PartData ?? []
            ),
            UnlockEntities = [.. UnlockUtility.CreateUnlockEntities(UnlockTarget.Story, storyId)],
            HasStoryData = data is not null,
            IsSideStoryEvent = story.EventId != 0,
            EventOpenData = storyEvent?.OpenAt ?? "",
            EventCloseData = storyEvent?.EventTopCloseAt ?? "",
            EventId = story.EventId,
        };
    }

    /// <summary>The story's parts by order number; one the server does not report is locked.</summary>
    public StoryPartEntity[] CreatePartsEntities(
        int storyId,
        StoryPartMasterTable partTable,
        StoryRewardGroupMasterTable rewardGroupTable,
        PartData[] partData
    ) =>
        [
            .. partTable
                .FindByStoryId(storyId)
                .OrderBy(part => part.OrderNo)
                .Select(part =>
                    Create(
                        part,
                        (PlayingStatus)(Array.Find(partData, record => record.PartId == part.PartId)?.Status ?? 0),
                        rewardGroupTable
                    )
                ),
        ];

    /// <summary>A part whose state the server has just reported.</summary>
    public StoryPartEntity CreatePartsEntity(PartData partData) =>
        Create(
            Master.StoryPartMasterTable.FindByPartId(partData.PartId),
            (PlayingStatus)partData.Status,
            Master.StoryRewardGroupMasterTable
        );

    /// <summary>
    /// A part names a reward group, and each row of that group becomes one reward, so a part can
    /// have several. The master's animation and battle columns are numbers, of which anything above
    /// 0 counts as true.
    /// </summary>
    StoryPartEntity Create(
        Database.Story.StoryPartMaster part,
        PlayingStatus status,
        StoryRewardGroupMasterTable rewardGroupTable
    ) =>
        new()
        {
            PartId = part.PartId,
            StoryId = part.StoryId,
            OrderNo = part.OrderNo,
            Status = status,
            RewardGroups =
            [
                .. rewardGroupTable
                    .FindByRewardGroupId(part.RewardGroupId)
                    .Select(reward => new StoryRewardGroupEntity(
                        reward.RewardGroupId,
                        reward.SubId,
                        contentFactory.GetContent(reward.ContentCategory, reward.ContentId, reward.ContentQuantity)
                    )),
            ],
            StoryConstitutionId = part.StoryConstitutionId,
            UnlockEntities =
            [
                .. UnlockUtility.CreateUnlockEntities(UnlockTarget.StoryPart, part.PartId),
                .. UnlockUtility.CreateUnlockEntities(UnlockTarget.StoryPartInQuest, part.PartId),
            ],
            IsAnimation = part.IsAnimation > 0,
            IsBattle = part.IsBattle > 0,
        };

    /// <summary>
    /// An empty key means that the story has no such text and gives null without a lookup. The row
    /// type is inferred from the method passed in, so one helper serves text tables with different
    /// rows.
    /// </summary>
    static string? Optional<T>(Func<string, T> find, string key)
        where T : ITextRecord => string.IsNullOrEmpty(key) ? null : find(key).Value;
}
