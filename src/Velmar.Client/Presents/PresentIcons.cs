/*
 * Turns a list of presents into icon data and icon models. PresentIconFactory.Refresh lets one of
 * two inner factories resolve the contents, joins each result with its present and message text,
 * and stores it by the present's id. The lookups read that dictionary, so Refresh must run first.
 * CreateIconModel wraps the inner factory's model in a PresentIconModel, and CreateScrollItemModel
 * puts that into a list row.
 */
using Velmar.Contents;
using Velmar.Database;

namespace Velmar.Presents;

/// <summary>A present in a list: its content, and its message with the blanks filled.</summary>
public sealed class PresentIconData(PresentCommonData presentData, Content content, string? masterText)
    : ContentData(presentData.PresentUniqueId, content)
{
    public PresentCommonData PresentData => presentData;

    public string Message { get; } = Compose(presentData, masterText);

    public ContentCategory ContentCategory => (ContentCategory)presentData.ContentCategory;
    public int ContentId => presentData.ContentId;
    public int ContentQuantity => presentData.ContentQuantity;

    /// <summary>The minimum date when the present has no time.</summary>
    public DateTime CreatedAt { get; } = ParseOrMin(presentData.CreatedAt);

    /// <summary>The minimum date when the present never expires.</summary>
    public DateTime ExpireAt { get; } = ParseOrMin(presentData.ExpireAt);

    public string ItemName => Content.Name;

    /// <summary>Blanks are matched by their number, not by where they stand.</summary>
    static string Compose(PresentCommonData present, string? masterText)
    {
        // A message of its own wins and is returned as it stands; only the master text has its
        // blanks filled.
        if (present.Message != "")
            return present.Message;
        var text = masterText ?? "";
        // Index pairs each value with its position: "{0} x{1}" with the values "Gem" and "3"
        // becomes "Gem x3". A value without a blank changes nothing, and a blank without a value
        // stays in the text.
        foreach (var (index, value) in (present.ReplaceMessage ?? []).Index())
            text = text.Replace($"{{{index}}}", value);
        return text;
    }

    static DateTime ParseOrMin(string? text) => string.IsNullOrEmpty(text) ? DateTime.MinValue : Timestamps.Parse(text);
}

/// <summary>A present's icon, whose long tap opens its content's details.</summary>
public sealed class PresentIconModel : ContentModel
{
    readonly ReactiveProperty<PresentIconData> presentIconData;

    public PresentIconModel(PresentIconData data, ContentModel contentModel)
        : base(data, contentModel.IconModel, disableContentDetail: false, UnitDetailType.InitialStatus) =>
        presentIconData = new(data);

    public ReadOnlyReactiveProperty<PresentIconData> PresentIconData => presentIconData;
}

/// <summary>Makes the icons of a list of presents, keyed by their ids, in the order of the list.</summary>
public sealed class PresentIconFactory(IReadOnlyList<PresentCommonData> presentDataList, bool isBundle) : IIconFactory
{
    /// <summary>
    /// Both inner factories copy the contents at construction, so the list must not change
    /// afterwards or Refresh would pair presents with the wrong contents.
    /// </summary>
    readonly ContentIconFactory contentIconFactory = new(
        [.. presentDataList.Select(present => present.ToContent())],
        ReferenceType.Master
    );
    readonly ContentReceiveResultIconFactory receiveResultIconFactory = new([
        .. presentDataList.Select(present => present.ToContent()),
    ]);
    readonly Dictionary<long, PresentIconData> icons = [];

    public IIconFactory GetCurrentIconFactory() => isBundle ? receiveResultIconFactory : contentIconFactory;

    public void Refresh()
    {
        icons.Clear();
        var factory = GetCurrentIconFactory();
        factory.Refresh();
        var texts = DatabaseManager.Instance.PresentBoxTextMasterTable;
        // Zip pairs by position and stops at the shorter side, so the inner factory must give one
        // entry per present, in the order of the list.
        foreach (var (present, data) in presentDataList.Zip(factory.GetAllIconData().Cast<ContentData>()))
        {
            // An unknown message id gives null, which Compose turns into an empty text.
            var text = texts.TryFindByMessageId(present.MessageId, out var row) ? row.Value : null;
            icons[present.PresentUniqueId] = new(present, data.Content, text);
        }
    }

    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    /// <summary>
    /// Throws KeyNotFoundException for an id that the last Refresh did not store.
    /// </summary>
    public IconDataBase GetIconData(long id) => icons[id];

    public IconModelBase CreateIconModel(IconDataBase data)
    {
        var present = (PresentIconData)data;
        // The inner factory gets plain ContentData made from the content alone, without the
        // present around it.
        var inner = (ContentModel)GetCurrentIconFactory().CreateIconModel(new ContentData(present.Content));
        return new PresentIconModel(present, inner);
    }

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new PresentScrollItemIconModel((PresentIconModel)CreateIconModel(data));
}
