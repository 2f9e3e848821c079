using Velmar.Apis.Exchange;
using Velmar.Database.Exchange;
using Velmar.Notices;

namespace Velmar.LocalServer;

/// <summary>
/// The exchange shop. The server alone counts how often an offer has been taken in its reset period, opens and closes
/// the sudden categories, and charges and grants in the one request. Refused:
///
/// | Request | Refused when | Code |
/// |---|---|---|
/// | category/list, execution | the category is unknown | <see cref="ErrorCode.InvalidRequest"/> |
/// | category/list, execution | the category is out of its dates, or a sudden one that is not open for the player | <see cref="ErrorCode.ExchangeEnded"/> |
/// | category/list, execution | its unlock conditions are not met | <see cref="ErrorCode.FeatureLocked"/> |
/// | execution | the count is below 1, or the offer is not in the category | <see cref="ErrorCode.InvalidRequest"/> |
/// | execution | the offer is out of its dates | <see cref="ErrorCode.ExchangeEnded"/> |
/// | execution | the count would pass the offer's limit for the period | <see cref="ErrorCode.ExchangeSoldOut"/> |
/// | execution | a content would pass what the player may hold | <see cref="ErrorCode.ExchangeOverCap"/> |
/// | execution | the price is not held | the price's own shortage |
/// </summary>
static class Exchanges
{
    const int SuddenType = 2;
    const string DailySuddenLimit = "today_open_sudden_exchange_limit";
    const string SuddenMinutes = "sudden_exchange_minutes";

    extension(Player player)
    {
        Rows<(int CategoryId, int ExchangeId), Taken> ExchangeCounts =>
            player.Rows((Taken taken) => (taken.CategoryId, taken.ExchangeId));

        Suddens Suddens => player.State<Suddens>();
    }

    [Endpoint]
    static ExchangeTopData Top(Player player, ExchangeTopRequest _) => new(Categories(player));

    [Endpoint]
    static ExchangeCategoryListData CategoryList(Player player, ExchangeCategoryListRequest request)
    {
        var category = RequireOpen(player, request.ExchangeCategoryId);
        player.Suddens.Seen.Add(category.ExchangeCategoryId);
        return new(Lineup(player, category));
    }

    [Endpoint]
    static ExchangeExecutionData Execution(Player player, ExchangeExecutionRequest request)
    {
        var category = RequireOpen(player, request.ExchangeCategoryId);
        var times = request.ExchangeCount;
        Refusal.Unless(times >= 1);
        var rows = Offer(player.Master, category.ExchangeCategoryId, request.ExchangeId);
        Refusal.Unless(rows.Count > 0);
        var head = rows[0];
        Refusal.Unless(player.Now.IsWithin(head.OpenAt, head.CloseAt), ErrorCode.ExchangeEnded);
        var taken = CountOf(player, category, head.ExchangeId);
        Refusal.Unless(
            head.ExchangeLimitCount <= 0 || taken + times <= head.ExchangeLimitCount,
            ErrorCode.ExchangeSoldOut
        );

        var contents = rows.Select(row => new Content(
                row.ExchangeContentCategory,
                row.ExchangeContentId,
                checked(row.ExchangeContentQuantity * times)
            ))
            .ToList();
        foreach (var content in contents)
            Refusal.Unless(Fits(player, content), ErrorCode.ExchangeOverCap);

        player.Pay(
            (ContentCategory)head.NeedContentCategory,
            head.NeedContentId,
            checked(head.NeedContentQuantity * times)
        );
        var receipt = player.Grant(contents);
        GradeAsOffered(player, rows, times, receipt);
        Record(player, category, head.ExchangeId, taken + times);
        return new(Lineup(player, category), Details(receipt));
    }

    /// <summary>Closes the open sudden category, if there is one, and answers what remains.</summary>
    [Endpoint]
    static ExchangeCloseData Close(Player player, ExchangeCloseRequest _)
    {
        if (IsSuddenOpen(player))
            player.Suddens.CloseAt = player.Now.ToTimestamp();
        return new(Categories(player));
    }

