namespace Velmar.ItemList;

/// <summary>The screen of the player's items.</summary>
sealed class ItemListScene : SceneBase<ItemListPresenter, ItemListModel>
{
    public override void FromPrevious() => presenter.Run();

    public override Task FromNext() => model.Refresh();

    /// <summary>Growth screens hand something back, and are the ones that spend items.</summary>
    public override Task FromNext(object fromData) => model.Refresh();

    protected override void InitializeCore(object? sceneData) =>
        presenter.Initialize(model = new(assetManager, new ItemListRepository()));

    protected override Task PrepareCore() => model.Prepare();
}
