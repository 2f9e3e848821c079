using Velmar.Apis.Purchase;
using Velmar.Dialogs;
using Velmar.Purchases;
using Velmar.Scroll;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Purchases;

public sealed class TestStoreDialogPresenter : DialogPresenterBase<TestStoreDialogPresenter, TestStoreDialogModel>
{
    readonly Label productName;
    readonly Label price;
    readonly ButtonComponent cancelButton;
    readonly ButtonComponent buyButton;

    public TestStoreDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("TestStoreName"),
                body: Message(
                    Row(Line(out productName, TextLook.Headline).Grow(), Line(out price, TextLook.Headline)).Gap(20),
                    Paragraph(TextOf<PurchaseText>("TestStoreBody"), TextLook.Body)
                ),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out buyButton, TextOf<PurchaseText>("TestStoreBuy"))
                )
            )
        );

    protected override void Run()
    {
        (productName.Text, price.Text) = (model.Product.Name, model.Product.LocalizePrice ?? "");
        cancelButton.OnClick.Subscribe(this, model.Close);
        buyButton.OnClick.Take(1).Subscribe(this, model.Buy);
    }
}
