/*
 * Sends the exchange shop's requests and joins the answers with the master tables and the cached
 * player data into categories, tabs and offers. Answers that list categories pass through
 * GroupingCategory, which builds an entity for each category and folds groups into composites.
 * Lineup answers, including the one that follows an exchange, pass through
 * CreateContentGroupEntities, which builds each offer from the table rows that share its exchange
 * id. Held amounts and caps are read from UserDataCache at the moment of the call, so the counts
 * inside a finished lineup are a snapshot. The static rules class holds the lookups that need no
 * request; the master tables and the player data must be loaded before either is used.
 */
using System.Globalization;
using Scenario.Scripts.Commands;
using Velmar.Apis.Exchange;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Exchange;
using Velmar.Exchange.Define;
using Velmar.Items;
using Velmar.Networks;
using Velmar.Units;
using Velmar.Units.OptionEffect;

namespace Velmar.Exchange;

/// <summary>A content that an exchange gave, with the player's copy of it when it has copies.</summary>
public sealed record ExchangedContentDetail(Content Content, long? UniqueId);

/// <summary>The lineup as it stands after an exchange, and what it gave.</summary>
public sealed record ExchangeExecuteResult(
    ExchangeCategoryListEntity ExchangeCategoryList,
    IReadOnlyList<ExchangedContentDetail> ReceiveContentList
);

/// <summary>The exchange shop's road to the server, joined with the tables into what the screen shows.</summary>
public interface IExchangeRepository
{
    /// <summary>
    /// An entry is either a plain category or a composite that stands for a whole group, so the
    /// list can be shorter than the server's.
    /// </summary>
    Task<IReadOnlyList<IExchangeCompositeCategory>> GetExchangeCategory();

    /// <summary>
    /// Tabs keep the order of the server's answer, while the offers inside a tab are sorted by
    /// priority and then by exchange id. A tab can come out empty when the tables know none of its
    /// offers.
    /// </summary>
    Task<ExchangeCategoryListEntity> GetExchangeCategoryListData(int exchangeCategoryId);

    /// <summary>
    /// One request both makes the exchange and brings the new lineup, so the caller needs no second
    /// request to refresh the category.
    /// </summary>
    Task<ExchangeExecuteResult> ExchangeExecution(int exchangeCategoryId, int exchangeId, int num);

    /// <summary>
    /// Gives 0 for a category that it does not count. The content id plays no part for coins and
    /// stones, which the player has one balance of.
    /// </summary>
    int GetContentNum(int contentCategory, int contentId);

    /// <summary>Whether receiving this many more would pass what the player may hold; reaching it exactly is allowed.</summary>
    bool IsContentLimitOver(int num, int contentCategory, int contentId);

    /// <summary>The Arv box (2) or the scene-card box (5): its size and how far it was grown.</summary>
    InventoryData GetInventoryData(int inventoryType);

    /// <summary>Whether the player has reached the shops of a kind.</summary>
    bool IsOpenCondition(ExchangeSceneData.ExchangeCategoryType categoryType);

    /// <summary>The icon data that a content shows in the exchange; null for a content without one.</summary>
    ExchangeIconData? CreateIconData(Content content);

    /// <summary>Closes the open sudden category, which the server knows; the id is not sent.</summary>
    Task<IReadOnlyList<IExchangeCompositeCategory>> CloseSuddenExchange(int categoryId);
}

/// <summary>A unit box as the exchange tells of it. <c>Posession</c> keeps the spelling that its readers use.</summary>
public sealed class InventoryData
{
    public int Type { get; set; }
    public string Name { get; set; } = "";
    /// <summary>
    /// How many units the box may hold, not how many are in it: it is filled from the same limits
    /// that IsContentLimitOver takes as its caps. It is 0 when the player has no shard parameters.
    /// </summary>
    public int Posession { get; set; }
    public int MaxExtensionSlot { get; set; }
    public int IncreasedNumber { get; set; }
    public int CostPurchaseQuantity { get; set; }
}