    /// <summary>
    /// Opens a sudden category for a short while after a won battle, unless one is open or the day has had its share.
    /// </summary>
    public static void OfferSudden(Player player)
    {
        var master = player.Master;
        var suddens = player.Suddens;
        if (IsSuddenOpen(player))
            return;
        var candidates = master
            .ExchangeCategoryMasterTable.All.Where(category =>
                category.ExchangeType == SuddenType && player.Now.IsWithin(category.OpenAt, category.CloseAt)
            )
            .ToList();
        if (candidates.Count == 0)
            return;
        var today = Today(player);
        if (suddens.Day != today)
            (suddens.Day, suddens.TodayCount) = (today, 0);
        if (suddens.TodayCount >= Define(master, DailySuddenLimit, 0))
            return;
        // Chance is drawn only where there is a choice, so that a single trader leaves later draws as they were.
        var chosen = candidates.Count == 1 ? candidates[0] : candidates[player.Random.Next(candidates.Count)];
        suddens.OpenCategoryId = chosen.ExchangeCategoryId;
        suddens.CloseAt = player.Now.AddMinutes(Define(master, SuddenMinutes, 60)).ToTimestamp();
        suddens.TodayCount++;
        suddens.Seen.Remove(chosen.ExchangeCategoryId);

        // What was taken in an earlier opening does not count against this one.
        foreach (
            var taken in player.ExchangeCounts.Where(taken => taken.CategoryId == chosen.ExchangeCategoryId).ToList()
        )
            player.ExchangeCounts.Remove(taken);
        player.Notices.Add(
            new()
            {
                NoticeType = (int)NoticeType.LimitedExchangeRelease,
                Message = new("", ""),
                OpenSuddenExchange = new(suddens.TodayCount, suddens.CloseAt),
            }
        );
    }

    static ExchangeCategoryData[] Categories(Player player) =>
        [
            .. from category in player.Master.ExchangeCategoryMasterTable.All
            where IsListed(player, category)
            select new ExchangeCategoryData(
                category.ExchangeCategoryId,
                category.ExchangeCategoryGroupId,
                isNew: !player.Suddens.Seen.Contains(category.ExchangeCategoryId),
                isRelease: player.HasOpened(UnlockTarget.Exchange, category.ExchangeCategoryId),
                closeAt: category.ExchangeType == SuddenType ? player.Suddens.CloseAt : null
            ),
        ];

    static bool IsListed(Player player, ExchangeCategoryMaster category) =>
        player.Now.IsWithin(category.OpenAt, category.CloseAt)
        && (
            category.ExchangeType != SuddenType
            || (category.ExchangeCategoryId == player.Suddens.OpenCategoryId && IsSuddenOpen(player))
        );

    /// <summary>A sudden category is over at its close time itself.</summary>
    static bool IsSuddenOpen(Player player) =>
        player.Suddens is { OpenCategoryId: not 0, CloseAt: { } closeAt } && player.Now < Timestamps.Parse(closeAt);

    static ExchangeCategoryMaster RequireOpen(Player player, int categoryId)
    {
        Refusal.Unless(
            player.Master.ExchangeCategoryMasterTable.TryFindByExchangeCategoryId(categoryId, out var category)
        );
        Refusal.Unless(IsListed(player, category), ErrorCode.ExchangeEnded);
        Refusal.Unless(player.HasOpened(UnlockTarget.Exchange, categoryId), ErrorCode.FeatureLocked);
        return category;
    }

    /// <summary>The category's tabs in order, each with its offers that are in their dates, in their order.</summary>
    static ExchangeContentGroupData[] Lineup(Player player, ExchangeCategoryMaster category) =>
        [
            .. from head in player
                .Master.ExchangeContentMasterTable.FindByExchangeCategoryId(category.ExchangeCategoryId)
                .GroupBy(row => row.ExchangeId)
                .Select(offer => offer.MinBy(row => row.SubId)!)
            where player.Now.IsWithin(head.OpenAt, head.CloseAt)
            orderby head.Priority, head.ExchangeId
            group head by head.ExchangeGroup into tab
            orderby tab.Key
            select new ExchangeContentGroupData(
                tab.Key,
                [
                    .. tab.Select(head => new ExchangeContentData(
                        head.ExchangeId,
                        CountOf(player, category, head.ExchangeId),
                        head.IsNew != 0
                    )),
                ]
            ),
        ];

    /// <summary>The rows of one offer, the first (which holds the price, limit and dates) first.</summary>
    static List<ExchangeContentMaster> Offer(MemoryDatabase master, int categoryId, int exchangeId) =>
        [
            .. master
                .ExchangeContentMasterTable.FindByExchangeCategoryId(categoryId)
                .Where(row => row.ExchangeId == exchangeId)
                .OrderBy(row => row.SubId),
        ];

