/*
 * Answers the gacha requests: the list, the rates, a draw and the exchange of points. The master
 * tables say what is offered, while the player's own rows hold only the progress of each package,
 * the points and the exchange counts, and come into being when first needed. Draw checks the
 * progress and the step, takes the price, rolls, grants, and only then moves the progress on, so
 * one request works on one step throughout. Rates and DrawOne read a lottery through the same
 * Branches, which keeps the rates shown in line with the draws.
 */
using Velmar.Apis.Pulvo;
using Velmar.Database.Pulvo;
using static Velmar.ContentCategory;
using PulvoRecord = Velmar.Apis.Pulvo.Pulvo;

namespace Velmar.LocalServer;

/// <summary>
/// The gachas. A package is drawn at its current step, which advances after the step's executions; a draw pays first,
/// then runs the step's lotteries on the call's seeded stream, grants what came up with its duplicate bonuses, the step's
/// bonuses and one gacha point a content, and answers all of it at once.
/// </summary>
/// <remarks>
/// How the steps run, which the tables leave to the server: a step with a <c>LimitExecCount</c> above 0 moves on to the
/// next after that many executions, one of 0 repeats for ever. After the last step <c>StepLastLoopType</c> decides:
/// <see cref="LastStep.Loop"/> starts again at the first step, <c>StepLoopCount</c> times (0 for always), and then the
/// package is spent; <see cref="LastStep.Stay"/> keeps the last step; anything else spends the package. A request may ask
/// for up to <c>MaxAnyExecCount</c> executions (at least one), and never for more than are left at its step.
/// <para>
/// A compensation gacha is one offered only to those who hold its own compensation ticket: each of its packages priced
/// in paid stones is then a single draw paid with one such ticket instead, as the screens offer it.
/// </para>
/// </remarks>
static class Pulvos
{
    const int Percent = 100;

    /// <summary>
    /// Advance casts the table's StepLastLoopType to this, so the numbers must stay those of the
    /// table. A number not named here ends in the same branch as Spent.
    /// </summary>
    enum LastStep
    {
        Spent = 0,
        Loop = 1,
        Stay = 2,
    }

    /// <summary>What a draw may bring besides itself.</summary>
    static readonly ContentCategory[] BonusCategories = [Item, Arv, Pilot, Material, LimitedItem];

    [Endpoint]
    static TopData Top(Player player, TopRequest _)
    {
        var open = Offered(player).ToList();
        var expired = new List<ExpiredPulvo>();
        // The list is fixed before the loop sets Points to 0, the very value that the filter
        // reads. Rows at 0 are passed over, which is why a gacha is reported as expired only once.
        foreach (var points in Points(player).Where(points => points.Points > 0).ToList())
            if (HasEnded(player, points.PulvoId))
            {
                // Told once: the points are gone with the gacha.
                expired.Add(new(points.PulvoId, points.Points));
                points.Points = 0;
            }
        return new(
            [.. open.OrderByDescending(pulvo => pulvo.TabOrderNumber).Select(pulvo => Describe(player, pulvo))],
            [.. expired]
        );
    }

    [Endpoint]
    static InfoData Info(Player player, InfoRequest request)
    {
        var pulvo = RequireOpen(player, request.PulvoId);
        // The rates are those of the first step of the package that the gacha names for this,
        // whatever step the player has reached.
        var step = Steps(player, pulvo.PulvoId, pulvo.InfoPulvoPackageId).FirstOrDefault();
        Refusal.Unless(step is not null, ErrorCode.DrawStepUnavailable);
        // The second set of rates stays null when the step draws nothing from its additional
        // lottery, and that package is then not looked up.
        return new(
            Rates(player.Master, step.LotteryPackageId),
            step.AdditionalLotteryCount > 0 ? Rates(player.Master, step.AdditionalLotteryPackageId) : null
        );
    }