/// <summary>The rules that both exchange repositories share.</summary>
public static class ExchangeRepositoryRules
{
    /// <summary>
    /// These two numbers are also the keys into LimitExtensionMasterTable, so they must match the
    /// table's inventory types.
    /// </summary>
    public const int ArvInventory = 2;
    public const int SceneCardInventory = 5;

    /// <summary>What the player holds of a content: copies of a unit, a stack, or coins and stones.</summary>
    public static int GetContentNum(int contentCategory, int contentId)
    {
        var player = UserDataCache.Instance.UserData;
        // May be null, and then free and paid stones both count as 0.
        var stones = player.UserPurchase?.UserPurchasePointQuantity;
        // Units are stored one entry for each copy, so they are counted by matching id; items and
        // materials are stored as stacks, so the quantity of the first matching stack is taken.
        // Mixed stones are the sum of both kinds: 300 free and 200 paid give 500.
        return (ContentCategory)contentCategory switch
        {
            ContentCategory.GameCoin => player.ShardUserParameter?.Gamecoin ?? 0,
            ContentCategory.Item => player
                .UserItemParameters?.FirstOrDefault(item => item.ItemId == contentId)
                ?.Quantity
                ?? 0,
            ContentCategory.FreeStoreCoin => stones?.Free ?? 0,
            ContentCategory.PaidStoreCoin => stones?.Product ?? 0,
            ContentCategory.MixStoreCoin => (stones?.Free ?? 0) + (stones?.Product ?? 0),
            ContentCategory.Arv => player.UserArvParameters?.Count(arv => arv.ArvId == contentId) ?? 0,
            ContentCategory.Pilot => player.UserPilotParameters?.Count(pilot => pilot.CharacterId == contentId) ?? 0,
            ContentCategory.Material => player
                .UserMaterialParameters?.FirstOrDefault(material => material.MaterialId == contentId)
                ?.Quantity
                ?? 0,
            ContentCategory.SceneCard => player.UserScenecardParameters?.Count(card => card.ScenecardId == contentId)
                ?? 0,
            _ => 0,
        };
    }

    public static InventoryData GetInventoryData(int inventoryType, int costPurchaseQuantity)
    {
        var row = DatabaseManager.Instance.LimitExtensionMasterTable.FindByInventoryType(inventoryType);
        var shard = UserDataCache.Instance.UserData.ShardUserParameter;
        // The two unit boxes have their limits in different fields of the player's data. Another
        // type throws rather than coming back as a box of size 0.
        var (name, possession) = inventoryType switch
        {
            ArvInventory => ("ARV", shard?.ArvLimitPossessions ?? 0),
            SceneCardInventory => ("Scene card", shard?.ScenecardLimitPossessions ?? 0),
            _ => throw new ArgumentOutOfRangeException(nameof(inventoryType), inventoryType, "not a unit box"),
        };
        return new()
        {
            Name = name,
            Posession = possession,
            MaxExtensionSlot = row.InitPossesionNumber,
            CostPurchaseQuantity = costPurchaseQuantity,
        };
    }
}

/// <inheritdoc cref="IExchangeRepository"/>
public sealed class ExchangeRepository(IRequestFactory factory) : IExchangeRepository
{
    /// <summary>
    /// The other unit kinds take their cap from the player's data; pilots have this fixed one. With
    /// 998 held, one more is allowed and two are not.
    /// </summary>
    const int MostPilots = 999;

    readonly IRequest request = factory.Create();
    readonly ArvParameterFactory arvParameterFactory = new();
    readonly PilotParameterFactory pilotParameterFactory = new();
    readonly CommandSkillDataFactory commandSkillDataFactory = new();
    /// <summary>
    /// Made for Arvs, since LevelOneArv is what uses it.
    /// </summary>
    readonly OptionEffectDataFactory optionEffectDataFactory = new(isArv: true);
    /// <summary>
    /// Shared by the whole class and also handed to the static CreateCategoryEntity, which has no
    /// instance to take it from.
    /// </summary>
    readonly ContentFactory contentFactory = new();
    readonly ScenecardLotEvaluationCalculator evaluationCalculator = new();

