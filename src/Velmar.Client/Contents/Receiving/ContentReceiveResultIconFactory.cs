/*
 * Turns the server's list of received contents into the rows of the result dialog. Refresh drops
 * unknown kinds, converts the rest, and passes them to Arrange, which groups them by kind, orders
 * the groups by enum value and folds each into one or more rows. Stocked contents get finer
 * treatment: what grows a unit is gathered first, then the other items, then the other materials,
 * by category. The rows are kept in that order in icons, which the getters read, so Refresh has to
 * run before them.
 */
using Velmar.Database;
using Velmar.Items;
using static Velmar.Defines.ItemDefine;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Contents;

/// <summary>
/// Folds what was received into one row for each kind, with the summed quantity and the kind's name. A content of a
/// kind that this client does not know makes no row.
/// </summary>
public sealed class ContentReceiveResultIconFactory(IReadOnlyList<ServerContent> contents) : IIconFactory
{
    /// <summary>
    /// A copy of the caller's list, so a later change to that list does not alter what Refresh
    /// folds.
    /// </summary>
    readonly ServerContent[] contents = [.. contents];
    /// <summary>
    /// Keeps the order of insertion, which is the order in which GetAllIconData hands out the rows.
    /// </summary>
    readonly OrderedDictionary<long, ContentData> icons = [];
    readonly ContentFactory contentFactory = new();
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);

    /// <summary>Everything that grows one kind of unit goes under that kind's experience items.</summary>
    static readonly ItemCategory[] growthLeaders =
    [
        ItemCategory.ArvExp,
        ItemCategory.CharacterExp,
        ItemCategory.SceneCardExp,
    ];

    public void Refresh()
    {
        contentModelFactory.Refresh();
        // Without this, a second Refresh would add its rows to those of the first.
        icons.Clear();
        // The filter stands before the conversion, so GetContent is not called with a category
        // outside the enum.
        var known = contents.Where(content => Enum.IsDefined((ContentCategory)content.ContentCategory));
        foreach (var row in Arrange(known.Select(contentFactory.GetContent)))
            ContentRows.Add(icons, row);
    }

    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    /// <summary>
    /// Looks up by key, not by position, and throws for an id that has no row.
    /// </summary>
    public IconDataBase GetIconData(long id) => icons[id];

    /// <summary>
    /// The dialog model casts its rows to this type in Prepare, so another row type here would make
    /// that cast throw.
    /// </summary>
    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new ContentReceiveResultScrollItemModel((ContentModel)CreateIconModel(data));

    public IconModelBase CreateIconModel(IconDataBase data) => contentModelFactory.Create((ContentData)data);

    /// <summary>
    /// An Item group can give several rows and a coin group one or none; each other kind gives
    /// exactly one, so two Arvs of quantity 1 and 2 become one row of 3.
    /// </summary>
    static IEnumerable<Content> Arrange(IEnumerable<Content> received) =>
        received
            .GroupBy(KindOf)
            .OrderBy(kind => kind.Key)
            .SelectMany(kind =>
                kind.Key switch
                {
                    ContentCategory.Item => MargeItemAndMaterial([.. kind]),
                    ContentCategory.FreeStoreCoin => Stones(kind),
                    _ => [Fold(kind, NameOf(kind.Key))],
                }
            );

    /// <summary>
    /// Stocked contents share the Item key and store coins the FreeStoreCoin key, so each family
    /// reaches its own branch in Arrange as a single group.
    /// </summary>
    static ContentCategory KindOf(Content content) =>
        content.IsStocked ? ContentCategory.Item
        : content.IsStoreCoin ? ContentCategory.FreeStoreCoin
        : content.ContentCategory;

    /// <summary>Null for a kind whose row is named after its first content.</summary>
    static string? NameOf(ContentCategory kind) =>
        kind switch
        {
            ContentCategory.Arv => GetText<CommonText>(CommonText.Arv),
            ContentCategory.Pilot => GetText<CommonText>(CommonText.Pilot),
            ContentCategory.Title => GetText<MenuText>(MenuText.Title),
            ContentCategory.SceneCard => GetText<UnitsText>(UnitsText.SceneCard),
            _ => null,
        };

    /// <summary>
    /// The sequence must not be empty. The row is a copy of the first content, so the order of the
    /// input decides which id and other details it shows; only the quantity and the name are
    /// replaced.
    /// </summary>
    static Content Fold(IEnumerable<Content> alike, string? name) =>
        alike.First() with
        {
            Quantity = alike.Sum(content => content.Quantity),
            Name = name ?? alike.First().Name,
        };

    /// <summary>
    /// False sorts before true, so a coin that is neither paid nor mixed comes first and lends the
    /// row its details, and paid coins come last. A total of zero makes no row.
    /// </summary>
    static IEnumerable<Content> Stones(IEnumerable<Content> stones) =>
        Fold(
            stones.OrderBy(stone => (stone.IsPaidStoreCoin, stone.IsMixStoreCoin)),
            GetText<CommonText>(CommonText.StoreCoin)
        )
            is { Quantity: not 0 } row
            ? [row]
            : [];

    /// <summary>
    /// The three parts do not overlap: the last two take only contents whose Grows is null, and
    /// IsMaterial divides those between them.
    /// </summary>
    static IEnumerable<Content> MargeItemAndMaterial(Content[] stock) =>
        [
            .. growthLeaders.Select(leader => GrowthRow(leader, stock)).OfType<Content>(),
            .. CreateItemContentArray(stock.Where(content => !content.IsMaterial && content.Grows is null)),
            .. CreateMaterialContentArray(stock.Where(content => content.IsMaterial && content.Grows is null)),
        ];

    /// <summary>
    /// Gathers items and materials alike, since only Grows is compared: 30 of an item and 20 of a
    /// material for the same kind of unit make one row of 50.
    /// </summary>
    static Content? GrowthRow(ItemCategory leader, Content[] stock)
    {
        var alike = Array.FindAll(stock, content => content.Grows == leader.Grows());
        // An empty match sums to zero and leaves here, so alike[0] exists when it is needed below.
        if (alike.Sum(content => content.Quantity) is not (> 0 and var quantity))
            return null;
        // A new content of the leader's first item, whose icon shows it; it has no text or rarity of its own.
        var face = DatabaseManager.Instance.ItemParamMasterTable.All.FirstOrDefault(row =>
            row.ItemCategory == (int)leader
        )
            is { } item
            ? new Content
            {
                ContentCategory = ContentCategory.Item,
                Id = item.ItemId,
                Description = ContentFactory.PlaceholderDescription(ContentCategory.Item, item.ItemId),
            }
            : alike[0];
        // Whichever face was chosen, the row carries the summed quantity and the name of the
        // leader's category.
        return face with { Quantity = quantity, Name = ItemUtility.GetItemName(leader) };
    }

    /// <summary>Coins of boss battles count as items of the exchange.</summary>
    static IEnumerable<Content> CreateItemContentArray(IEnumerable<Content> items) =>
        from item in items
        let category = item.ItemCategory!.Value
        orderby category, item.IsLimitedItem
        group item by category == ItemCategory.BossBattleCoin ? ItemCategory.ExchangeItem : category into alike
        select Fold(alike, ItemUtility.GetItemName(alike.Key));

    /// <summary>
    /// Groups first and orders the groups by category afterwards, so within a category the first
    /// material received lends the row its details.
    /// </summary>
    static IEnumerable<Content> CreateMaterialContentArray(IEnumerable<Content> materials) =>
        from material in materials
        group material by material.MaterialCategory!.Value into alike
        orderby alike.Key
        select Fold(alike, MaterialUtility.GetMaterialCategoryName(alike.Key));
}