    [Endpoint]
    static DrawData Draw(Player player, DrawRequest request)
    {
        var pulvo = RequireOpen(player, request.PulvoId);
        player.Master.PulvoPackageMasterTable.FindByPulvoIdAndPulvoPackageId((pulvo.PulvoId, request.PulvoPackageId));
        // Adds the row at the package's first step if the player has never touched the package.
        var progress = Progress(player, pulvo.PulvoId, request.PulvoPackageId);
        Refusal.Unless(!progress.IsBlank, ErrorCode.DrawLimitReached);
        var step = player.Master.PulvoGimmickStepUpMasterTable.TryFindByPulvoIdAndPulvoPackageIdAndStep(
            (pulvo.PulvoId, request.PulvoPackageId, progress.Step),
            out var found
        )
            ? found
            : throw new Refusal(ErrorCode.DrawStepUnavailable);
        var executions = request.ExecCount;
        // With a LimitExecCount of 10, a MaxAnyExecCount of 5 and 8 executions done, a request for
        // 2 passes and one for 3 is refused. A MaxAnyExecCount of 0 still allows a single
        // execution.
        Refusal.Unless(
            executions >= 1
                && executions <= Math.Max(1, step.MaxAnyExecCount)
                && (step.LimitExecCount <= 0 || progress.ExecCount + executions <= step.LimitExecCount),
            ErrorCode.DrawLimitReached
        );

        // The price is for one execution, so a price of 300 with 10 executions costs 3000. An
        // overflow throws here instead of wrapping round to a small or negative price.
        var (category, id, quantity) = PriceOf(player, pulvo, step);
        player.Pay(category, id, checked(quantity * executions));

        // Contents are only rolled here and granted further down, so the room for them can be
        // checked as a whole. Two executions of a step with 10 draws and 1 additional draw give 22
        // entries.
        var drawn = new List<(ContentCategory Category, int Id, int Quantity, int Rarity)>();
        for (var execution = 0; execution < executions; execution++)
        {
            // The order of these calls decides which numbers of the random stream each lottery
            // gets, so swapping them changes what a given seed brings.
            drawn.AddRange(DrawMany(player.Random, player.Master, step.LotteryPackageId, step.LotteryCount));
            drawn.AddRange(
                DrawMany(player.Random, player.Master, step.AdditionalLotteryPackageId, step.AdditionalLotteryCount)
            );
        }
        RequireRoom(player, drawn);

        // Contents are granted one after the other, so the second copy of something new in the
        // same draw already counts as held. ToList makes the grants happen here, before the
        // bonuses, and not when the answer is put together.
        var results = drawn.Select(content => Give(player, content)).ToList();
        // Each execution brings the step's bonuses anew, with a roll of its own, and these rolls
        // come after all those of the main and additional lotteries.
        var bonuses = new List<ContentPackage>();
        for (var execution = 0; execution < executions; execution++)
            bonuses.AddRange(StepBonuses(player, step).Select(bonus => Give(player, bonus)));

        // The row is added even for a gacha without an exchange shop, whose points then stay as
        // they are. Only drawn contents count: 22 of them give 22 points, however many bonuses
        // came along.
        var points = Points(player).FindOrAdd(new() { PulvoId = pulvo.PulvoId });
        if (pulvo.ExchangeShopId != 0)
            points.Points = checked(points.Points + drawn.Count);
        // Must come before the gacha is described below, or the answer would still show the old
        // step and count.
        Advance(player, pulvo.PulvoId, progress, executions);
        // Counted from what was drawn already: a mission draws nothing of its own from the player's stream.
        player.Raise(new UnitsDrawn(pulvo.PulvoId, drawn.Count));

        // Looked up again because the payment may have changed the offer: a gacha shown only to
        // holders of a ticket is gone once the last ticket is spent, and the answer then carries
        // null for it.
        var offered = Offered(player).FirstOrDefault(row => row.PulvoId == pulvo.PulvoId);
        return new(
            [.. results],
            bonuses.Count > 0 ? [.. bonuses] : null,
            points.Points,
            offered is null ? null : Describe(player, offered)
        );
    }

