using Velmar.Apis.Purchase;
using Velmar.Dialogs;
using Velmar.Purchases;
using Velmar.Scroll;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Purchases;

public sealed partial class TestStoreDialogPresenter
    : DialogPresenterBase<TestStoreDialogPresenter, TestStoreDialogModel>
{
    protected override void Run()
    {
        (productName.Text, price.Text) = (model.Product.Name, model.Product.LocalizePrice ?? "");
        cancelButton.OnClick.Subscribe(this, model.Close);
        buyButton.OnClick.Take(1).Subscribe(this, model.Buy);
    }
}
