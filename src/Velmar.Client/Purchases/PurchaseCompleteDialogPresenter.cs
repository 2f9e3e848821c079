using Velmar.Apis.Purchase;
using Velmar.Dialogs;
using Velmar.Purchases;
using Velmar.Scroll;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Purchases;

public sealed class PurchaseCompleteDialogPresenter
    : DialogPresenterBase<PurchaseCompleteDialogPresenter, PurchaseCompleteDialogModel>
{
    readonly Label body;
    readonly Label description;
    readonly ButtonComponent transitionButton;
    readonly ButtonComponent closeButton;

    public PurchaseCompleteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("CompleteTitle"),
                body: Message(Paragraph(out body, TextLook.Body), Paragraph(out description, TextLook.Caption)),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out transitionButton, TextOf<CommonText>(CommonText.Ok))
                )
            )
        );

    protected override void Run()
    {
        body.Text = model.Body ?? "";
        (description.Text, description.Node.IsActive) = (model.Description, model.Description != "");
        transitionButton.Node.IsActive = model.ExistTransition;
        transitionButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.ToMission()));
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
