/*
 * Binds the item screen's views to its model. Prepare wires the tab bar, the empty note and the
 * tab buttons, and Run then sets the background and connects the two lists to their grids.
 */
using Velmar.Scroll;
using static Velmar.Defines.ItemListDefine;

namespace Velmar.ItemList;

/// <summary>Shows the grid of the tab that is chosen.</summary>
sealed partial class ItemListPresenter : ScenePresenterBase<ItemListModel>
{
    readonly Image bg;
    readonly TabListPresenter tabListPresenter;
    readonly ScrollView consumptionItemScrollView;
    readonly ScrollView enhanceMaterialScrollView;
    readonly ButtonComponent itemTab;
    readonly ButtonComponent enhanceMaterialTab;
    readonly RectNode emptyObject;

    /// <summary>The tab bar and its buttons, before the screen shows.</summary>
    public void Prepare()
    {
        tabListPresenter.Initialize(model.TabListModel);
        model.IsViewListEmpty.Subscribe(empty => emptyObject.IsActive = empty).AddTo(this);
        // A click only tells the model, which moves the tab index and checks for an empty list.
        itemTab.OnClick.Subscribe(this, () => model.OnSwitchTab(TabType.Item));
        enhanceMaterialTab.OnClick.Subscribe(this, () => model.OnSwitchTab(TabType.EnhanceMaterial));
    }

    public override void Run()
    {
        bg.Sprite = model.Background;
        // Later refreshes reach the grids through these subscriptions, so Run isn't needed again
        // after them.
        model.ConsumptionItemListModel.ItemModels.Subscribe(consumptionItemScrollView.UpdateContents).AddTo(this);
        model.EnhanceMaterialListModel.ItemModels.Subscribe(enhanceMaterialScrollView.UpdateContents).AddTo(this);
        tabListPresenter.Run();
    }
}
