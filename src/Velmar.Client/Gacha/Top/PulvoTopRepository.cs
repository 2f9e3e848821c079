/*
 * Serves the gacha screens with data from three places: the master tables, the player's cached
 * user data, and requests to the server. Table and user lookups answer at once, while the top
 * list, rates, draws and point exchanges are awaited requests. Rates are the only answers kept
 * here; the top list is fetched at each ask and held by the model. PulvoTopScene makes one
 * repository per screen, the tutorial's subclass while the tutorial plays, and the model shares it
 * with its child models.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Pulvo;
using Velmar.Database;
using Velmar.Database.Pulvo;
using Velmar.Networks;
using ApiPulvo = Velmar.Apis.Pulvo;

namespace Velmar.Pulvo;

/// <summary>Name, rarity and quality of a scene card, as the draw screens show it.</summary>
public sealed class SceneCardData(string name, int rarity, int quality)
{
    public string Name => name;
    public int Rarity => rarity;
    /// <summary>
    /// 0 where the card has no decided set of bonuses, or where its evaluation leads to a group
    /// without rows.
    /// </summary>
    public int Quality => quality;
}

/// <summary>A content of the rate list, with the two small type icons beside it.</summary>
public readonly record struct LotteryContentData(
    ContentCategory Category,
    int Rarity,
    int LeftSpriteId,
    int RightSpriteId,
    string Name,
    string SubName
);

/// <summary>Everything the gacha screens ask of the server, and the tables they join with its answers.</summary>
public interface IPulvoTopRepository
{
    /// <summary>
    /// Looks the step up by its exact number, where GetPullCount and GetCostData settle for the
    /// closest one.
    /// </summary>
    PulvoButtonData GetButtonData(int pulvoId, int packageId, int step);

    int GetPullCount(int pulvoId, int packageId, int step);

    /// <summary>
    /// Gives how much the player holds of what the draw takes, not how much it costs; the cost is
    /// in GetCostData.
    /// </summary>
    int GetUseThingCount(int pulvoId, int packageId, bool isCompensation);

    PulvoPriceMaster GetCostData(int pulvoId, int packageId, int step);

    /// <summary>
    /// False just for a single draw paid with an item, a material or a limited item.
    /// </summary>
    bool IsNormalExecuteDialog(int pulvoId, int packageId, int step);

    /// <summary>
    /// The quantity held, where GetCompensationTicketId gives the id of the ticket itself.
    /// </summary>
    int GetCompensationPulvoTicket(int pulvoId);

    int GetCompensationTicketId(int pulvoId);

    string GetPrecautionsBody(int pulvoId);

    Task<TopData> GetPulvoTopInfo();

    int GetPulvoAppealId(int pulvoId);

    string GetPulvoEndTime(int pulvoId);

    Task<DrawData> Draw(int pulvoId, int pulvoPackageId, int executeCount);

    int GetHavePaidStoreQuantity();

    int GetHaveFreeStoreQuantity();

    int GetBackgroundId(int pulvoId);

    bool GetIsShowPulvoPoint(int pulvoId);

    string GetPulvoName(int pulvoId);

    Task<InfoData> GetPulvoInfo(int pulvoId);

    /// <summary>
    /// Takes scene cards, pilots and Arv; another category throws ArgumentOutOfRangeException.
    /// </summary>
    LotteryContentData GetContentData(ContentCategory category, int id);

    SceneCardData GetSceneCardData(int id);

    Task PulvoPointExchange(int exchangeShopId, int exchangeId);

    string GetMovieName(int pulvoId);

    int GetSort(int pulvoId);
}

/// <inheritdoc/>
public class PulvoTopRepository(IRequestFactory requestFactory) : IPulvoTopRepository
{
    readonly IRequest request = requestFactory.Create();

    /// <summary>The rates of each gacha, as they came: kept for the screen's life.</summary>
    readonly Dictionary<int, InfoData> pulvoInfo = [];

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>
    /// Read from the cache at each use and not kept in a field, so the holdings below are those the
    /// cache has at that moment.
    /// </summary>
    static UserData User => UserDataCache.Instance.UserData;

    public virtual PulvoButtonData GetButtonData(int pulvoId, int packageId, int step)
    {
        // The package leads to the button's look and the step to its price, so one button is
        // joined from four tables: package, button, step and price.
        var package = Tables.PulvoPackageMasterTable.FindByPulvoIdAndPulvoPackageId((pulvoId, packageId));
        var button = Tables.PulvoPackageButtonMasterTable.FindByButtonId(package.ButtonId);
        var stepRow = Tables.PulvoGimmickStepUpMasterTable.FindByPulvoIdAndPulvoPackageIdAndStep(
            (pulvoId, packageId, step)
        );
        var price = Tables.PulvoPriceMasterTable.FindByPriceId(stepRow.PriceId);
        // The price's category decides the icon, whether the draw counts as a ticket draw, and the
        // extra label. Paid stones share their icon with the other stones, so the label is what
        // tells them apart. A category without a case throws, so a new kind of price needs an arm
        // here and in Holdings.
        var (icon, isTicket, option) = (ContentCategory)price.ContentCategory switch
        {
            ContentCategory.GameCoin => ("icon_coin", false, ""),
            ContentCategory.Item or ContentCategory.Material or ContentCategory.LimitedItem => (
                "icon_ticket_pulvo",
                true,
                ""
            ),
            ContentCategory.FreeStoreCoin or ContentCategory.MixStoreCoin => ("icon_stone", false, ""),
            ContentCategory.PaidStoreCoin => ("icon_stone", false, GetText<PulvoText>("Paid")),
            var other => throw new ArgumentOutOfRangeException(nameof(price.ContentCategory), other, null),
        };
        // Found for coins and stones too, not just tickets; the quantity of 1 is there only to
        // build the content whose image path is read.
        var ticketPath = Game.ContentFactory.GetContent(price.ContentCategory, price.ContentId, 1).ImagePath;
        // The count on the button includes the extra draws: a step of 10 with 1 additional gives
        // 11. The compensation flag is fixed to false here, so a caller that shows a compensation
        // gacha has to account for that itself.
        return new(
            button.ColorType,
            button.LabelId,
            button.IsOnlyOnce,
            stepRow.LotteryCount + stepRow.AdditionalLotteryCount,
            icon,
            ticketPath,
            option,
            price.ContentQuantity,
            packageId,
            isBig: false,
            button.IsDisplayStep,
            isTicket,
            step,
            isCompensationPulvo: false
        );
    }

    public int GetPullCount(int pulvoId, int packageId, int step)
    {
        // Counts like GetButtonData, extra draws included, but a step number without a row of its
        // own still gets an answer from the closest one.
        var row = ClosestStep(pulvoId, packageId, step);
        return row.LotteryCount + row.AdditionalLotteryCount;
    }

    public int GetUseThingCount(int pulvoId, int packageId, bool isCompensation)
    {
        if (isCompensation)
        {
            var ticketId = Tables.PulvoMasterTable.FindByPulvoId(pulvoId).CompensationPulvoTicketId;
            // Without the ticket nothing is held: the regular price is not what this draw would take.
            return User.UserItemParameters?.FirstOrDefault(item => item.ItemId == ticketId)?.Quantity ?? 0;
        }
        // The range from the lowest to the highest int takes in whatever step numbers the package
        // has. Its first row decides which thing is counted, and a package without steps makes
        // First throw.
        var first = Tables
            .PulvoGimmickStepUpMasterTable.FindRangeByPulvoIdAndPulvoPackageIdAndStep(
                (pulvoId, packageId, int.MinValue),
                (pulvoId, packageId, int.MaxValue)
            )
            .First();
        var price = Tables.PulvoPriceMasterTable.FindByPriceId(first.PriceId);
        // The price's quantity plays no part: a price of 300 stones with 1200 held gives 1200.
        return Holdings((ContentCategory)price.ContentCategory, price.ContentId);
    }

    public PulvoPriceMaster GetCostData(int pulvoId, int packageId, int step) =>
        Tables.PulvoPriceMasterTable.FindByPriceId(ClosestStep(pulvoId, packageId, step).PriceId);

    public bool IsNormalExecuteDialog(int pulvoId, int packageId, int step)
    {
        var row = Tables.PulvoGimmickStepUpMasterTable.FindByPulvoIdAndPulvoPackageIdAndStep(
            (pulvoId, packageId, step)
        );
        // Several draws at once take the normal dialog whatever they cost. Only LotteryCount is
        // looked at, not the additional draws: 10 draws for a ticket give true, 1 draw for a
        // ticket false, and 1 draw for coins true.
        if (row.LotteryCount != 1)
            return true;
        return (ContentCategory)GetCostData(pulvoId, packageId, step).ContentCategory
            is not (ContentCategory.Item or ContentCategory.Material or ContentCategory.LimitedItem);
    }

    /// <summary>0 when the player holds none.</summary>
    public int GetCompensationPulvoTicket(int pulvoId)
    {
        var ticketId = GetCompensationTicketId(pulvoId);
        // A missing item list and a list without the ticket both give 0, as in the compensation
        // branch of GetUseThingCount.
        return User.UserItemParameters?.FirstOrDefault(item => item.ItemId == ticketId)?.Quantity ?? 0;
    }

    public int GetCompensationTicketId(int pulvoId) =>
        Tables.PulvoMasterTable.FindByPulvoId(pulvoId).CompensationPulvoTicketId;

    /// <summary>
    /// The table holds only a text key; the wording comes from the text table under that key.
    /// </summary>
    public string GetPrecautionsBody(int pulvoId) =>
        GetText<PulvoPrecautionsText>(Tables.PulvoMasterTable.FindByPulvoId(pulvoId).PulvoPrecautionsKey);

    public virtual async Task<TopData> GetPulvoTopInfo() => (await request.Send(new TopRequest())).Action;

    public int GetPulvoAppealId(int pulvoId) => Tables.PulvoMasterTable.FindByPulvoId(pulvoId).AppealImageId;

    /// <summary>The stored end time with slashes for dashes, seconds and all; empty without one.</summary>
    public string GetPulvoEndTime(int pulvoId) =>
        Tables.PulvoDisplayConditionTimeMasterTable.TryFindByPulvoId(pulvoId, out var time)
            ? (time.EndTime ?? "").Replace('-', '/')
            : "";

    public virtual async Task<DrawData> Draw(int pulvoId, int pulvoPackageId, int executeCount) =>
        (await request.Send(new DrawRequest(pulvoId, pulvoPackageId, executeCount))).Action;

    /// <summary>
    /// Each step of the chain may be null, and a gap anywhere reads as 0 stones.
    /// </summary>
    public int GetHavePaidStoreQuantity() => User.UserPurchase?.UserPurchasePointQuantity?.Product ?? 0;

    public int GetHaveFreeStoreQuantity() => User.UserPurchase?.UserPurchasePointQuantity?.Free ?? 0;

    public int GetBackgroundId(int pulvoId) => Tables.PulvoMasterTable.FindByPulvoId(pulvoId).BackgroundId;

    /// <summary>
    /// An exchange shop id of 0 marks a gacha without a point exchange, for which the screen hides
    /// its points and exchange button.
    /// </summary>
    public bool GetIsShowPulvoPoint(int pulvoId) => Tables.PulvoMasterTable.FindByPulvoId(pulvoId).ExchangeShopId != 0;

    public string GetPulvoName(int pulvoId) => Tables.PulvoMasterTable.FindByPulvoId(pulvoId).PulvoName;

    /// <summary>
    /// Asked once a gacha; a request that failed is sent again at the next ask. Two asks that overlap both send, and
    /// the later answer takes the same place.
    /// </summary>
    public async Task<InfoData> GetPulvoInfo(int pulvoId)
    {
        // The pickup button and the pickup list both ask here, and a repeated ask gets the same
        // object back; a caller that changed it would change it for the others.
        if (pulvoInfo.TryGetValue(pulvoId, out var cached))
            return cached;
        var info = (await request.Send(new InfoRequest(pulvoId))).Action;
        // Reached only after Send has succeeded, so a failure leaves no entry behind. The indexer
        // is used because an overlapping ask may have filled the place already, where Add would
        // throw.
        pulvoInfo[pulvoId] = info;
        return info;
    }

    public LotteryContentData GetContentData(ContentCategory category, int id)
    {
        // The two icon ids mean different things by category. The right one is the battle type
        // throughout; the left one is the evaluation for a scene card, the attribute for an Arv,
        // and 0 for a pilot.
        switch (category)
        {
            case ContentCategory.SceneCard:
                var card = Tables.ScenecardParamMasterTable.FindByScenecardId(id);
                // A card whose bonuses are rolled when it is drawn (no decided set) has no fixed evaluation to show.
                var evaluation =
                    card.DecidedParamId == 0
                        ? 0
                        : Tables.ScenecardDecidedParamMasterTable.FindByDecidedParamId(card.DecidedParamId).Evaluation;
                return new(
                    category,
                    card.Rarity,
                    evaluation,
                    card.BattleType,
                    GetText<ScenecardNameText>(card.NameKey),
                    ""
                );
            case ContentCategory.Pilot:
                var character = Tables.CharacterParamMasterTable.FindByCharacterId(id);
                // A pilot is joined from two tables under the same id: names and rarity from the
                // character row, the battle type from the pilot row.
                return new(
                    category,
                    character.Rarity,
                    0,
                    Tables.PilotParamMasterTable.FindByCharacterId(id).BattleType,
                    GetText<CharacterNameText>(character.NameKey),
                    GetText<CharacterNameDescriptionText>(character.NameDescriptionKey)
                );
            case ContentCategory.Arv:
                var arv = Tables.ArvParamMasterTable.FindByArvId(id);
                return new(
                    category,
                    arv.Rarity,
                    arv.AttributeType,
                    arv.BattleType,
                    GetText<ArvNameText>(arv.NameKey),
                    GetText<ArvNameDescriptionText>(arv.NameDescriptionKey)
                );
            default:
                throw new ArgumentOutOfRangeException(nameof(category), category, null);
        }
    }

    public SceneCardData GetSceneCardData(int id)
    {
        var card = Tables.ScenecardParamMasterTable.FindByScenecardId(id);
        var quality = 0;
        // A card without a decided set skips the lookups and keeps quality 0.
        if (card.DecidedParamId != 0)
        {
            var evaluation = Tables
                .ScenecardDecidedParamMasterTable.FindByDecidedParamId(card.DecidedParamId)
                .Evaluation;
            // Goes one step further than GetContentData, which gives the evaluation itself: here
            // it leads to a group of bonus counts, and the quality is a count. A group with the
            // counts 2, 3 and 4 gives 2, which relies on the range coming in ascending order.
            var group = Tables.ScenecardEvaluationMasterTable.FindByEvaluation(evaluation).LotBonusParamQuantityGroupId;
            // The group's smallest count; a group without rows shows no rank.
            quality = Tables
                .ScenecardLotGrantQuantityMasterTable.FindRangeByLotGrantQuantityGroupIdAndQuantity(
                    (group, int.MinValue),
                    (group, int.MaxValue)
                )
                .Select(row => row.Quantity)
                .FirstOrDefault();
        }
        return new(GetText<ScenecardNameText>(card.NameKey), card.Rarity, quality);
    }

    /// <summary>
    /// The server's answer is not handed on; the caller learns only that the request has ended, or
    /// gets its exception.
    /// </summary>
    public async Task PulvoPointExchange(int exchangeShopId, int exchangeId) =>
        await request.Send(new ExchangeRequest(exchangeShopId, exchangeId));

    /// <summary>
    /// The bare name: the model puts MoviePathBase before it and checks the catalog before loading.
    /// </summary>
    public string GetMovieName(int pulvoId) => Tables.PulvoMasterTable.FindByPulvoId(pulvoId).MovieName;

    /// <summary>
    /// Higher numbers stand first in the list. The model also opens on the highest when no gacha is
    /// asked for, where only a number above 0 counts.
    /// </summary>
    public int GetSort(int pulvoId) => Tables.PulvoMasterTable.FindByPulvoId(pulvoId).TabOrderNumber;

    /// <summary>
    /// Lets pull counts and prices be asked for a step number that has no row, and turns a lookup
    /// that finds nothing into an exception naming the package and gacha.
    /// </summary>
    static PulvoGimmickStepUpMaster ClosestStep(int pulvoId, int packageId, int step) =>
        Tables.PulvoGimmickStepUpMasterTable.FindClosestByPulvoIdAndPulvoPackageIdAndStep(
            (pulvoId, packageId, step),
            true
        ) ?? throw new KeyNotFoundException($"no step of package {packageId} of gacha {pulvoId}");

    static int Holdings(ContentCategory category, int id)
    {
        var stones = User.UserPurchase?.UserPurchasePointQuantity;
        // The id matters only for items, materials and limited items; coins and stones have one
        // balance each. With 300 paid and 200 free stones, a mixed price counts 500 and a paid one
        // 300. Missing user data counts as 0, but an unknown category throws.
        return category switch
        {
            ContentCategory.GameCoin => User.ShardUserParameter?.Gamecoin ?? 0,
            ContentCategory.Item => User.UserItemParameters?.FirstOrDefault(item => item.ItemId == id)?.Quantity ?? 0,
            ContentCategory.FreeStoreCoin => stones?.Free ?? 0,
            ContentCategory.PaidStoreCoin => stones?.Product ?? 0,
            ContentCategory.Material => User.UserMaterialParameters?.FirstOrDefault(material =>
                material.MaterialId == id
            )?.Quantity
                ?? 0,
            ContentCategory.LimitedItem => User.UserLimitedItems?.FirstOrDefault(item =>
                item.LimitedItemId == id
            )?.Quantity
                ?? 0,
            ContentCategory.MixStoreCoin => (stones?.Product ?? 0) + (stones?.Free ?? 0),
            _ => throw new ArgumentOutOfRangeException(nameof(category), category, null),
        };
    }
}

/// <summary>The tutorial's draw goes through the same endpoints and tables.</summary>
public sealed class TutorialPulvoTopRepository(IRequestFactory requestFactory) : PulvoTopRepository(requestFactory);

/// <summary>The one gacha of a top answer.</summary>
static class TopDataExtensions
{
    /// <summary>
    /// Null when the answer lacks the gacha; of records with the same id the first wins, as in the
    /// model's Prepare. The alias is needed because plain Pulvo would mean the namespace here.
    /// </summary>
    public static ApiPulvo.Pulvo? Find(this TopData top, int pulvoId) =>
        top.PulvoList.FirstOrDefault(pulvo => pulvo.PulvoId == pulvoId);
}
