namespace Velmar.Rewards;

public sealed class ItemDetailDialogPresenter : ContentDialogPresenter<ItemDetailDialogPresenter, ItemDetailDialogModel>
{
    protected override bool HasObtainingRoot => model.HasObtainableRoot;
}
