/*
 * Drives the item screen's life: it creates the repository, model and presenter, prepares them,
 * and refreshes the rows whenever the player comes back from a later screen.
 */
using Velmar.Networks;
using static Velmar.Defines.ItemListDefine;

namespace Velmar.ItemList;

/// <summary>The screen of the player's items.</summary>
sealed class ItemListScene : SceneBase<ItemListPresenter, ItemListModel>
{
    internal IItemListRepository itemListRepository = null!;

    protected override void InitializeCore(object? sceneData)
    {
        itemListRepository = new ItemListRepository(RequestFactory.Instance);
        model = new(assetManager, itemListRepository);
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare();
        itemListRepository.Refresh();
        presenter.Prepare();
        await assetManager.Wait();
        model.OnSwitchTab(TabType.Item);
        // OnSwitchTab returns early, without this check, if the item tab is already chosen.
        model.CheckListEmpty();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
    }

    public override Task FromNext() => Refresh();

    /// <summary>Growth screens hand something back, and are the ones that spend items.</summary>
    public override Task FromNext(object fromData) => Refresh();

    /// <summary>
    /// The repository goes first, so that the lists are rebuilt from current holdings; the wait
    /// then covers the assets they asked for.
    /// </summary>
    async Task Refresh()
    {
        itemListRepository.Refresh();
        await model.Refresh();
        await assetManager.Wait();
    }
}
