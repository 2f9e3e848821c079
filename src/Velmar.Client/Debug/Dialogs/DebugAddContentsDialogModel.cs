/*
 * Holds the categories and contents that the grant dialog offers, and sends its grants.
 * CreateContentList runs for each chosen category and sets both the content list and the quantity
 * flag, which the dialog reads right after. Get then sends one grant and names it from those same
 * lists, while GiveAll depends on neither. Contents come from the master tables, and their names
 * from the text tables through each row's name key.
 */
using System.Globalization;
using Velmar.Apis.Debug.Inventory;
using Velmar.Apis.Debug.Resource.Arv;
using Velmar.Apis.Debug.Resource.Item;
using Velmar.Apis.Debug.Resource.Pilot;
using Velmar.Apis.Debug.Resource.Scenecard;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using static Velmar.ContentCategory;

namespace Velmar.Debugs;

/// <summary>A category as the grant dialog lists it.</summary>
public sealed class DebugCategoryData(ContentCategory category, string categoryName)
{
    public ContentCategory Category { get; } = category;
    public string CategoryName { get; } = categoryName;
}

/// <summary>A content of a category, labelled with its id in brackets and then its name.</summary>
public sealed class DebugContentData(int contentId, string contentName)
{
    public int ContentId { get; } = contentId;
    public string ContentName { get; } = contentName;
}

