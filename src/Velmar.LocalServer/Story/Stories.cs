using Velmar.Apis.Story;
using Velmar.Database.Story;

namespace Velmar.LocalServer;

/// <summary>
/// The player's way through the stories. A released story's first part is open; ending a part clears it, gives its
/// rewards the first time only, and opens the part after it. A part that a main-quest stage reads opens with its stage.
/// </summary>
static class Stories
{
    const int Lock = 0;
    const int Unplayed = 1;
    const int Played = 2;
    const int Cleared = 3;

    /// <summary>The new-story badge's bits, one for each series that has a story the player has not opened yet.</summary>
    static readonly Dictionary<int, int> SeriesBits = new()
    {
        [101] = 1,
        [201] = 2,
        [301] = 4,
    };

    [Listener]
    static void Mark(Player player, LoggedIn _) => UpdateBadge(player);

    /// <summary>Lists the series' released stories; listing them is what makes them no longer new.</summary>
    [Endpoint]
    static StoryListData List(Player player, StoryListRequest request)
    {
        Refusal.Unless(player.Master.StorySeriesMasterTable.TryFindBySeriesId(request.SeriesId, out _));
        var listed = new List<StoryData>();
        foreach (var story in player.Master.StoryMasterTable.FindBySeriesId(request.SeriesId))
        {
            if (!IsReleased(player, story))
                continue;
            listed.Add(Describe(player, story));
            Seen(player).Add(story.StoryId);
        }
        UpdateBadge(player);
        return new([.. listed]);
    }

    [Endpoint]
    static void PartStart(Player player, StoryPartStartRequest request)
    {
        var part = RequireOpenPart(player, request.PartId);
        var progress = Progress(player).FindOrAdd(new() { PartId = part.PartId, Status = Unplayed });
        progress.Status = Math.Max(progress.Status, Played);
        Follow(player, part, request.IsContinuousPlay);
    }

    /// <summary>
    /// A continuous play is announced with its first part; each part started after it, the next of the same story,
    /// carries it on, and any other start ends it. The story reports the part that the play has reached.
    /// </summary>
    static void Follow(Player player, StoryPartMaster part, bool startsContinuousPlay)
    {
        var reached = player.State<ContinuousPlays>().PartByStory;
        if (
            startsContinuousPlay
            || reached.TryGetValue(part.StoryId, out var last)
                && player.Master.StoryPartMasterTable.TryFindByPartId(last, out var lastPart)
                && NextPart(player, lastPart!)?.PartId == part.PartId
        )
            reached[part.StoryId] = part.PartId;
        else
            reached.Remove(part.StoryId);
    }

    /// <summary>
    /// Clears a started part and opens the next one before answering, so that a story list sent straight after shows it.
    /// </summary>
    [Endpoint]
    static StoryPartEndData PartEnd(Player player, StoryPartEndRequest request)
    {
        var part = RequireOpenPart(player, request.PartId);
        var progress = Progress(player).Find(part.PartId);
        Refusal.Unless(progress is { Status: >= Played });
        var isFirstClear = progress!.Status < Cleared;
        progress.Status = Cleared;
        var rewards = isFirstClear
            ? player.Master.StoryRewardGroupMasterTable.FindByRewardGroupId(part.RewardGroupId).ToList()
            : [];
        player.Grant(rewards.Select(row => new Content(row.ContentCategory, row.ContentId, row.ContentQuantity)));
        if (NextPart(player, part) is { } next)
            Progress(player).FindOrAdd(new() { PartId = next.PartId, Status = Unplayed });
        var releasedBefore = ReleasedStories(player).ToHashSet();
        // A story may be held back until a part of another one has been read; the moment names the part that ended.
        player.Achieve(UnlockCondition.StoryPartClear, part.PartId);
        player.CheckUnlocks(UnlockTiming.StoryEnd, part.PartId);
        UpdateBadge(player);
        return new(
            new(part.PartId, Cleared),
            [
                .. from story in ReleasedStories(player)
                where !releasedBefore.Contains(story)
                select Describe(player, story),
            ],
            [
                .. rewards.Select(row => new PartRewardContent(
                    part.PartId,
                    row.ContentCategory,
                    row.ContentId,
                    row.ContentQuantity
                )),
            ],
            []
        );
    }

