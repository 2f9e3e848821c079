using Velmar.Apis.PresentBox;
using Velmar.Apis.PresentBox.Unlimited;

namespace Velmar.LocalServer;

/// <summary>
/// Contents that wait for the player to take them. Those with an expiry are the limited list, the others the unlimited
/// one. A present whose content would not fit stays in the box; one that has expired is dropped and reported.
/// </summary>
static class PresentBox
{
    /// <summary>The row of the present-text table that explains a reward which did not fit.</summary>
    public const int OverflowMessage = 1;

    /// <summary>The most presents that one request may take, which is one page of the box.</summary>
    const int MaxReceive = 100;

    /// <summary>How many received presents the log remembers.</summary>
    const int LogLength = 100;

    /// <summary>What never runs short: a duplicate of these is turned into pieces or is simply not needed.</summary>
    static readonly ContentCategory[] unbounded =
    [
        ContentCategory.Pilot,
        ContentCategory.Title,
        ContentCategory.Background,
        ContentCategory.Bgm,
    ];

    extension(Player player)
    {
        /// <summary>One with an empty expiry waits for ever.</summary>
        public Rows<long, PresentData> Presents => player.Rows((PresentData present) => present.PresentUniqueId);

        /// <param name="messageId">A row of the present-text table, whose blanks <paramref name="values"/> fill.</param>
        public void SendPresent(Content content, int messageId, DateTime? expiry = null, params string[] values)
        {
            player.Presents.Put(
                new()
                {
                    PresentUniqueId = player.NewUniqueId(),
                    ContentCategory = content.ContentCategory,
                    ContentId = content.ContentId,
                    ContentQuantity = content.ContentQuantity,
                    MessageId = messageId,
                    Message = "",
                    ReplaceMessage = values,
                    CreatedAt = player.Now.ToTimestamp(),
                    ExpireAt = expiry?.ToTimestamp() ?? "",
                }
            );
            player.CountPresents();
        }

        /// <summary>Drops what has expired, and brings the badge up to date.</summary>
        public void CountPresents()
        {
            foreach (var expired in player.Presents.Where(present => !player.Now.IsWithin(null, present.ExpireAt)))
                player.Presents.Remove(expired);
            player.SetBadge(BadgeType.PresentBox, player.Presents.Count);
        }
    }

    [Endpoint]
    static PresentBoxListData List(Player player, PresentBoxListRequest _)
    {
        player.CountPresents();
        return new(Waiting(player, limited: true), Waiting(player, limited: false));
    }

    [Endpoint]
    static PresentBoxReceiveData Receive(Player player, PresentBoxReceiveRequest request)
    {
        var (received, expired, refused) = Take(player, request.PresentUniqueIds, limited: true);
        return new(Waiting(player, limited: true), received, expired, refused);
    }

    [Endpoint]
    static PresentBoxUnlimitedReceiveData UnlimitedReceive(Player player, PresentBoxUnlimitedReceiveRequest request)
    {
        var (received, _, refused) = Take(player, request.PresentUniqueIds, limited: false);
        return new(Waiting(player, limited: false), received, refused);
    }

    [Endpoint]
    static PresentBoxLogData Log(Player player, PresentBoxLogRequest _) =>
        new([.. player.State<ReceiveLog>().Entries.AsEnumerable().Reverse()]);

    /// <summary>Newest first, as the box shows them.</summary>
    static PresentData[] Waiting(Player player, bool limited) =>
        [
            .. player
                .Presents.Where(present => string.IsNullOrEmpty(present.ExpireAt) != limited)
                .OrderByDescending(present => present.PresentUniqueId),
        ];

    static (Content[] Received, Content[] Expired, int[] Refused) Take(Player player, long[]? ids, bool limited)
    {
        Refusal.Unless(ids is { Length: > 0 and <= MaxReceive } && ids.Distinct().Count() == ids.Length);
        List<Content> received = [];
        List<Content> expired = [];
        SortedSet<int> refused = [];
        var log = player.State<ReceiveLog>().Entries;
        foreach (var id in ids)
        {
            var present = player.Presents.Require(id);
            Refusal.Unless(string.IsNullOrEmpty(present.ExpireAt) != limited);
            Content content = new(present.ContentCategory, present.ContentId, present.ContentQuantity);
            if (!player.Now.IsWithin(null, present.ExpireAt))
                expired.Add(content);
            else if (!Fits(player, present))
            {
                refused.Add(present.ContentCategory);
                continue;
            }
            else
            {
                player.Grant(content);
                received.Add(content);
                log.Add(Logged(player, present));
            }
            player.Presents.Remove(present);
        }
        log.RemoveRange(0, Math.Max(0, log.Count - LogLength));
        player.CountPresents();
        return ([.. received], [.. expired], [.. refused]);
    }

    static bool Fits(Player player, PresentData present)
    {
        var category = (ContentCategory)present.ContentCategory;
        return unbounded.Contains(category) || player.RoomFor(category, present.ContentId) >= present.ContentQuantity;
    }

    /// <summary>The log dates an entry by when it was received.</summary>
    static PresentLogData Logged(Player player, PresentData present) =>
        new(present.Present with { CreatedAt = player.Now.ToTimestamp() });

    [Listener]
    static void Recount(Player player, LoggedIn _) => player.CountPresents();

    [Listener]
    static void Welcome(Player player, TutorialCompleted _)
    {
        foreach (var gift in player.ServerTables.WelcomePresentMasterTable.All)
            player.SendPresent(
                new(gift.ContentCategory, gift.ContentId, gift.ContentQuantity),
                gift.MessageId,
                gift.ExpiryDays > 0 ? player.Now.AddDays(gift.ExpiryDays) : null
            );
    }

    /// <summary>Oldest first.</summary>
    sealed class ReceiveLog
    {
        public List<PresentLogData> Entries { get; set; } = [];
    }
}
