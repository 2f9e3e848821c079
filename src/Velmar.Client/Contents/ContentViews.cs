/*
 * Pairs the item list scene and the item, unit, reward and sale dialogs with the path strings that
 * their views are built under. The scene's entry comes from TransitionManager.SceneOf and takes a
 * factory, so an ItemListScene is made only when that lambda is called, and it alone is given a
 * background here. The dialogs' entries come from the static View of their presenters.
 */
using Velmar.Dialogs;
using Velmar.ItemList;
using Velmar.ItemLists;
using Velmar.Items;
using Velmar.Quests.Rewards;
using Velmar.Rewards;

namespace Velmar.Contents;

/// <summary>The item list, and the dialogs about items and rewards.</summary>
sealed class ContentViews : IViewSet
{
    /// <summary>
    /// The list is built anew at each read. A path can't be worked out from its presenter's name:
    /// ItemRouteScrollDialogPresenter goes with "Units/RouteItemScrollDialog".
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.ItemList, "Scenes/ItemLists/ItemList", () => new ItemListScene()) with
            {
                Background = BackgroundPathResolver.Common,
            },
            ContentDetailDialogPresenter.View("Common/ContentDetailDialog"),
            ItemDetailDialogPresenter.View("Common/ItemDetailDialog"),
            ItemDetailExchangeItemDialogPresenter.View("ItemLists/ItemDetailExchangeItemDialog"),
            ItemDetailPulvoTicketDialogPresenter.View("ItemLists/ItemDetailPulvoTicketDialog"),
            ItemDetailEnhanceItemDialogPresenter.View("ItemLists/ItemDetailEnhanceItemDialog"),
            ItemDetailOverLimitItemDialogPresenter.View("ItemLists/ItemDetailOverLimitItemDialog"),
            ArvDetailDialogPresenter.View("Common/ArvDetailDialog"),
            CharacterDetailDialogPresenter.View("Common/CharacterDetailDialog"),
            ContentsRewardDialogPresenter.View("Common/ContentsRewardDialog"),
            ContentReceiveResultDialogPresenter.View("Common/ContentReceiveResultDialog"),
            ObtainingQuestListDialogPresenter.View("ItemLists/ObtainingQuestListDialog"),
            ItemRouteScrollDialogPresenter.View("Units/RouteItemScrollDialog"),
            ItemSaleDialogPresenter.View("ItemLists/ItemSaleDialog"),
            ItemSaleResultDialogPresenter.View("ItemLists/ItemSaleResultDialog"),
            AutoSaleDialogPresenter.View("ItemLists/AutoSaleDialog"),
        ];
}
