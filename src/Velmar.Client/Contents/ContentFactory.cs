/*
 * Turns a category, an id and a quantity into a Content that can be shown to the player. The
 * GetContent overloads all lead to the one taking a ContentCategory, which fills in a basic
 * content and hands it to the helper for that category. The helper returns a copy with the name,
 * description, picture and rarity, read from the master table where the category has one.
 * EnableContent is a separate question, answered from the cached user data without building a
 * Content. Instances hold only path formats, so one factory can serve any number of calls.
 */
using Velmar.Database;
using Velmar.Quests;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Contents;

/// <summary>Knows which tables name, describe and picture each category of content.</summary>
public sealed class ContentFactory
{
    // The id formats take the content id in both places.
    public readonly string ItemPathFormat;
    public readonly string PilotPathFormat;
    public readonly string SceneCardPathFormat;
    public readonly string MaterialPathFormat;
    /// <summary>
    /// Takes an icon's name rather than an id.
    /// </summary>
    public readonly string IconPathFormat;

    public ContentFactory()
    {
        // With id 12 this gives "2D/Items/12/item_12_s": the id names both the folder and the
        // file.
        ItemPathFormat = "2D/Items/{0}/item_{0}_s";
        PilotPathFormat = "2D/Characters/{0}/character_{0}_s";
        SceneCardPathFormat = "2D/Scenecard/{0}/scene_card_{0}_s";
        MaterialPathFormat = "2D/Materials/{0}/material_{0}_s";
        IconPathFormat = "2D/Icons/{0}";
    }

    /// <summary>
    /// Fetched through the manager at each use, so the factory keeps no table of its own.
    /// </summary>
    static DatabaseManager Tables => DatabaseManager.Instance;

    public Content GetContent(ServerContent content) =>
        GetContent(content.ContentCategory, content.ContentId, content.ContentQuantity);

    /// <summary>
    /// The cast accepts any number; one that stands for no listed category is refused only at the
    /// end of the switch, with ArgumentOutOfRangeException.
    /// </summary>
    public Content GetContent(int contentCategory, int id, int quantity) =>
        GetContent((ContentCategory)contentCategory, id, quantity);

    /// <summary>The description of a content that has none of its own.</summary>
    public static string PlaceholderDescription(ContentCategory category, int id) =>
        string.Format("{0}, {1} Description", (int)category, id);

    /// <exception cref="ArgumentOutOfRangeException">Contents of this category cannot be shown.</exception>
    /// <exception cref="KeyNotFoundException">Its table has no such id.</exception>
    public Content GetContent(ContentCategory contentCategory, int id, int quantity)
    {
        // What a category does not replace stays as set here. Scene cards, backgrounds, music and
        // user experience thus keep the placeholder description, and user experience also keeps
        // the default name and image path of Content. The quantity is copied unchecked.
        var content = new Content
        {
            ContentCategory = contentCategory,
            Id = id,
            Quantity = quantity,
            Description = PlaceholderDescription(contentCategory, id),
        };
        // In the two item arms "is var row" matches whatever the lookup returns, so the "when"
        // does not filter: it only names the row for use in the arm. The lookup runs only once the
        // category has matched, and an exception from it leaves the method instead of falling
        // through to the next arm.
        return contentCategory switch
        {
            ContentCategory.GameCoin => Currency(
                content,
                CommonText.GameCoinName,
                CommonText.GameCoinDescription,
                "guara"
            ),
            ContentCategory.FreeStoreCoin => Stones(content, CommonText.FreeStoreCoinName),
            ContentCategory.PaidStoreCoin => Stones(content, CommonText.PaidStoreCoinName),
            ContentCategory.MixStoreCoin => Stones(content, CommonText.StoreCoin),
            ContentCategory.Item when Tables.ItemParamMasterTable.FindByItemId(id) is var row => Item(
                content,
                row.NameKey,
                row.DescriptionKey,
                row.Rarity
            ),
            ContentCategory.LimitedItem when Tables.LimitedItemMasterTable.FindByLimitedItemId(id) is var row => Item(
                content,
                row.NameKey,
                row.DescriptionKey,
                row.Rarity
            ),
            ContentCategory.Material => Material(content),
            ContentCategory.Arv => Arv(content),
            ContentCategory.Pilot => Pilot(content),
            ContentCategory.SceneCard => SceneCard(content),
            ContentCategory.Title => Title(content),
            ContentCategory.Background => Keepsake(
                content,
                GetText<BackgroundText>(Tables.BackgroundParamMasterTable.FindByBackgroundId(id).NameKey),
                "background"
            ),
            ContentCategory.Bgm => Keepsake(
                content,
                GetText<BgmNameText>(Tables.BgmParamMasterTable.FindByBgmId(id).NameKey),
                "bgm"
            ),
            ContentCategory.Stamina => content with
            {
                Name = "Stamina",
                Description = "In-game stamina description",
                ImagePath = IconPath("icon_ap"),
            },
            ContentCategory.EventPoint => EventPoint(content),
            ContentCategory.UserExperience => content,
            _ => throw new ArgumentOutOfRangeException(nameof(contentCategory), contentCategory, null),
        };
    }