    [Endpoint]
    static ExchangeData Exchange(Player player, ExchangeRequest request)
    {
        // The test against 0 keeps a request for shop 0 from finding a gacha that has no shop.
        // Only a gacha offered now counts, so its shop closes with it.
        var pulvo = Offered(player)
            .FirstOrDefault(pulvo => pulvo.ExchangeShopId == request.ExchangeShopId && pulvo.ExchangeShopId != 0);
        Refusal.Unless(pulvo is not null, ErrorCode.PointExchangeEnded);
        var offer = player.Master.PulvoExchangeShopContentMasterTable.TryFindByExchangeShopIdAndExchangeId(
            (request.ExchangeShopId, request.ExchangeId),
            out var row
        )
            ? row
            : throw new Refusal(ErrorCode.NotOffered);
        // One row for each shop and offer counts how often this player has taken it.
        var taken = Exchanges(player)
            .FindOrAdd(new() { ExchangeShopId = offer.ExchangeShopId, ExchangeId = offer.ExchangeId });
        // A limit of 0 or less means no limit. With a limit of 3, a count of 2 still passes and
        // becomes 3, after which the offer is refused.
        Refusal.Unless(offer.LimitExchangeCount <= 0 || taken.Count < offer.LimitExchangeCount, ErrorCode.NotOffered);
        Refusal.Unless(IsExchangeable(player, offer), ErrorCode.NotOffered);
        var points = Points(player).FindOrAdd(new() { PulvoId = pulvo.PulvoId });
        // One request makes one exchange, and the balance must cover its price before anything is
        // taken or granted.
        Refusal.Unless(points.Points >= offer.PriceQuantity, ErrorCode.NotEnoughPoints);
        points.Points -= offer.PriceQuantity;
        taken.Count++;
        player.Grant((ContentCategory)offer.ContentCategory, offer.ContentId, offer.ContentQuantity);
        // The list is read after the count has gone up, so it already shows this exchange.
        return new(points.Points, ExchangeList(player, pulvo.ExchangeShopId));
    }

    /// <summary>The rates of a lottery in percent, by branch and by content, as <see cref="DrawOne"/> draws them.</summary>
    public static LotteryPackage Rates(MemoryDatabase master, int lotteryPackageId)
    {
        // Each branch comes with its entries, and each entry with the content it stands for.
        var branches = Branches(master, lotteryPackageId);
        // Weights below 0 count as 0, and adding as long avoids an overflow of int. When the total
        // is 0, the filters below leave no branch, so nothing is divided by it.
        var total = (double)branches.Sum(branch => (long)Math.Max(0, branch.Branch.Ratio));
        // Branches that share a rarity and a category are added up into one rate. With branch
        // weights of 3 and 1, the total is 4 and the rates are 75 and 25 percent.
        var rarities = branches
            .Where(branch => branch.Branch.Ratio > 0)
            .GroupBy(branch => (branch.Branch.Rarity, branch.Branch.ContentCategory))
            .Select(group => new RarityLotteryRatio(
                group.Key.Rarity,
                group.Key.ContentCategory,
                group.Sum(branch => branch.Branch.Ratio) / total * Percent
            ));
        // The chance of a content is that of its branch times its share within the branch: a
        // branch of 3 in 4 with an entry of 1 in 5 gives 15 percent. The same content in the same
        // quantity is added up over all branches, and is a pickup if one of its entries is.
        var contents = branches
            .Where(branch => branch.Branch.Ratio > 0)
            .SelectMany(branch =>
            {
                // Entry weights are measured only against their own branch, so they need not add
                // up to the same sum in each.
                var entries = (double)branch.Entries.Sum(entry => (long)Math.Max(0, entry.Entry.Ratio));
                return branch
                    .Entries.Where(entry => entry.Entry.Ratio > 0)
                    .Select(entry =>
                        (
                            Key: (
                                branch.Branch.ContentCategory,
                                entry.Content.ContentId,
                                entry.Content.ContentQuantity
                            ),
                            Ratio: branch.Branch.Ratio / total * (entry.Entry.Ratio / entries) * Percent,
                            IsPickup: entry.Entry.IsPickup == 1
                        )
                    );
            })
            .GroupBy(entry => entry.Key)
            .Select(group => new ContentLotteryRatio(
                group.Key.ContentCategory,
                group.Key.ContentId,
                group.Key.ContentQuantity,
                group.Sum(entry => entry.Ratio),
                group.Any(entry => entry.IsPickup)
            ));
        return new([.. rarities], [.. contents]);
    }

    /// <summary>One draw of a lottery: a branch by its weight, then an entry of that branch by its weight.</summary>
    public static (ContentCategory Category, int Id, int Quantity, int Rarity) DrawOne(
        Random random,
        MemoryDatabase master,
        int lotteryPackageId
    )
    {
        var branch = random.Draw(Branches(master, lotteryPackageId), branch => branch.Branch.Ratio);
        var entry = random.Draw(branch.Entries, entry => entry.Entry.Ratio);
        // The rarity is the branch's, as entries have none here, and it later picks the duplicate
        // bonus.
        return (
            (ContentCategory)branch.Branch.ContentCategory,
            entry.Content.ContentId,
            entry.Content.ContentQuantity,
            branch.Branch.Rarity
        );
    }

