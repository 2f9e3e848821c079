using Velmar.Items;
using Velmar.Units;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Contents;

/// <summary>Gives each content the icon of its own category.</summary>
public sealed class ContentModelFactory(
    UnitDetailType unitDetailType = UnitDetailType.InitialStatus,
    ReferenceType referenceType = ReferenceType.Master
)
{
    readonly ContentFactory contentFactory = new();

    readonly Dictionary<ContentCategory, IIconFactory> factories = new()
    {
        [ContentCategory.Item] = new ItemIconFactory(referenceType, isDisplay: false),
        [ContentCategory.Material] = new MaterialIconFactory(referenceType, MaterialCategory.None, isDisplay: false),
        [ContentCategory.Arv] = new ArvIconFactory(referenceType),
        [ContentCategory.Pilot] = new PilotIconFactory(referenceType),
        [ContentCategory.SceneCard] = new SceneCardIconFactory(referenceType),
    };

    readonly HashSet<IIconFactory> upToDate = [];

    /// <summary>Reads the items, Arvs, pilots, materials and scene cards again, in that order.</summary>
    public void Refresh()
    {
        foreach (var category in refreshOrder)
        {
            factories[category].Refresh();
            upToDate.Add(factories[category]);
        }
    }

    static readonly ContentCategory[] refreshOrder =
    [
        ContentCategory.Item,
        ContentCategory.Arv,
        ContentCategory.Pilot,
        ContentCategory.Material,
        ContentCategory.SceneCard,
    ];

    public ContentModel Create(ServerContent content, bool disableContentDetail = false) =>
        Create(contentFactory.GetContent(content), disableContentDetail);

    public ContentModel Create(Content content, bool disableContentDetail = false) =>
        Create(new ContentData(content), disableContentDetail);

    public ContentModel Create(ContentData contentData, bool disableContentDetail = false) =>
        new(contentData, CreateIcon(contentData.Content), disableContentDetail, unitDetailType);

    IconModelBase CreateIcon(Content content)
    {
        if (!factories.TryGetValue(content.ContentCategory, out var factory))
            return new ItemIconModel(new ContentItemModel(content), isDisplay: false);
        // A factory that was never refreshed reads its rows at its first use.
        if (upToDate.Add(factory))
            factory.Refresh();
        var icon = factory.CreateIconModel(factory.GetIconData(content.Id));
        // The quantity stands where a unit's level would.
        if (icon is UnitIconModelBase unit && content.Quantity > 0)
            unit.SetHideFlags(UnitIconModelBase.IconDecorHideFlags.ValueText);
        return icon;
    }
}