    /// <summary>Whether the player holds that many. Only coins, items and materials are ever held, to this question.</summary>
    public static bool EnableContent(int contentCategory, int contentId, int contentQuantity) =>
        UserDataCache.Instance.UserData is { } user
        && (ContentCategory)contentCategory switch
        {
            ContentCategory.GameCoin => user.ShardUserParameter?.Gamecoin >= contentQuantity,
            ContentCategory.Item => user.UserItemParameters?.Any(held =>
                held.ItemId == contentId && held.Quantity >= contentQuantity
            )
                is true,
            ContentCategory.Material => user.UserMaterialParameters?.Any(held =>
                held.MaterialId == contentId && held.Quantity >= contentQuantity
            )
                is true,
            _ => false,
        };

    /// <summary>
    /// Only formats the path; no table is asked whether the id exists. Item uses it for limited
    /// items as well, so their pictures follow the same scheme.
    /// </summary>
    public string ItemPath(long id) => string.Format(ItemPathFormat, id);

    public string MaterialPath(long id) => string.Format(MaterialPathFormat, id);

    /// <summary>
    /// Expects the bare icon name, such as "title", and adds the folder.
    /// </summary>
    public string IconPath(string name) => string.Format(IconPathFormat, name);

    /// <summary>
    /// Takes keys of CommonText, not finished text. Rarity is left at 0, as a currency has no row
    /// to read it from.
    /// </summary>
    Content Currency(Content content, string nameKey, string descriptionKey, string icon) =>
        content with
        {
            Name = GetText<CommonText>(nameKey),
            Description = GetText<CommonText>(descriptionKey),
            ImagePath = IconPath(icon),
        };

    /// <summary>
    /// The three kinds of store coin differ in name only and share one description and one icon.
    /// </summary>
    Content Stones(Content content, string nameKey) =>
        Currency(content, nameKey, CommonText.StoreCoinDescription, "raremetal");

    /// <summary>
    /// Takes the name already resolved, because backgrounds and music look theirs up in different
    /// text types. Neither a rarity nor a description is read for them: the rarity is fixed at 1
    /// and the placeholder description stays.
    /// </summary>
    Content Keepsake(Content content, string name, string icon) =>
        content with
        {
            Name = name,
            ImagePath = IconPath(icon),
            Rarity = 1,
        };

    /// <summary>
    /// Serves items and limited items, whose rows come from different tables; the caller therefore
    /// passes the columns and not the row. Both take their texts from the same two text types.
    /// </summary>
    Content Item(Content content, string nameKey, string descriptionKey, int rarity) =>
        content with
        {
            Name = GetText<ItemNameText>(nameKey),
            Description = GetText<ItemDescriptionText>(descriptionKey),
            ImagePath = ItemPath(content.Id),
            Rarity = rarity,
        };