    /// <summary>
    /// A count of 0 or less gives nothing and does not look the package up, so a step without an
    /// additional lottery needs no valid id for it. ToList rolls at once and only once; a lazy
    /// sequence would roll again each time it is read.
    /// </summary>
    static IEnumerable<(ContentCategory Category, int Id, int Quantity, int Rarity)> DrawMany(
        Random random,
        MemoryDatabase master,
        int lotteryPackageId,
        int count
    ) => Enumerable.Range(0, Math.Max(0, count)).Select(_ => DrawOne(random, master, lotteryPackageId)).ToList();

    /// <summary>
    /// Follows the tables from the package to its group of branches, from each branch to its
    /// entries, and from each entry to its content package. Weights are handed on as they are, so
    /// callers must deal with those of 0.
    /// </summary>
    static List<(
        PulvoRarityLotteryDrawingMaster Branch,
        List<(PulvoLotteryDrawingMaster Entry, PulvoContentPackageMaster Content)> Entries
    )> Branches(MemoryDatabase master, int lotteryPackageId)
    {
        var group = master
            .PulvoLotteryPackageMasterTable.FindByLotteryPackageId(lotteryPackageId)
            .RarityLotteryDrawingId;
        // The range spans all sequence numbers of a group, and the filter after it lets no row of
        // another group through. The entries below are read in the same way.
        return
        [
            .. master
                .PulvoRarityLotteryDrawingMasterTable.FindRangeByRarityLotteryDrawingIdAndSequenceNumber(
                    (group, int.MinValue),
                    (group, int.MaxValue)
                )
                .Where(branch => branch.RarityLotteryDrawingId == group)
                .Select(branch =>
                    (
                        branch,
                        master
                            .PulvoLotteryDrawingMasterTable.FindRangeByLotteryDrawingIdAndSequenceNumber(
                                (branch.LotteryDrawingId, int.MinValue),
                                (branch.LotteryDrawingId, int.MaxValue)
                            )
                            .Where(entry => entry.LotteryDrawingId == branch.LotteryDrawingId)
                            .Select(entry =>
                                (
                                    entry,
                                    master.PulvoContentPackageMasterTable.FindByPulvoContentPackageId(
                                        entry.PulvoContentPackageId
                                    )
                                )
                            )
                            .ToList()
                    )
                ),
        ];
    }

    /// <summary>A draw that could not keep its units is refused before anything is given, rather than half sent away.</summary>
    static void RequireRoom(Player player, List<(ContentCategory Category, int Id, int Quantity, int Rarity)> drawn)
    {
        // Quantities are summed for each category, since contents that fit one by one may not fit
        // together: with room for 5, three contents of 2 make 6 and are refused. Other categories
        // are not checked here.
        foreach (var category in new[] { Arv, SceneCard })
            Refusal.Unless(
                drawn.Where(content => content.Category == category).Sum(content => content.Quantity)
                    <= player.RoomFor(category),
                ErrorCode.NoRoomForDraw
            );
    }

    /// <summary>Grants one drawn content, and the bonus for having had it before.</summary>
    static ContentPackage Give(Player player, (ContentCategory Category, int Id, int Quantity, int Rarity) content)
    {
        // Must be read before the grant, after which the content would count as held.
        var isNew = player.Held(content.Category, content.Id) == 0;
        var receipt = player.Grant(content.Category, content.Id, content.Quantity);
        // Only Arvs and scene cards have an id of their own. If the grant made several, the answer
        // names the first, and if it put none among the player's units, 0.
        var uniqueId = content.Category switch
        {
            Arv => receipt.Arvs.FirstOrDefault()?.ArvUniqueId ?? 0,
            SceneCard => receipt.Scenecards.FirstOrDefault()?.ScenecardUniqueId ?? 0,
            _ => 0,
        };
        // A pilot who was held comes as pieces, which the grant has already given.
        var conversion = receipt
            .Received.Concat(receipt.SentToBox)
            .FirstOrDefault(given => (ContentCategory)given.ContentCategory != content.Category);
        // A first copy brings no bonus. The list is made once because it is used twice, for the
        // grants and for the answer.
        var duplicateBonuses = isNew ? [] : DuplicateBonuses(player, content).ToList();
        // Granted directly and not through Give, so a bonus for a duplicate cannot bring further
        // bonuses.
        foreach (var bonus in duplicateBonuses)
            player.Grant(bonus);
        return new(
            (int)content.Category,
            content.Id,
            content.Quantity,
            uniqueId,
            isNew,
            conversion is null ? null : Package(conversion),
            [.. duplicateBonuses.Select(Package)]
        );
    }

