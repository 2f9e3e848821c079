/*
 * Answers the gacha screens from constants and from small objects built on each call. It keeps no
 * state that changes, so a draw or an exchange leaves every count as it was, and calls may come in
 * any order. GetPulvoTopInfo names the gachas and packages, and the other methods answer for those
 * ids, often ignoring them. IsNormalExecuteDialog is the exception: it reads the master tables and
 * needs them loaded.
 */
using Velmar.Apis.Pulvo;
using Velmar.Database;
using Velmar.Database.Pulvo;
using ApiPulvo = Velmar.Apis.Pulvo;

namespace Velmar.Pulvo;

/// <summary>
/// Fixed answers with no server and no player behind them, for trying the gacha screens by themselves: two gachas, one
/// of a single package and one of two, three buttons of stones, and a draw that always brings the same scene card.
/// </summary>
public sealed class LocalTestPulvoTopRepository : IPulvoTopRepository
{
    const string PlaceholderName = "Test Recruitment";

    /// <summary>
    /// This array and the two below are read together by package id: package 1 draws 1 for 10, and
    /// package 2 draws 10 for 100. A new package needs an entry in all three.
    /// </summary>
    static readonly int[] drawCounts = [1, 1, 10];
    static readonly int[] costs = [10, 10, 100];
    static readonly string[] optionTexts = ["Paid stones", "", ""];

    /// <summary>For package 0, 1 or 2; any other is out of range.</summary>
    public PulvoButtonData GetButtonData(int pulvoId, int packageId, int step) =>
        new(
            color: 1,
            labelId: 1,
            isOnlyOnceText: true,
            drawCounts[packageId],
            "icon_stone",
            ticketSpritePath: "",
            optionTexts[packageId],
            costs[packageId],
            packageId,
            isBig: false,
            isDisplayStep: false,
            isTicketPulvo: false,
            step,
            isCompensationPulvo: false
        );

    public int GetPullCount(int pulvoId, int packageId, int step) => 10;

    /// <summary>
    /// Enough for ten of the dearest draw, which costs 100, and it never runs down.
    /// </summary>
    public int GetUseThingCount(int pulvoId, int packageId, bool isCompensation) => 1000;

    /// <summary>
    /// IsNormalExecuteDialog does not use this price; it looks up its own in the tables.
    /// </summary>
    public PulvoPriceMaster GetCostData(int pulvoId, int packageId, int step) =>
        new(0, (int)ContentCategory.SceneCard, 1, 1);

    /// <summary>As the game decides it, from the step's own row: a draw of several for an item picks its count.</summary>
    public bool IsNormalExecuteDialog(int pulvoId, int packageId, int step)
    {
        // The tables need a row for this exact gacha, package and step, and a price for its
        // PriceId, since both are read without a check.
        var tables = DatabaseManager.Instance;
        var row = tables.PulvoGimmickStepUpMasterTable.FindByPulvoIdAndPulvoPackageIdAndStep(
            (pulvoId, packageId, step)
        );
        var price = tables.PulvoPriceMasterTable.FindByPriceId(row.PriceId);
        // False only when both parts hold: an Item price with a LotteryCount of 10 gives false,
        // while an Item price with 1, or a price outside these three categories with 10, gives
        // true.
        return !(
            (ContentCategory)price.ContentCategory
                is ContentCategory.Item
                    or ContentCategory.Material
                    or ContentCategory.LimitedItem
            && row.LotteryCount >= 2
        );
    }

    public int GetCompensationPulvoTicket(int pulvoId) => 1;

    public int GetCompensationTicketId(int pulvoId) => 113207;

    /// <summary>
    /// The sentence is joined twelve times by spaces, which makes one long paragraph without line
    /// breaks.
    /// </summary>
    public string GetPrecautionsBody(int pulvoId) =>
        string.Join(" ", Enumerable.Repeat("These are the terms of a test recruitment.", 12));

    public async Task<TopData> GetPulvoTopInfo()
    {
        // The answer comes after a short wait, so a caller must await it and not expect it at
        // once.
        await Wait.Seconds(0.001);
        // Gacha 1 has package 1, gacha 2 has packages 1 and 2, and all are at step 1.
        return new([Gacha(1, [(1, 1)]), Gacha(2, [(1, 1), (2, 1)])], []);
    }

