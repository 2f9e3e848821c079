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

    /// <summary>The tab bar and its buttons, before the screen shows.</summary>
    public void Prepare()
    {
        tabListPresenter.Initialize(model.TabListModel);
        foreach (var (index, tab) in tabListPresenter.Presenters.Index())
            tab.TabButton.OnClick.Subscribe(this, () => model.OnSwitchTab((TabType)index));
    }

    public override void Run()
    {
        bg.Sprite = model.Background;
        model.ConsumptionItemListModel.ItemModels.Subscribe(consumptionItemScrollView.UpdateContents).AddTo(this);
        model.EnhanceMaterialListModel.ItemModels.Subscribe(enhanceMaterialScrollView.UpdateContents).AddTo(this);
        tabListPresenter.Run();
    }
}