    /// <summary>
    /// Step bonuses take the same way as drawn contents, so one that was already held can bring
    /// duplicate bonuses too. They have no rarity of their own, so the lookup by rarity is made
    /// with 0.
    /// </summary>
    static ContentPackage Give(Player player, Content bonus)
    {
        var category = (ContentCategory)bonus.ContentCategory;
        // A scene card, for one, is refused here, as the list of bonus categories does not have
        // it.
        Refusal.Unless(
            BonusCategories.Contains(category),
            ErrorCode.InvalidRequest,
            "a bonus of a category a draw gives"
        );
        return Give(player, (category, bonus.ContentId, bonus.ContentQuantity, Rarity: 0));
    }

    /// <summary>
    /// Two sources add up: one bonus set by category and rarity, and each extra bonus of the
    /// category whose period includes the player's time, whatever the rarity.
    /// </summary>
    static IEnumerable<Content> DuplicateBonuses(
        Player player,
        (ContentCategory Category, int Id, int Quantity, int Rarity) content
    )
    {
        // No row, or one with a quantity of 0, means no such bonus.
        if (
            player.Master.PulvoBonusDuplicateMasterTable.TryFindByContentCategoryAndRarity(
                ((int)content.Category, content.Rarity),
                out var duplicate
            )
            && duplicate.BonusContentQuantity > 0
        )
            yield return new(duplicate.BonusContentCategory, duplicate.BonusContentId, duplicate.BonusContentQuantity);
        foreach (
            var extra in player.Master.PulvoExtraBonusDuplicateMasterTable.All.Where(extra =>
                extra.ContentCategory == (int)content.Category && player.Now.IsWithin(extra.StartAt, extra.EndAt)
            )
        )
            yield return new(extra.BonusContentCategory, extra.BonusContentId, extra.BonusContentQuantity);
    }

    /// <summary>The step's fixed bonus, and one draw of its bonus lottery.</summary>
    static IEnumerable<Content> StepBonuses(Player player, PulvoGimmickStepUpMaster step)
    {
        var master = player.Master;
        // Collects package ids from both sources, the fixed ones first, which are turned into
        // contents at the end.
        var packages = new List<int>();
        // An id of 0 means that the step has no fixed bonus.
        if (step.BonusPackageId != 0)
            packages.AddRange(
                master
                    .PulvoGimmickStepBonusPackageMasterTable.FindRangeByBonusPackageIdAndSequenceNumber(
                        (step.BonusPackageId, int.MinValue),
                        (step.BonusPackageId, int.MaxValue)
                    )
                    .Where(row => row.BonusPackageId == step.BonusPackageId)
                    .Select(row => row.BonusContentPackageId)
            );
        // Without a bonus lottery no random number is taken, so the later rolls of the stream are
        // not moved.
        if (step.BonusLotteryPackageId != 0)
        {
            var group = master
                .PulvoGimmickStepBonusLotteryPackageMasterTable.FindByBonusLotteryPackageId(step.BonusLotteryPackageId)
                .BonusLotteryDrawingId;
            // The filter keeps the roll to the entries of this group, and their Ratio is the
            // weight.
            var won = player.Random.Draw(
                master
                    .PulvoBonusLotteryDrawingMasterTable.FindRangeByBonusLotteryDrawingIdAndSequenceNumber(
                        (group, int.MinValue),
                        (group, int.MaxValue)
                    )
                    .Where(row => row.BonusLotteryDrawingId == group),
                row => row.Ratio
            );
            // An entry of no package is a blank.
            if (won.BonusContentPackageId >= 1)
                packages.Add(won.BonusContentPackageId);
        }
        return packages
            .Select(master.PulvoBonusContentPackageMasterTable.FindByBonusContentPackageId)
            .Select(bonus => new Content(bonus.ContentCategory, bonus.ContentId, bonus.ContentQuantity))
            .ToList();
    }