    Content Material(Content content)
    {
        // An id the table lacks ends the call here with an exception, before anything is copied.
        var row = Tables.MaterialParamMasterTable.FindByMaterialId(content.Id);
        return content with
        {
            Name = GetText<MaterialNameText>(row.NameKey),
            Description = GetText<MaterialDescriptionText>(row.DescriptionKey),
            ImagePath = MaterialPath(content.Id),
            Rarity = row.Rarity,
        };
    }

    Content Arv(Content content)
    {
        var row = Tables.ArvParamMasterTable.FindByArvId(content.Id);
        // The picture follows the row's AssetId, not the content id as with items, materials,
        // pilots and scene cards, so a path built from the id alone may miss it. This is also the
        // one helper that sets Attribute; elsewhere it keeps its default.
        return content with
        {
            Name = GetText<ArvNameText>(row.NameKey),
            SubName = GetText<ArvNameDescriptionText>(row.NameDescriptionKey),
            Description = GetText<ArvFlavorText>(row.FlavorKey),
            ImagePath = ResourcePath.GetArvIconPath(row.AssetId),
            Attribute = (AttributeType)row.AttributeType,
            Rarity = row.Rarity,
        };
    }

    Content Pilot(Content content)
    {
        var row = Tables.CharacterParamMasterTable.FindByCharacterId(content.Id);
        // A character is a pilot only with a pilot row, which has nothing that is shown here.
        _ = Tables.PilotParamMasterTable.FindByCharacterId(content.Id);
        // Texts and rarity come from the character row, while the picture is found by the content
        // id. The pilot lookup above must stay ahead of this, since it is what refuses a character
        // who is no pilot.
        return content with
        {
            Name = GetText<CharacterNameText>(row.NameKey),
            SubName = GetText<CharacterNameDescriptionText>(row.NameDescriptionKey),
            Description = GetText<CharacterFlavorText>(row.FlavorTextKey),
            ImagePath = string.Format(PilotPathFormat, content.Id),
            Rarity = row.Rarity,
        };
    }

    Content SceneCard(Content content)
    {
        var row = Tables.ScenecardParamMasterTable.FindByScenecardId(content.Id);
        // Sets neither SubName nor Description, so a scene card shows the placeholder description.
        return content with
        {
            Name = GetText<ScenecardNameText>(row.NameKey),
            ImagePath = string.Format(SceneCardPathFormat, content.Id),
            Rarity = row.Rarity,
        };
    }

    Content Title(Content content)
    {
        var row = Tables.TitleParamMasterTable.FindByTitleId(content.Id);
        // Every title shares one icon; only the texts and the rarity come from its row.
        return content with
        {
            Name = GetText<TitleNameText>(row.NameKey),
            Description = GetText<TitleDescriptionText>(row.DescriptionKey),
            ImagePath = IconPath("title"),
            Rarity = row.Rarity,
        };
    }

    /// <summary>The id of event points is that of their event.</summary>
    static Content EventPoint(Content content) =>
        content with
        {
            Name = GetText<EventNameText>(string.Format("EventPointName_{0}", content.Id)),
            Description = GetText<EventNameText>(string.Format("EventPointDescription_{0}", content.Id)),
            ImagePath =
                QuestUtility.GetEventAssetDirectory(content.Id) + string.Format("event_point_icon_{0}", content.Id),
            Rarity = 1,
        };
}

/// <summary>Names the categories of content.</summary>
public static class ContentUtility
{
    /// <summary>
    /// Pads the category's number to two digits to form the text key: 7 gives "CategoryName_07" and
    /// 12 gives "CategoryName_12". A new category therefore needs a text under the key made from
    /// its number, and renumbering one changes which text it finds.
    /// </summary>
    public static string GetContentName(ContentCategory category) =>
        GetText<ContentCategoryText>(string.Format("CategoryName_{0:D2}", (int)category));
}
