using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed partial class TestStoreDialogPresenter
    : DialogPresenterBase<TestStoreDialogPresenter, TestStoreDialogModel>
{
    protected override void Run()
    {
        // No price stands here: nothing is charged, and a figure beside the free key would read as one.
        (productName.Text, productContents.Text) = (model.Product.Name, model.Holds);
        model.Picture.Subscribe(sprite => productImage.Sprite = sprite).AddTo(this);
        cancelButton.OnClick.Subscribe(this, model.Close);
        buyButton.OnClick.Take(1).Subscribe(this, model.Buy);
    }
}