    static void Advance(Player player, int pulvoId, PackageProgress progress, int executions)
    {
        // Draw has already made sure that this does not go past the limit of the step.
        progress.ExecCount += executions;
        var steps = Steps(player, pulvoId, progress.PulvoPackageId).ToList();
        // Draw has found this step in the tables before, so there is one to find.
        var step = steps.First(step => step.Step == progress.Step);
        // A step without a limit never moves on. With a limit of 3, the count of 2 stays at the
        // step and 3 goes past this line.
        if (step.LimitExecCount <= 0 || progress.ExecCount < step.LimitExecCount)
            return;
        // Looks for the next higher number and not for the current one plus 1, so steps numbered
        // 1, 2 and 5 work as well.
        var next = steps.FirstOrDefault(row => row.Step > progress.Step);
        if (next is not null)
        {
            (progress.Step, progress.ExecCount) = (next.Step, 0);
            // The rule for the last step matters only when no higher step is left.
            return;
        }
        var rule = player.Master.PulvoGimmickStepMasterTable.FindByPulvoIdAndPulvoPackageId(
            (pulvoId, progress.PulvoPackageId)
        );
        switch ((LastStep)rule.StepLastLoopType)
        {
            // With a StepLoopCount of 3 the steps run three times in all: Loops goes from 0 to 1
            // and to 2, and at the third end 2 + 1 is not below 3, so the package falls to the
            // default and is spent.
            case LastStep.Loop when rule.StepLoopCount <= 0 || progress.Loops + 1 < rule.StepLoopCount:
                progress.Loops++;
                (progress.Step, progress.ExecCount) = (steps[0].Step, 0);
                break;
            // The count must go back to 0, or the limit of the step would refuse the next draw.
            case LastStep.Stay:
                progress.ExecCount = 0;
                break;
            // Also takes a Loop whose rounds are used up. From then on Draw refuses the package.
            default:
                progress.IsBlank = true;
                break;
        }
    }

    /// <summary>What one execution of a step costs: its price, or for a compensation gacha's paid stones a ticket.</summary>
    static (ContentCategory Category, int Id, int Quantity) PriceOf(
        Player player,
        PulvoMaster pulvo,
        PulvoGimmickStepUpMaster step
    )
    {
        // Only a price in paid stones is replaced by the ticket; a package of a compensation gacha
        // priced in anything else keeps its price. The ticket price is for one execution, as
        // others are.
        var price = player.Master.PulvoPriceMasterTable.FindByPriceId(step.PriceId);
        return IsCompensation(player.Master, pulvo) && (ContentCategory)price.ContentCategory == PaidStoreCoin
            ? (Item, pulvo.CompensationPulvoTicketId, 1)
            : ((ContentCategory)price.ContentCategory, price.ContentId, price.ContentQuantity);
    }

    /// <summary>Whether a gacha is shown only to those who hold its own compensation ticket.</summary>
    static bool IsCompensation(MemoryDatabase master, PulvoMaster pulvo) =>
        master.PulvoDisplayConditionHavingContentMasterTable.TryFindByPulvoId(pulvo.PulvoId, out var having)
        && (ContentCategory)having.ContentCategory == Item
        && having.ContentId == pulvo.CompensationPulvoTicketId;

    /// <summary>The gachas that the player is offered now.</summary>
    static IEnumerable<PulvoMaster> Offered(Player player) =>
        player.Master.PulvoMasterTable.All.Where(pulvo => IsOffered(player, pulvo.PulvoId));

    /// <summary>
    /// Each condition that the tables hold for the gacha must be met, and one without any condition
    /// is offered at all times.
    /// </summary>
    static bool IsOffered(Player player, int pulvoId)
    {
        var master = player.Master;
        if (
            master.PulvoDisplayConditionTimeMasterTable.TryFindByPulvoId(pulvoId, out var time)
            && !player.Now.IsWithin(time.StartTime, time.EndTime)
        )
            return false;
        // Holding exactly the asked quantity is enough.
        if (
            master.PulvoDisplayConditionHavingContentMasterTable.TryFindByPulvoId(pulvoId, out var having)
            && player.Held((ContentCategory)having.ContentCategory, having.ContentId) < having.ContentQuantity
        )
            return false;
        // The days count from the moment the tutorial was cleared, not from midnight: with a Day
        // of 7, the offer ends at the same time of day a week later. A player who has not cleared
        // it is not offered the gacha.
        if (master.PulvoDisplayConditionDayFromTutorialClearMasterTable.TryFindByPulvoId(pulvoId, out var days))
            return player.State<TutorialClear>().At is { } cleared
                && player.Now < Timestamps.Parse(cleared).AddDays(days.Day);
        return true;
    }