    /// <summary>
    /// Read anew at each use rather than kept in a field, so a lookup goes to the instance that
    /// stands at that moment.
    /// </summary>
    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>
    /// The grouping happens after the answer has come; an answer without an Action throws here,
    /// before any entity is built.
    /// </summary>
    public async Task<IReadOnlyList<IExchangeCompositeCategory>> GetExchangeCategory() =>
        GroupingCategory((await request.Send(new ExchangeTopRequest())).Action!.ExchangeCategoryData);

    /// <summary>
    /// The -1 goes straight into CostPurchaseQuantity, so a box from this repository carries no
    /// usable amount there.
    /// </summary>
    public InventoryData GetInventoryData(int inventoryType) =>
        ExchangeRepositoryRules.GetInventoryData(inventoryType, -1);

    /// <summary>The dungeon's and the duels' shops wait for their features; an event's shop is never asked for here.</summary>
    public bool IsOpenCondition(ExchangeSceneData.ExchangeCategoryType categoryType) =>
        categoryType switch
        {
            ExchangeSceneData.ExchangeCategoryType.StoreCoin
            or ExchangeSceneData.ExchangeCategoryType.Coin
            or ExchangeSceneData.ExchangeCategoryType.SaleCoin
            or ExchangeSceneData.ExchangeCategoryType.Pulvo => true,
            ExchangeSceneData.ExchangeCategoryType.Dungeon => UserDataCache.Instance.UserData.IsUnlockContents(
                MainContentsUnlockIds.Dungeon
            ),
            ExchangeSceneData.ExchangeCategoryType.Pvp => UserDataCache.Instance.UserData.IsUnlockContents(
                MainContentsUnlockIds.PvPBattle
            ),
            _ => false,
        };

    /// <summary>
    /// Coins, stones, items, units and materials have icons here, an Arv's at level 1 and a pilot's as the master
    /// pilot; a scene card and the rest have none.
    /// </summary>
    public ExchangeIconData? CreateIconData(Content content)
    {
        // Quantity reaches the icon for coins, stones, items and materials; for an Arv or a pilot
        // only the id is used. MixStoreCoin is not among the listed coins and so ends in the null
        // arm, although GetContentNum does count it.
        IconDataBase? icon = content.ContentCategory switch
        {
            ContentCategory.GameCoin or ContentCategory.FreeStoreCoin or ContentCategory.PaidStoreCoin =>
                new ContentItemModel(content),
            ContentCategory.Item => ItemIcon(Tables.ItemParamMasterTable.FindByItemId(content.Id), content.Quantity),
            ContentCategory.Arv => new ArvIconData(LevelOneArv(content.Id), content.Id),
            ContentCategory.Pilot => new PilotIconData(pilotParameterFactory.Create(content.Id, isMaster: true)),
            ContentCategory.Material => new MaterialItemIconData(
                Tables.MaterialParamMasterTable.FindByMaterialId(content.Id),
                content.Quantity
            ),
            _ => null,
        };
        return icon is null ? null : new(content, icon);
    }

