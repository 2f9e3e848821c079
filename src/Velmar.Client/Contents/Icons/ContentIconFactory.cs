using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Contents;

/// <summary>Lets an icon list show contents. An icon's id is its place in the list.</summary>
public class ContentIconFactory(IReadOnlyList<ServerContent> data, ReferenceType referenceType = ReferenceType.Master)
    : KeyedIconFactory<ContentData>
{
    readonly ContentFactory contentFactory = new();

    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, referenceType);

    public ContentIconFactory(IEnumerable<Content> contents, ReferenceType referenceType = ReferenceType.Master)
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

    public override IconModelBase CreateIconModel(IconDataBase data) => contentModelFactory.Create((ContentData)data);

    /// <summary>The rows that the contents make: one for each, unless a derived list folds them.</summary>
    protected virtual IEnumerable<Content> Arrange(IEnumerable<Content> contents) => contents;

    protected sealed override IEnumerable<ContentData> Load()
    {
        contentModelFactory.Refresh();
        return Arrange(data.Select(contentFactory.GetContent))
            .Select((content, index) => new ContentData(index, content));
    }
}