    /// <summary>
    /// Whether the gacha's period is over for good, which alone takes its points away: one that is not offered for now,
    /// before its start or to a player without the ticket that it asks for, keeps them for when it is offered again.
    /// One that the tables no longer hold has ended.
    /// </summary>
    static bool HasEnded(Player player, int pulvoId)
    {
        var master = player.Master;
        if (!master.PulvoMasterTable.TryFindByPulvoId(pulvoId, out _))
            return true;
        // An empty end time never ends the gacha, and the end itself already counts as over.
        if (
            master.PulvoDisplayConditionTimeMasterTable.TryFindByPulvoId(pulvoId, out var time)
            && !string.IsNullOrEmpty(time.EndTime)
            && player.Now >= Timestamps.Parse(time.EndTime)
        )
            return true;
        // Without a cleared tutorial the days have not begun, so the gacha has not ended and its
        // points stay.
        return master.PulvoDisplayConditionDayFromTutorialClearMasterTable.TryFindByPulvoId(pulvoId, out var days)
            && player.State<TutorialClear>().At is { } cleared
            && player.Now >= Timestamps.Parse(cleared).AddDays(days.Day);
    }

    /// <summary>
    /// Tells two refusals apart: an id that the tables do not know is an invalid request, while a
    /// known gacha that is not offered now counts as ended.
    /// </summary>
    static PulvoMaster RequireOpen(Player player, int pulvoId)
    {
        Refusal.Unless(
            player.Master.PulvoMasterTable.TryFindByPulvoId(pulvoId, out var pulvo),
            ErrorCode.InvalidRequest
        );
        Refusal.Unless(IsOffered(player, pulvoId), ErrorCode.DrawEnded);
        return pulvo;
    }

    static PulvoRecord Describe(Player player, PulvoMaster pulvo)
    {
        // Progress adds a row for each package that the player has not touched yet, so merely
        // describing a gacha can change the player's state.
        var packages = player
            .Master.PulvoPackageMasterTable.FindRangeByPulvoIdAndPulvoPackageId(
                (pulvo.PulvoId, int.MinValue),
                (pulvo.PulvoId, int.MaxValue)
            )
            .Where(package => package.PulvoId == pulvo.PulvoId)
            .Select(package => Progress(player, pulvo.PulvoId, package.PulvoPackageId))
            .ToList();
        // Only a fixed period gives an end to show; without one the text is empty.
        var end = player.Master.PulvoDisplayConditionTimeMasterTable.TryFindByPulvoId(pulvo.PulvoId, out var time)
            ? time.EndTime ?? ""
            : "";
        return new(
            pulvo.PulvoId,
            string.IsNullOrEmpty(end) ? "" : Timestamps.Parse(end).ToTimestamp(),
            [.. packages.Select(package => new PulvoPackage(pulvo.PulvoId, package.PulvoPackageId, package.IsBlank))],
            [
                .. packages.Select(package => new PulvoGimmickStep(
                    pulvo.PulvoId,
                    package.PulvoPackageId,
                    package.Step,
                    package.ExecCount
                )),
            ],
            Points(player).Find(pulvo.PulvoId)?.Points ?? 0,
            pulvo.ExchangeShopId,
            pulvo.ExchangeShopId == 0 ? [] : ExchangeList(player, pulvo.ExchangeShopId),
            isCompensation: IsCompensation(player.Master, pulvo)
        );
    }

    /// <summary>
    /// Counts are looked up with Find, so an offer never taken shows 0 without a row being added
    /// for it.
    /// </summary>
    static PulvoExchangeContent[] ExchangeList(Player player, int exchangeShopId) =>
        [
            .. player
                .Master.PulvoExchangeShopContentMasterTable.FindRangeByExchangeShopIdAndExchangeId(
                    (exchangeShopId, int.MinValue),
                    (exchangeShopId, int.MaxValue)
                )
                .Where(offer => offer.ExchangeShopId == exchangeShopId)
                .Select(offer => new PulvoExchangeContent(
                    offer.ExchangeId,
                    offer.ContentCategory,
                    offer.ContentId,
                    offer.ContentQuantity,
                    offer.PriceQuantity,
                    Exchanges(player).Find((offer.ExchangeShopId, offer.ExchangeId))?.Count ?? 0,
                    offer.LimitExchangeCount
                )),
        ];