    /// <summary>An Arv as the master rows make it at level 1, its skills at their first level and no option effects.</summary>
    ArvParameter LevelOneArv(int arvId)
    {
        var master = Tables.ArvParamMasterTable.FindByArvId(arvId);
        var skills = commandSkillDataFactory;
        // One effect made from id 0 fills all four effect slots below.
        var noEffect = optionEffectDataFactory.Create(0);
        // The arguments go by position, and the four skills share one type, as do the five
        // passives, so swapping two of them would still compile and show the wrong skills. The
        // maximum level is not a constant: it comes from the overlimit row for this Arv's rarity
        // at overlimit level 1.
        return arvParameterFactory.Create(
            1,
            master,
            skills.Create(master.NormalSkillId),
            skills.Create(master.ExtraSkillId),
            skills.Create(master.ActiveSkillId_1),
            skills.Create(master.ActiveSkillId_2),
            PassiveAtFirstLevel(master.PassiveSkillId_1),
            PassiveAtFirstLevel(master.PassiveSkillId_2),
            PassiveAtFirstLevel(master.LinkSystemSkill_1),
            PassiveAtFirstLevel(master.LinkSystemSkill_2),
            PassiveAtFirstLevel(master.LinkSystemSkill_3),
            1,
            1,
            Tables.ArvOverlimitMasterTable.FindByRarityAndOverlimitLevel((master.Rarity, 1)).MaxLevel,
            1,
            noEffect,
            noEffect,
            noEffect,
            noEffect,
            null
        );
    }

    /// <summary>
    /// The table is keyed by skill and level together, so the id alone does not pick a row.
    /// </summary>
    static Velmar.Database.Skill.PassiveSkillMaster PassiveAtFirstLevel(int passiveSkillId) =>
        Tables.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel((passiveSkillId, 1));

    /// <summary>An item's icon, with its effect when the effect has a row.</summary>
    static ConsumptionItemIconData ItemIcon(Velmar.Database.Item.ItemParamMaster row, int quantity) =>
        new(
            Tables.ItemEffectMasterTable.TryFindByItemEffectId(row.ItemEffectId, out var effect) ? effect : null,
            row,
            quantity
        );

    /// <summary>
    /// The answer is a full category list, grouped and sorted just as in GetExchangeCategory, so it
    /// can take the place of the list that was shown before.
    /// </summary>
    public async Task<IReadOnlyList<IExchangeCompositeCategory>> CloseSuddenExchange(int categoryId) =>
        GroupingCategory((await request.Send(new ExchangeCloseRequest())).Action!.ExchangeCategoryData);

    /// <summary>
    /// The entity's id is the one that was asked for, and the same id picks the table rows that the
    /// answer's offers are joined with.
    /// </summary>
    public async Task<ExchangeCategoryListEntity> GetExchangeCategoryListData(int exchangeCategoryId)
    {
        var data = (await request.Send(new ExchangeCategoryListRequest(exchangeCategoryId))).Action!;
        return new()
        {
            ExchangeCategoryId = exchangeCategoryId,
            ExchangeContentGroupEntities = CreateContentGroupEntities(
                exchangeCategoryId,
                data.ExchangeContentGroupData
            ),
        };
    }

    public async Task<ExchangeExecuteResult> ExchangeExecution(int exchangeCategoryId, int exchangeId, int num)
    {
        // The lineup below is built after this await, so its held amounts are those that
        // UserDataCache has once the answer is in, not those from before the exchange.
        var data = (await request.Send(new ExchangeExecutionRequest(exchangeCategoryId, exchangeId, num))).Action!;
        // Received contents stay in the server's order and are not merged: two details of the same
        // content remain two entries, each with its own unique id.
        return new(
            new()
            {
                ExchangeCategoryId = exchangeCategoryId,
                ExchangeContentGroupEntities = CreateContentGroupEntities(
                    exchangeCategoryId,
                    data.ExchangeContentGroupData
                ),
            },
            [
                .. data.ContentDetails.Select(detail => new ExchangedContentDetail(
                    contentFactory.GetContent(detail.ContentCategory, detail.ContentId, detail.ContentQuantity),
                    detail.ContentUniqueId
                )),
            ]
        );
    }

    /// <summary>
    /// Forwards to the shared rules, so that the limit check and the lineup in this class count
    /// holdings in the same way.
    /// </summary>
    public int GetContentNum(int contentCategory, int contentId) =>
        ExchangeRepositoryRules.GetContentNum(contentCategory, contentId);