/// <summary>
/// Asks the server to grant the player an amount of one content, or its fixed bundle of everything. The quantity goes
/// as it was typed: the server refuses one of 0 or below, and its error says why.
/// </summary>
public sealed class DebugAddContentsDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>
    /// Categories whose amount the player types. Of those in CategoryList, only backgrounds, BGM
    /// and titles are missing here, and they are granted one at a time.
    /// </summary>
    static readonly ContentCategory[] withQuantity =
    [
        GameCoin,
        Item,
        FreeStoreCoin,
        PaidStoreCoin,
        Arv,
        Pilot,
        UserExperience,
        ContentCategory.Stamina,
        ContentCategory.Material,
        LimitedItem,
        SceneCard,
    ];

    readonly IRequest request = RequestFactory.Instance.Create();

    /// <summary>
    /// Follows the category last passed to CreateContentList, and is false until the first call.
    /// </summary>
    public bool ShouldViewQuantity { get; set; }

    /// <summary>
    /// The order here is the order of the drop-down, whose index is used to look the category up
    /// again.
    /// </summary>
    public List<DebugCategoryData> CategoryList { get; } =
    [
        new(GameCoin, "In-game currency"),
        new(Item, "Consumable items"),
        new(FreeStoreCoin, "Free stones"),
        new(PaidStoreCoin, "Paid stones"),
        new(Arv, "ARV"),
        new(Pilot, "Pilots"),
        new(SceneCard, "Scene cards"),
        new(UserExperience, "User experience"),
        new(ContentCategory.Stamina, "Stamina"),
        new(ContentCategory.Background, "Backgrounds"),
        new(ContentCategory.Material, "Materials"),
        new(LimitedItem, "Time-limited items"),
        new(Bgm, "BGM"),
        new(Title, "Titles"),
    ];

    /// <summary>
    /// Contents of the current category. The list is refilled in place, and stays empty for a
    /// category that is a plain amount, such as stamina.
    /// </summary>
    public List<DebugContentData> ContentList = [];

    /// <summary>
    /// Call this before reading ContentList or ShouldViewQuantity, since both describe the category
    /// given here.
    /// </summary>
    public void CreateContentList(ContentCategory category)
    {
        ShouldViewQuantity = withQuantity.Contains(category);
        ContentList.Clear();
        ContentList.AddRange(ContentsOf(category));
    }

    /// <summary>
    /// Sends the grant first and reports it only once the request has completed, so an exception
    /// from the request means no report.
    /// </summary>
    public async Task Get(ContentCategory category, int id, int quantity)
    {
        await request.Send(new InventoryAddRequest([new((int)category, id, quantity)]));
        // A category without contents is reported by its own name, any other by the content's
        // label: id 12 named "Potion", with quantity 3, reads "Granted 3 of", then "[12]Potion."
        // on the next line. The list is read after the wait, so it may by then belong to another
        // category.
        var name =
            ContentList.Count == 0
                ? CategoryList.First(entry => entry.Category == category).CategoryName
                : ContentList.FirstOrDefault(entry => entry.ContentId == id)?.ContentName;
        // The id is not in the list as it stands now, so there is no name to report, though the
        // grant has already been sent.
        if (name is null)
            return;
        await DebugKit.Report(
            "Debug grant",
            string.Format(CultureInfo.InvariantCulture, "Granted {1} of\n{0}.", name, quantity)
        );
    }

    /// <summary>
    /// Sends the four requests one after another. If one throws, the later ones and the report are
    /// skipped, while the earlier ones have already gone. The report's text is fixed, so it has to
    /// be kept in step with the requests.
    /// </summary>
    public async Task GiveAll()
    {
        await request.SendEmpty(new DebugAddItemRequest());
        await request.SendEmpty(new DebugAddArvRequest());
        await request.SendEmpty(new DebugAddPilotRequest());
        await request.SendEmpty(new DebugAddScenecardRequest());
        await DebugKit.Report("Bulk grant", "Granted the following in bulk\n[Items]\n[ARV]\n[Pilots]\n[Scene cards]");
    }

    /// <summary>
    /// The rows are read lazily, when CreateContentList adds them to its list. A pilot's name is
    /// found through the character table by its CharacterId, and time-limited items take theirs
    /// from the same text table as ordinary items.
    /// </summary>
    static IEnumerable<DebugContentData> ContentsOf(ContentCategory category)
    {
        var tables = DatabaseManager.Instance;
        // Currencies, stamina and user experience fall to the last case and give no entries, which
        // hides the content row and makes the id 0.
        return category switch
        {
            Item => tables.ItemParamMasterTable.All.Select(row =>
                Entry(row.ItemId, GetText<ItemNameText>(row.NameKey))
            ),
            Arv => tables.ArvParamMasterTable.All.Select(row => Entry(row.ArvId, GetText<ArvNameText>(row.NameKey))),
            Pilot => tables.PilotParamMasterTable.All.Select(row =>
                Entry(
                    row.CharacterId,
                    GetText<CharacterNameText>(
                        tables.CharacterParamMasterTable.FindByCharacterId(row.CharacterId).NameKey
                    )
                )
            ),
            ContentCategory.Background => tables.BackgroundParamMasterTable.All.Select(row =>
                Entry(row.BackgroundId, GetText<BackgroundText>(row.NameKey))
            ),
            ContentCategory.Material => tables.MaterialParamMasterTable.All.Select(row =>
                Entry(row.MaterialId, GetText<MaterialNameText>(row.NameKey))
            ),
            LimitedItem => tables.LimitedItemMasterTable.All.Select(row =>
                Entry(row.LimitedItemId, GetText<ItemNameText>(row.NameKey))
            ),
            Bgm => tables.BgmParamMasterTable.All.Select(row => Entry(row.BgmId, GetText<BgmNameText>(row.NameKey))),
            Title => tables.TitleParamMasterTable.All.Select(row =>
                Entry(row.TitleId, GetText<TitleNameText>(row.NameKey))
            ),
            SceneCard => tables.ScenecardParamMasterTable.All.Select(row =>
                Entry(row.ScenecardId, GetText<ScenecardNameText>(row.NameKey))
            ),
            _ => [],
        };
    }

    /// <summary>
    /// Adds no space between the two: 12 and "Potion" give "[12]Potion". The invariant culture
    /// keeps the id's format the same on every machine.
    /// </summary>
    static DebugContentData Entry(int id, string name) =>
        new(id, string.Format(CultureInfo.InvariantCulture, "[{0}]", id) + name);
}