    /// <summary>A pilot's pieces are offered only to one who holds the pilot.</summary>
    static bool IsExchangeable(Player player, PulvoExchangeShopContentMaster offer)
    {
        // Only materials can be pieces, so other offers need no further check.
        if ((ContentCategory)offer.ContentCategory != Material)
            return true;
        // A material that is no pilot's piece finds no pilot here and is open to all.
        var pilot = player.Master.CharacterParamMasterTable.All.FirstOrDefault(pilot =>
            pilot.CharacterPieceId == offer.ContentId
        );
        return pilot is null || player.Pilots.Contains(pilot.CharacterId);
    }

    /// <summary>
    /// Info, Progress and Advance take the first row as the first step, so the rows must come in
    /// the order of their step numbers, as the range over this key gives them.
    /// </summary>
    static IEnumerable<PulvoGimmickStepUpMaster> Steps(Player player, int pulvoId, int packageId) =>
        player
            .Master.PulvoGimmickStepUpMasterTable.FindRangeByPulvoIdAndPulvoPackageIdAndStep(
                (pulvoId, packageId, int.MinValue),
                (pulvoId, packageId, int.MaxValue)
            )
            .Where(step => step.PulvoId == pulvoId && step.PulvoPackageId == packageId);

    /// <summary>
    /// The one way to a package's progress, so that Draw and Describe see the same row. A package
    /// without steps starts at 1, and Draw then refuses it for want of a step.
    /// </summary>
    static PackageProgress Progress(Player player, int pulvoId, int packageId) =>
        player.Rows((PackageProgress row) => (row.PulvoId, row.PulvoPackageId)).Find((pulvoId, packageId))
        ?? player
            .Rows((PackageProgress row) => (row.PulvoId, row.PulvoPackageId))
            .Put(
                new()
                {
                    PulvoId = pulvoId,
                    PulvoPackageId = packageId,
                    Step = Steps(player, pulvoId, packageId).FirstOrDefault()?.Step ?? 1,
                }
            );

    /// <summary>
    /// Keyed by the gacha, so all its packages share one balance.
    /// </summary>
    static Rows<int, GachaPoints> Points(Player player) => player.Rows((GachaPoints row) => row.PulvoId);

    static Rows<(int, int), ExchangeCount> Exchanges(Player player) =>
        player.Rows((ExchangeCount row) => (row.ExchangeShopId, row.ExchangeId));

    /// <summary>
    /// For conversions and duplicate bonuses inside an answer, which carry only category, id and
    /// quantity; the rest is filled with 0, false, null and an empty list.
    /// </summary>
    static ContentPackage Package(Content content) =>
        new(content.ContentCategory, content.ContentId, content.ContentQuantity, 0, false, null, []);

    /// <summary>
    /// Keeps the first time only, so that a repeated event cannot start the days of a gacha again.
    /// </summary>
    [Listener]
    static void NoteTutorialClear(Player player, TutorialCompleted _) =>
        player.State<TutorialClear>().At ??= player.Now.ToTimestamp();

    /// <summary>
    /// One row for each gacha and package the player has been shown or has drawn from.
    /// </summary>
    sealed class PackageProgress
    {
        public int PulvoId { get; set; }

        public int PulvoPackageId { get; set; }

        /// <summary>
        /// The step number as the table has it, not a position in the list of steps.
        /// </summary>
        public int Step { get; set; }

        /// <summary>At the current step.</summary>
        public int ExecCount { get; set; }

        /// <summary>How often the steps have started again from the first.</summary>
        public int Loops { get; set; }

        /// <summary>
        /// Set by Advance when the last step's rule leaves nothing more to draw, and shown to the
        /// game with the package.
        /// </summary>
        public bool IsBlank { get; set; }
    }

    sealed class GachaPoints
    {
        public int PulvoId { get; set; }

        /// <summary>
        /// Raised by Draw, lowered by Exchange and set to 0 by Top once the gacha has ended.
        /// </summary>
        public int Points { get; set; }
    }

    sealed class ExchangeCount
    {
        public int ExchangeShopId { get; set; }

        public int ExchangeId { get; set; }

        /// <summary>
        /// Goes up by one with each exchange and is compared with the offer's limit.
        /// </summary>
        public int Count { get; set; }
    }

    sealed class TutorialClear
    {
        /// <summary>
        /// Null until the tutorial is completed; then the player's own time, as text that
        /// Timestamps.Parse reads back.
        /// </summary>
        public string? At { get; set; }
    }
}