    /// <remarks>
    /// Stones have no cap of their own here: the header stops counting them at its figure, and the server takes what
    /// is paid for.
    /// </remarks>
    public bool IsContentLimitOver(int num, int contentCategory, int contentId)
    {
        var player = UserDataCache.Instance.UserData;
        var shard = player.ShardUserParameter;
        // Pairs the cap with the amount to hold against it. For Arvs, scene cards and pilots that
        // amount is the whole box, whatever the id, because copies of different units share its
        // room; GetContentNum would count the copies of one id and miss the rest. Items and
        // materials have a cap for each id, so there it is the right count.
        var (cap, held) = (ContentCategory)contentCategory switch
        {
            ContentCategory.GameCoin => (
                Tables.UserDefineMasterTable.FindByDefineKey(UserDefine.GameCoinMax).Value.ToInt(),
                shard?.Gamecoin ?? 0
            ),
            ContentCategory.Item => (
                Tables.ItemParamMasterTable.FindByItemId(contentId).ItemLimitPossessions,
                GetContentNum(contentCategory, contentId)
            ),
            ContentCategory.Material => (
                Tables.MaterialParamMasterTable.FindByMaterialId(contentId).MaterialLimitPossessions,
                GetContentNum(contentCategory, contentId)
            ),
            ContentCategory.Arv => (shard?.ArvLimitPossessions ?? 0, player.UserArvParameters?.Count() ?? 0),
            ContentCategory.SceneCard => (
                shard?.ScenecardLimitPossessions ?? 0,
                player.UserScenecardParameters?.Count() ?? 0
            ),
            ContentCategory.Pilot => (MostPilots, player.UserPilotParameters?.Count() ?? 0),
            _ => (0, 0),
        };
        // A cap of 0 means no cap, which covers stones, unlisted categories and a player without
        // shard parameters. With a cap of 100 and 95 held, 5 more give 100 < 100, which is
        // allowed, and 6 more give 100 < 101, which is over. The sum is made in long because a
        // large num plus the held amount could overflow an int and turn negative, which would pass
        // as under the cap.
        return cap != 0 && (long)cap < (long)num + held;
    }

    /// <summary>
    /// Categories of one positive group with two or more members become one entry; sudden ones lead, then by priority
    /// and id.
    /// </summary>
    IReadOnlyList<IExchangeCompositeCategory> GroupingCategory(IEnumerable<ExchangeCategoryData> data) =>
        [
            .. data.Select(category => CreateCategoryEntity(category, contentFactory))
                .GroupBy(category => category.CategoryGroupId)
                .SelectMany(group =>
                    group.Key < 1 || group.Count() < 2 ? group.Cast<IExchangeCompositeCategory>() : [Composite(group)]
                )
                .OrderByDescending(category => category.IsSudden())
                .ThenBy(category => category.Priority)
                .ThenBy(category => category.ExchangeCategoryId),
        ];

    /// <summary>
    /// Builds the single entry that stands for a group. Its name and icon come from the group's own
    /// table row, the rest from its members; it counts as open as soon as one member is open.
    /// </summary>
    ExchangeCompositeCategoryEntity Composite(IGrouping<int, ExchangeCategoryEntity> members)
    {
        var group = Tables.ExchangeCategoryGroupMasterTable.FindByExchangeCategoryGroupId(members.Key);
        // GroupBy keeps the order of the answer, so this is the member that the server listed
        // first, not the one with the best priority. It decides the composite's place in the list:
        // members with priorities 5 and 2, in that order, put it at 5.
        var first = members.First();
        var composite = new ExchangeCompositeCategoryEntity(
            members.Key,
            first.Priority,
            first.ExchangeTypeId,
            first.ExchangeCategoryId,
            contentFactory.GetContent(group.IconContentCategory, group.IconContentId, 1),
            Name(group.GroupNameKey),
            members.Any(member => member.IsOpen),
            first.ResetType,
            null,
            null,
            null,
            first.UnlockConditionText
        );
        // Set before the composite is returned, so that nobody who receives it meets it without
        // its members.
        composite.SetChildCategories(members);
        return composite;
    }