    public int GetPulvoAppealId(int pulvoId) => 0;

    public string GetPulvoEndTime(int pulvoId) => "2021/12/31 23:59";

    /// <summary>
    /// The package and the count are ignored: a draw of ten also brings a single card.
    /// </summary>
    public async Task<DrawData> Draw(int pulvoId, int pulvoPackageId, int executeCount)
    {
        await Wait.Seconds(0.001);
        return new(
            [new((int)ContentCategory.SceneCard, 1001, 1, 12990, false, null, [])],
            null,
            100,
            Gacha(pulvoId, [(1, 1), (2, 1)])
        );
    }

    public int GetHavePaidStoreQuantity() => 1000;

    public int GetHaveFreeStoreQuantity() => 1000;

    /// <summary>
    /// Uses the gacha's own id, so gachas 1 and 2 ask for different backgrounds.
    /// </summary>
    public int GetBackgroundId(int pulvoId) => pulvoId;

    public bool GetIsShowPulvoPoint(int pulvoId) => false;

    public string GetPulvoName(int pulvoId) => PlaceholderName;

    public async Task<InfoData> GetPulvoInfo(int pulvoId)
    {
        await Wait.Seconds(0.001);
        // Built once and used twice below: after the Arv entries in the first set, and alone in
        // the second.
        ContentLotteryRatio[] pilots =
        [
            .. new[] { 1001, 2001, 3001 }.Select(id => new ContentLotteryRatio(
                (int)ContentCategory.Pilot,
                id,
                1,
                20,
                false
            )),
        ];
        // The first set has six rarity rows, Arv 1 to 3 and then Pilot 1 to 3, and six contents.
        // The second has no rarity rows and only the three pilots.
        return new(
            new(
                [
                    .. from category in new[] { ContentCategory.Arv, ContentCategory.Pilot }
                    from rarity in Enumerable.Range(1, 3)
                    select new RarityLotteryRatio(rarity, (int)category, 20),
                ],
                [
                    .. new[] { 101101, 129091, 129101 }.Select(id => new ContentLotteryRatio(
                        (int)ContentCategory.Arv,
                        id,
                        1,
                        20,
                        true
                    )),
                    .. pilots,
                ]
            ),
            new([], pilots)
        );
    }

    /// <summary>
    /// The id is ignored, so all entries of a category share one name. Any category but these two
    /// throws, including the SceneCard that Draw brings; GetSceneCardData describes that one.
    /// </summary>
    public LotteryContentData GetContentData(ContentCategory category, int id) =>
        category switch
        {
            ContentCategory.Arv => new(category, 1, 1, 1, "Test Arv", "Sub Name"),
            ContentCategory.Pilot => new(category, 1, 1, 1, "Test Pilot", "Sub Name"),
            _ => throw new ArgumentOutOfRangeException(nameof(category), category, null),
        };

    public SceneCardData GetSceneCardData(int id) => new("Test Scene Card Name", 3, 3);

    /// <summary>
    /// Finishes at once and changes nothing, so the exchange always appears to succeed.
    /// </summary>
    public Task PulvoPointExchange(int exchangeShopId, int exchangeId) => Task.CompletedTask;

    public string GetMovieName(int pulvoId) => "pulvo_pickup_20001";

    /// <summary>
    /// The id serves as the sort value, which keeps the values of the two gachas distinct.
    /// </summary>
    public int GetSort(int pulvoId) => pulvoId;

    /// <summary>A gacha with these packages, each at its step, once drawn at it, and nothing to exchange.</summary>
    static ApiPulvo.Pulvo Gacha(int pulvoId, (int Package, int Step)[] packages) =>
        new(
            pulvoId,
            "",
            [.. packages.Select(package => new PulvoPackage(pulvoId, package.Package, false))],
            [.. packages.Select(package => new PulvoGimmickStep(pulvoId, package.Package, package.Step, 1))],
            0,
            0,
            [new(0, 0, 0, 0, 0, 0, 0)],
            false
        );
}
