/*
 * Creates a ContentModel around the icon that the content's category calls for. The Create
 * overloads narrow a server content to a Content, then to a ContentData, and end in CreateIcon,
 * which asks the category's factory for the icon by content id. Factories read their rows lazily
 * or all at once through Refresh, and upToDate records which have done so.
 */
using Velmar.Items;
using Velmar.Units;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Contents;

/// <summary>Gives each content the icon of its own category.</summary>
public sealed class ContentModelFactory(UnitDetailType unitDetailType, ReferenceType referenceType)
{
    readonly ContentFactory contentFactory = new();
    readonly ItemIconFactory itemIconFactory = new(referenceType, isDisplay: false);
    readonly ArvIconFactory arvIconFactory = new(referenceType);
    readonly PilotIconFactory pilotIconFactory = new(referenceType);
    readonly SceneCardIconFactory sceneCardIconFactory = new(referenceType);
    readonly MaterialIconFactory materialIconFactory = new(referenceType, MaterialCategory.None, isDisplay: false);
    readonly UnitDetailType unitDetailType = unitDetailType;

    /// <summary>
    /// The factories that have read their rows at least once. Nothing is taken out, so rows that
    /// change later are seen only after Refresh.
    /// </summary>
    readonly HashSet<IIconFactory> upToDate = [];

    /// <summary>Reads the items, Arvs, pilots, materials and scene cards again, in that order.</summary>
    public void Refresh()
    {
        foreach (
            var factory in new IIconFactory[]
            {
                itemIconFactory,
                arvIconFactory,
                pilotIconFactory,
                materialIconFactory,
                sceneCardIconFactory,
            }
        )
        {
            // Reads again even if the factory is already in the set; adding it afterwards spares
            // CreateIcon a second read.
            factory.Refresh();
            upToDate.Add(factory);
        }
    }

    /// <summary>
    /// Null means that the category has no factory, and CreateIcon then builds a plain item icon
    /// from the content itself.
    /// </summary>
    IIconFactory? FactoryOf(ContentCategory category) =>
        category switch
        {
            ContentCategory.Item => itemIconFactory,
            ContentCategory.Arv => arvIconFactory,
            ContentCategory.Pilot => pilotIconFactory,
            ContentCategory.Material => materialIconFactory,
            ContentCategory.SceneCard => sceneCardIconFactory,
            _ => null,
        };

    public ContentModel Create(ServerContent content, bool disableContentDetail = false) =>
        Create(contentFactory.GetContent(content), disableContentDetail);

    public ContentModel Create(Content content, bool disableContentDetail = false) =>
        Create(new ContentData(content), disableContentDetail);

    public ContentModel Create(ContentData contentData, bool disableContentDetail = false) =>
        new(contentData, CreateIcon(contentData.Content), disableContentDetail, unitDetailType);

    /// <summary>
    /// The factory must be refreshed before GetIconData, which looks among the rows it has read.
    /// Add returns true only the first time, so a hundred pilots cost one read.
    /// </summary>
    IconModelBase CreateIcon(Content content)
    {
        if (FactoryOf(content.ContentCategory) is not { } factory)
            return new ItemIconModel(new ContentItemModel(content), isDisplay: false, imageOffset: 0);
        // A factory that was never refreshed reads its rows at its first use.
        if (upToDate.Add(factory))
            factory.Refresh();
        // At quantity 0 a unit keeps its value text, in step with ContentModel, which then starts
        // with its count hidden.
        var icon = factory.CreateIconModel(factory.GetIconData(content.Id));
        // The quantity stands where a unit's level would.
        if (icon is UnitIconModelBase unit && content.Quantity > 0)
            unit.SetHideFlags(UnitIconModelBase.IconDecorHideFlags.ValueText);
        return icon;
    }
}