    /// <summary>
    /// Joins the table's fixed facts, such as name, icon, priority and type, with the server's live
    /// ones: the group, whether it is new, and whether it is released.
    /// </summary>
    internal static ExchangeCategoryEntity CreateCategoryEntity(
        ExchangeCategoryData data,
        ContentFactory contentFactory
    )
    {
        var master = Tables.ExchangeCategoryMasterTable.FindByExchangeCategoryId(data.ExchangeCategoryId);
        // An offer with several rows is a pack, the same rule that CreateContentEntity follows,
        // and one such offer marks the whole category. Rows with exchange ids 10, 10 and 11 give
        // true; 10 and 11 give false.
        var isPack = Tables
            .ExchangeContentMasterTable.FindByExchangeCategoryId(master.ExchangeCategoryId)
            .GroupBy(row => row.ExchangeId)
            .Any(offer => offer.Count() > 1);
        // A released category gets an empty text. Otherwise the texts of all conditions of all its
        // unlock entries are joined, one to a line; an entry without conditions adds nothing.
        var unlockText = data.IsRelease
            ? ""
            : string.Join(
                "\n",
                UnlockUtility
                    .CreateUnlockEntities(UnlockTarget.Exchange, data.ExchangeCategoryId)
                    .SelectMany(unlock => unlock.UnlockConditions ?? [])
                    .Select(condition => condition.unlockText)
            );
        // Two closing times are passed: the table's, through TimeOf, and after it the server's.
        // The server's becomes null when its text is missing or does not parse, so a category
        // without one still gets built.
        return new(
            data.ExchangeCategoryGroupId,
            master.Priority,
            master.ExchangeType,
            master.ExchangeCategoryId,
            contentFactory.GetContent(master.IconContentCategory, master.IconContentId, 1),
            Name(master.NameKey),
            data.IsNew,
            data.IsRelease,
            (ResetType)master.ExchangeResetType,
            TimeOf(master.OpenAt),
            TimeOf(master.CloseAt),
            DateTime.TryParse(data.CloseAt, CultureInfo.InvariantCulture, out var suddenCloseAt) ? suddenCloseAt : null,
            unlockText,
            isPack
        );
    }

    ExchangeContentGroupEntity[] CreateContentGroupEntities(int categoryId, ExchangeContentGroupData[] groups)
    {
        var category = Tables.ExchangeCategoryMasterTable.FindByExchangeCategoryId(categoryId);
        // The index starts at 0 and the tab positions at 1, hence the + 1. A fourth group makes
        // GetGroupNameKey throw, and the whole lineup fails with it. OfType is what drops the
        // nulls that CreateContentEntity returns for unknown offers, so it must stay ahead of the
        // sorting, which reads the offer's members.
        return
        [
            .. groups.Select(
                (group, index) =>
                    new ExchangeContentGroupEntity(
                        group.ExchangeGroup,
                        Name(GetGroupNameKey(category, index + 1)),
                        [
                            .. group
                                .ExchangeContentData.Select(offer => CreateContentEntity(categoryId, offer))
                                .OfType<ExchangeContentEntity>()
                                .OrderBy(offer => offer.Priority)
                                .ThenBy(offer => offer.ExchangeId),
                        ]
                    )
            ),
        ];
    }

    /// <summary>The tab name follows the group's place in the answer, not its number.</summary>
    static string GetGroupNameKey(ExchangeCategoryMaster category, int position) =>
        position switch
        {
            1 => category.GroupNameKey_1,
            2 => category.GroupNameKey_2,
            3 => category.GroupNameKey_3,
            _ => throw new ArgumentOutOfRangeException(nameof(position), "a category has at most three tabs"),
        };

