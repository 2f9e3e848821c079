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
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.ItemList, "Scenes/ItemLists/ItemList", () => new ItemListScene()) with
            {
                Background = BackgroundPathResolver.Common,
            },
            ContentDetailDialogPresenter.View,
            ItemDetailDialogPresenter.View,
            ItemDetailExchangeItemDialogPresenter.View,
            ItemDetailPulvoTicketDialogPresenter.View,
            ItemDetailEnhanceItemDialogPresenter.View,
            ItemDetailOverLimitItemDialogPresenter.View,
            ArvDetailDialogPresenter.View,
            CharacterDetailDialogPresenter.View,
            ContentsRewardDialogPresenter.View,
            ContentReceiveResultDialogPresenter.View,
            ObtainingQuestListDialogPresenter.View,
            ItemRouteScrollDialogPresenter.View,
            ItemSaleDialogPresenter.View,
            ItemSaleResultDialogPresenter.View,
            AutoSaleDialogPresenter.View,
        ];
}
