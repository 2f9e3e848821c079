/*
 * Holds the state of the item screen: one list model for each of the two tabs, the index of the
 * chosen tab, and whether the shown list is empty. ShownList turns the tab index into a list, and
 * both the empty check and SelectItem work through it. Prepare fills the lists but leaves the
 * empty flag alone, so CheckListEmpty has to be called after it.
 */
using Stowmere;
using static Velmar.Defines.ItemListDefine;

namespace Velmar.ItemList;

/// <summary>The player's items and materials, on two tabs.</summary>
public sealed class ItemListModel(IAssetManager assetManager, IItemListRepository itemListRepository) : SceneModelBase
{
    readonly ReactiveProperty<bool> isViewListEmpty = new();

    public override string SceneNameKey => SceneNameText.ItemList;

    public Sprite? Background { get; private set; }
    public ItemListIconListModel ConsumptionItemListModel { get; } =
        new(assetManager, itemListRepository, itemListRepository.ItemIconRepository);
    public ItemListIconListModel EnhanceMaterialListModel { get; } =
        new(assetManager, itemListRepository, itemListRepository.EnhanceMaterialIconRepository);
    /// <summary>
    /// Makes one tab per TabType value. The index is cast straight to TabType and back, so the
    /// values have to match the tabs' positions.
    /// </summary>
    public TabListModel TabListModel { get; } = new(ChoiceModels.Tabs(Enum.GetValues<TabType>().Length));
    public ReadOnlyReactiveProperty<bool> IsViewListEmpty => isViewListEmpty;

    /// <summary>
    /// Null for an index that is neither tab; then nothing counts as empty and SelectItem does
    /// nothing.
    /// </summary>
    ItemListIconListModel? ShownList =>
        (TabType)TabListModel.TabIndex.CurrentValue switch
        {
            TabType.Item => ConsumptionItemListModel,
            TabType.EnhanceMaterial => EnhanceMaterialListModel,
            _ => null,
        };

    public async Task Prepare()
    {
        // The sprite arrives through the callback, so Background may still be null until the asset
        // manager has been waited for.
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        await ConsumptionItemListModel.Refresh();
        await EnhanceMaterialListModel.Refresh();
    }

    /// <summary>Both tabs, since a later screen may have spent things of either.</summary>
    public async Task Refresh()
    {
        await ConsumptionItemListModel.Refresh();
        await EnhanceMaterialListModel.Refresh();
        CheckListEmpty();
    }

    /// <summary>The tab that is shown already stays as it is.</summary>
    public void OnSwitchTab(TabType tabType)
    {
        if ((int)tabType == TabListModel.TabIndex.CurrentValue)
            return;
        TabListModel.SetTabIndex((int)tabType);
        CheckListEmpty();
    }

    public void CheckListEmpty() => isViewListEmpty.Value = ShownList is { Count: 0 };

    /// <summary>Opens that row of the tab that is shown, or else its first.</summary>
    public void SelectItem(ContentCategory contentCategory, int contentId)
    {
        if (ShownList is not { } list)
            return;
        // Evaluated lazily, so the fallback below starts over from the first row; with no rows,
        // nothing is opened.
        var rows = list.ItemModels.CurrentValue.Select(row => (ItemListIconModel)row.IconModel);
        var match = rows.FirstOrDefault(row =>
            row.ItemListIconData.CurrentValue.Content is var content
            && (content.ContentCategory, content.Id) == (contentCategory, contentId)
        );
        (match ?? rows.FirstOrDefault())?.OnClickItem();
    }
}
