/*
 * Brings the rows of four master tables into one shape that says where a content can be had. Find
 * picks the table by category and looks up the id; a table without some of the marks, such as that
 * of limited items, gets 0 for them. Find and AreKeptFor list the same categories, so a new one
 * has to be added to both.
 */
namespace Velmar;

/// <summary>Where a content's row says that it can be had. An id of 0 means nowhere.</summary>
public sealed record ObtainingMarks(int PulvoId, int EventId, int ExchangeId, params (int Type, int Id)[] QuestColumns)
{
    /// <summary>
    /// A column of type 0 is dropped whatever its id: (0, 5) and (2, 7) leave only quest 7 of type
    /// 2.
    /// </summary>
    public IEnumerable<(ObtainableQuestType Type, int Id)> Quests =>
        QuestColumns.Where(quest => quest.Type != 0).Select(quest => ((ObtainableQuestType)quest.Type, quest.Id));

    /// <summary>
    /// True doesn't promise a result from Find, which still gives null when no row has the id.
    /// </summary>
    public static bool AreKeptFor(ContentCategory category) =>
        category
            is ContentCategory.Item
                or ContentCategory.LimitedItem
                or ContentCategory.Material
                or ContentCategory.SceneCard;

    /// <summary>Null when the content has no row, or is of a category without such marks.</summary>
    public static ObtainingMarks? Find(IMasterTables master, ContentCategory category, int id) =>
        category switch
        {
            ContentCategory.Item when master.ItemParamMasterTable.TryFindByItemId(id, out var row) => new(
                row.IsPulvo ? 1 : 0,
                row.IsEvent,
                row.IsExchange,
                [.. row.ObtainableQuests()]
            ),
            ContentCategory.LimitedItem when master.LimitedItemMasterTable.TryFindByLimitedItemId(id, out var row) =>
                new(0, 0, 0, [.. row.ObtainableQuests()]),
            ContentCategory.Material when master.MaterialParamMasterTable.TryFindByMaterialId(id, out var row) => new(
                row.IsPulvo,
                row.IsEvent,
                row.IsExchange,
                [.. row.ObtainableQuests()]
            ),
            ContentCategory.SceneCard when master.ScenecardParamMasterTable.TryFindByScenecardId(id, out var row) =>
                new(row.IsPulvo, row.IsEvent, row.IsExchange, [.. row.ObtainableQuests()]),
            _ => null,
        };
}
