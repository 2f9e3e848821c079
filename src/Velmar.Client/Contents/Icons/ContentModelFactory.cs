using Velmar.Items;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Contents;

/// <summary>Gives each content the icon of its own category.</summary>
public sealed class ContentModelFactory(
    UnitDetailType unitDetailType = UnitDetailType.InitialStatus,
    ReferenceType referenceType = ReferenceType.Master
)
{
    readonly Dictionary<ContentCategory, IIconFactory> factories = new()
    {
        [ContentCategory.Item] = new ItemIconFactory(referenceType, isDisplay: false),
        [ContentCategory.Material] = new MaterialIconFactory(referenceType, MaterialCategory.None, isDisplay: false),
    };

    readonly HashSet<IIconFactory> upToDate = [];

    /// <summary>Has each category read again, when it is next asked for: most lists show only a few of them.</summary>
    public void Refresh() => upToDate.Clear();

    public ContentModel Create(ServerContent content, bool disableContentDetail = false) =>
        Create(ContentFactory.GetContent(content), disableContentDetail);

    public ContentModel Create(Content content, bool disableContentDetail = false) =>
        Create(new ContentData(content), disableContentDetail);

    public ContentModel Create(ContentData contentData, bool disableContentDetail = false) =>
        new(contentData, CreateIcon(contentData.Content), disableContentDetail, unitDetailType);

    IconModelBase CreateIcon(Content content)
    {
        if (!factories.TryGetValue(content.ContentCategory, out var factory))
            return new ItemIconModel(new ContentItemModel(content), isDisplay: false);
        if (upToDate.Add(factory))
            factory.Refresh();
        return factory.CreateIconModel(factory.GetIconData(content.Id));
    }
}