    /// <summary>
    /// A scene card comes with one of the grades that its row promises, as the offer tells the player. The cards are in
    /// the receipt in the order of the rows that gave them.
    /// </summary>
    static void GradeAsOffered(Player player, List<ExchangeContentMaster> rows, int times, Receipt receipt)
    {
        var cards = new Queue<UserScenecardParameter>(receipt.Scenecards);
        foreach (
            var row in rows.Where(row => (ContentCategory)row.ExchangeContentCategory == ContentCategory.SceneCard)
        )
        {
            var grades = EvaluationGrades.Promised(row.SelectEvaluations);
            for (var copy = 0; copy < row.ExchangeContentQuantity * times && cards.TryDequeue(out var card); copy++)
                NewUnits.Regrade(player, card, grades);
        }
    }

    /// <summary>A pilot who is owned arrives as pieces, so only the pieces need room.</summary>
    static bool Fits(Player player, Content content)
    {
        var category = (ContentCategory)content.ContentCategory;
        if (category != ContentCategory.Pilot)
            return player.RoomFor(category, content.ContentId) >= content.ContentQuantity;
        var pieces = player.Master.CharacterParamMasterTable.FindByCharacterId(content.ContentId).CharacterPieceId;
        var duplicates = content.ContentQuantity - (player.Pilots.Contains(content.ContentId) ? 0 : 1);
        return duplicates <= 0
            || player.RoomFor(ContentCategory.Material, pieces)
                >= (long)duplicates * player.Master.GameNumber(GameDefine.DuplicatePilotPieces);
    }

    /// <summary>One detail for each new Arv or card, with its id; one for each other content.</summary>
    static ContentDetailData[] Details(Receipt receipt)
    {
        var arvs = new Queue<long>(receipt.Arvs.Select(arv => arv.ArvUniqueId));
        var cards = new Queue<long>(receipt.Scenecards.Select(card => card.ScenecardUniqueId));
        return
        [
            .. receipt.Received.SelectMany(content =>
                (ContentCategory)content.ContentCategory switch
                {
                    ContentCategory.Arv => Each(content, arvs),
                    ContentCategory.SceneCard => Each(content, cards),
                    _ => [new(content.ContentCategory, content.ContentId, content.ContentQuantity, 0)],
                }
            ),
            .. receipt.SentToBox.Select(content => new ContentDetailData(
                content.ContentCategory,
                content.ContentId,
                content.ContentQuantity,
                0
            )),
        ];

        static IEnumerable<ContentDetailData> Each(Content content, Queue<long> ids) =>
            Enumerable
                .Range(0, content.ContentQuantity)
                .Select(_ => new ContentDetailData(content.ContentCategory, content.ContentId, 1, ids.Dequeue()))
                .ToList();
    }

    /// <summary>How often the offer has been taken since its category's counts were last reset.</summary>
    static int CountOf(Player player, ExchangeCategoryMaster category, int exchangeId) =>
        player.ExchangeCounts.Find((category.ExchangeCategoryId, exchangeId)) is { } taken
        && taken.Period == PeriodOf(player, category)
            ? taken.Count
            : 0;

    static void Record(Player player, ExchangeCategoryMaster category, int exchangeId, int count) =>
        player.ExchangeCounts.Put(
            new()
            {
                CategoryId = category.ExchangeCategoryId,
                ExchangeId = exchangeId,
                Count = count,
                Period = PeriodOf(player, category),
            }
        );

    /// <summary>The game day on which the category's current period began: never, daily, monthly or weekly from Monday.</summary>
    static DateOnly PeriodOf(Player player, ExchangeCategoryMaster category)
    {
        var today = Today(player);
        return category.ExchangeResetType switch
        {
            1 => today,
            2 => new(today.Year, today.Month, 1),
            3 => today.AddDays(-(((int)today.DayOfWeek + 6) % 7)),
            _ => DateOnly.MinValue,
        };
    }

    static DateOnly Today(Player player) =>
        GameDay.Of(player.Now, player.Master.UserDefineMasterTable.FindByDefineKey(UserDefine.DayUpdateTime).Value);

    static int Define(MemoryDatabase master, string key, int fallback) =>
        master.ExchangeDefineMasterTable.TryFindByDefineKey(key, out var define)
        && int.TryParse(define.Value, out var value)
            ? value
            : fallback;

    /// <summary>How often an offer was taken, in the period that began on that game day.</summary>
    sealed class Taken
    {
        public int CategoryId { get; set; }

        public int ExchangeId { get; set; }

        public int Count { get; set; }

        public DateOnly Period { get; set; }
    }

    sealed class Suddens
    {
        public int OpenCategoryId { get; set; }

        public string? CloseAt { get; set; }

        public DateOnly? Day { get; set; }

        public int TodayCount { get; set; }

        /// <summary>The categories whose lineup the player has looked at; the others are new.</summary>
        public HashSet<int> Seen { get; set; } = [];
    }
}
