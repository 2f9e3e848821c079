/*
 * Turns a fixed array of contents into icon data, and that data into icon models through a
 * ContentModelFactory. Refresh has to run first, since it alone fills the icons; until then the
 * list is empty and no id can be found.
 */
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Contents;

/// <summary>Lets an icon list show contents. An icon's id is its place in the list.</summary>
public sealed class ContentIconFactory : IIconFactory
{
    readonly OrderedDictionary<long, ContentData> icons = [];
    readonly ServerContent[] data;
    readonly ContentFactory contentFactory = new();
    readonly ContentModelFactory contentModelFactory;

    public ContentIconFactory(IReadOnlyList<ServerContent> data, ReferenceType referenceType)
    {
        // A copy, so later changes to the caller's list do not reach this one.
        this.data = [.. data];
        contentModelFactory = new(UnitDetailType.InitialStatus, referenceType);
    }

    /// <summary>
    /// Keeps only category, id and quantity; Refresh makes the contents anew from these.
    /// </summary>
    public ContentIconFactory(IEnumerable<Content> contents, ReferenceType referenceType)
        : this(
            [
                .. contents.Select(content => new ServerContent(
                    (int)content.ContentCategory,
                    content.Id,
                    content.Quantity
                )),
            ],
            referenceType
        ) { }

    public void Refresh()
    {
        // The icons are cleared before the loop because ids come from the count: three contents
        // get 0, 1 and 2 after each refresh.
        contentModelFactory.Refresh();
        icons.Clear();
        foreach (var content in data)
            ContentRows.Add(icons, contentFactory.GetContent(content));
    }

    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    public IconDataBase GetIconData(long id) => icons[id];

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));

    public IconModelBase CreateIconModel(IconDataBase data) => contentModelFactory.Create((ContentData)data);
}

/// <summary>What the lists of contents do alike.</summary>
static class ContentRows
{
    /// <summary>A row's id is the number of rows before it.</summary>
    public static void Add(OrderedDictionary<long, ContentData> icons, Content content) =>
        icons.Add(icons.Count, new ContentData(icons.Count, content));
}