    /// <summary>An offer that the tables do not know is left out of the lineup.</summary>
    internal ExchangeContentEntity? CreateContentEntity(int categoryId, ExchangeContentData data)
    {
        // One offer can span several rows, one for each content that it gives. Sorting by SubId
        // fixes which row is the head and the order of the contents in a pack.
        var rows = Tables
            .ExchangeContentMasterTable.FindByExchangeCategoryId(categoryId)
            .Where(row => row.ExchangeId == data.ExchangeId)
            .OrderBy(row => row.SubId)
            .ToList();
        if (rows.Count == 0)
            return null;
        // The row with the lowest SubId speaks for the whole offer: price, priority, limit,
        // recommendation and times are read from it, and those of the other rows are ignored.
        var head = rows[0];
        var need = contentFactory.GetContent(head.NeedContentCategory, head.NeedContentId, head.NeedContentQuantity);
        var contents = rows.Select(CreateExchangeContent).ToArray();
        var needHeld = GetContentNum(head.NeedContentCategory, head.NeedContentId);
        // How many the player already holds of what the offer gives, not how many it gives. For a
        // pack this looks at the head row's content alone.
        var given = GetContentNum(head.ExchangeContentCategory, head.ExchangeContentId);
        // A single row makes a plain offer, which carries its content directly; two or more make a
        // pack.
        if (rows.Count == 1)
            return new(
                categoryId,
                head.ExchangeId,
                head.Priority,
                data.ExchangeCount,
                data.IsNew,
                head.IsRecommend == 1,
                head.ExchangeLimitCount,
                need,
                needHeld,
                contents[0],
                given,
                TimeOf(head.OpenAt),
                TimeOf(head.CloseAt)
            );
        var pack = new ExchangePackContent(
            contents,
            GetText<ExchangeButtonText>(ExchangeDefine.GetItemPackNameKey(head.ExchangeId)),
            GetText<ExchangeButtonText>(ExchangeDefine.GetItemPackDescriptionKey(head.ExchangeId))
        );
        // This constructor takes the given content and its held count before the price, while the
        // one for a plain offer takes the price first. Both held counts are ints, so mixing them
        // up would compile and show the wrong amounts.
        return new(
            categoryId,
            head.ExchangeId,
            head.Priority,
            data.ExchangeCount,
            data.IsNew,
            head.IsRecommend == 1,
            head.ExchangeLimitCount,
            pack,
            given,
            need,
            needHeld,
            TimeOf(head.OpenAt),
            TimeOf(head.CloseAt)
        );
    }

    /// <summary>A scene card carries the grades it can come with; a unit, how grown it comes.</summary>
    ExchangeContent CreateExchangeContent(ExchangeContentMaster row)
    {
        var content = contentFactory.GetContent(
            row.ExchangeContentCategory,
            row.ExchangeContentId,
            row.ExchangeContentQuantity
        );
        // Ids start at 1; with 0 or less the row has no growth data, and the table is not asked.
        var unitParameter =
            row.UnitParamId >= 1
                ? ExchangeUnitParameter.FromMaster(
                    Tables.ExchangeUnitParamMasterTable.FindByUnitParamId(row.UnitParamId)
                )
                : null;
        // The grades are stored as JSON text, which is read for scene cards only, so what that
        // column holds for other contents does not matter.
        ScenecardLotEvaluations? evaluations = content.IsSceneCard
            ? new ScenecardLotEvaluations(evaluationCalculator.JsonToIntArray(row.SelectEvaluations))
            : null;
        return new(new ContentData(content), unitParameter, evaluations);
    }

    /// <summary>A category's, a group's or a tab's name, which the tables must have; a pack's texts may show their keys.</summary>
    static string Name(string key) => Tables.ExchangeButtonTextMasterTable.FindByKey(key).Value;

    /// <summary>
    /// An empty or null cell becomes null, meaning that the table sets no time; any other text goes
    /// to the parser.
    /// </summary>
    static DateTime? TimeOf(string text) => string.IsNullOrEmpty(text) ? null : Timestamps.Parse(text);
}