    /// <summary>
    /// Sharing is rewarded once, while the story's share campaign runs, and only to a reader who has cleared every part
    /// of it: the campaign dialog offers sharing to no one else.
    /// </summary>
    [Endpoint]
    static StoryShareData Share(Player player, StoryShareRequest request)
    {
        var story = player.Master.StoryMasterTable.FindByStoryId(request.StoryId);
        Refusal.Unless(IsReleased(player, story) && IsCompleted(States(player, story)));
        Refusal.Unless(
            player.Master.StoryShareMasterTable.TryFindByStoryId(story.StoryId, out var share)
                && player.Now.IsWithin(share.ShareStartDate, share.ShareEndDate)
        );
        if (!Shared(player).Add(story.StoryId))
            return new([]);
        var rewards = player
            .Master.StoryRewardGroupMasterTable.FindByRewardGroupId(share!.ShareRewardGroupId)
            .Select(row => new Content(row.ContentCategory, row.ContentId, row.ContentQuantity))
            .ToList();
        player.Grant(rewards);
        return new([.. rewards]);
    }

    static StoryData Describe(Player player, StoryMaster story)
    {
        var states = States(player, story);
        return new(
            story.StoryId,
            !Seen(player).Contains(story.StoryId),
            false,
            IsCompleted(states),
            Shared(player).Contains(story.StoryId),
            player.State<ContinuousPlays>().PartByStory.GetValueOrDefault(story.StoryId),
            [.. states.Where(part => part.Status != Lock)]
        );
    }

    /// <summary>The story's parts in reading order, each with its status.</summary>
    static PartData[] States(Player player, StoryMaster story) =>
        [
            .. player
                .Master.StoryPartMasterTable.FindByStoryId(story.StoryId)
                .OrderBy(part => part.OrderNo)
                .Select(part => new PartData(part.PartId, StatusOf(player, part))),
        ];

    static bool IsCompleted(PartData[] states) => states.Length > 0 && states.All(part => part.Status == Cleared);

    /// <summary>A part never read is open when it is the first of its story, or when its main-quest stage is.</summary>
    static int StatusOf(Player player, StoryPartMaster part)
    {
        if (Progress(player).Find(part.PartId) is { } progress)
            return progress.Status;
        if (QuestOf(player, part.PartId) is { } questId)
            return player.IsQuestOpen(questId) ? Unplayed : Lock;
        var first = player.Master.StoryPartMasterTable.FindByStoryId(part.StoryId).MinBy(row => row.OrderNo);
        return first?.PartId == part.PartId && player.HasOpened(UnlockTarget.StoryPart, part.PartId) ? Unplayed : Lock;
    }

    static StoryPartMaster RequireOpenPart(Player player, int partId)
    {
        Refusal.Unless(player.Master.StoryPartMasterTable.TryFindByPartId(partId, out var part));
        var story = player.Master.StoryMasterTable.FindByStoryId(part!.StoryId);
        Refusal.Unless(IsReleased(player, story) && StatusOf(player, part) != Lock, ErrorCode.QuestLocked);
        return part;
    }

    static StoryPartMaster? NextPart(Player player, StoryPartMaster part) =>
        player
            .Master.StoryPartMasterTable.FindByStoryId(part.StoryId)
            .Where(row => row.OrderNo > part.OrderNo)
            .MinBy(row => row.OrderNo);

    static int? QuestOf(Player player, int partId) =>
        player.Master.MainQuestQuestMasterTable.All.FirstOrDefault(quest => quest.PartId == partId)?.QuestId;

    static IEnumerable<StoryMaster> ReleasedStories(Player player) =>
        player.Master.StoryMasterTable.All.Where(story => IsReleased(player, story));

    static bool IsReleased(Player player, StoryMaster story) =>
        player.Now.IsWithin(story.ReleaseDate, story.CloseDate) && player.HasOpened(UnlockTarget.Story, story.StoryId);

    static void UpdateBadge(Player player)
    {
        var bits = 0;
        foreach (var story in player.Master.StoryMasterTable.All)
            if (IsReleased(player, story) && !Seen(player).Contains(story.StoryId))
                bits |= SeriesBits.GetValueOrDefault(story.SeriesId);
        player.SetBadge(BadgeType.NewStory, bits);
    }

    static Rows<int, PartProgress> Progress(Player player) => player.Rows((PartProgress row) => row.PartId);

    static SortedSet<int> Seen(Player player) => player.State<SeenStories>().Ids;

    static SortedSet<int> Shared(Player player) => player.State<SharedStories>().Ids;

    sealed class PartProgress
    {
        public int PartId { get; set; }

        /// <summary>Only ever moves up: unplayed, played, cleared.</summary>
        public int Status { get; set; }
    }

    sealed class SeenStories
    {
        public SortedSet<int> Ids { get; set; } = [];
    }

    sealed class SharedStories
    {
        public SortedSet<int> Ids { get; set; } = [];
    }

    sealed class ContinuousPlays
    {
        public Dictionary<int, int> PartByStory { get; set; } = [];
    }
}
