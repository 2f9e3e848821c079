using Velmar.Dialogs;

namespace Velmar.Transfer;

/// <summary>What to know before linking an account or taking one over.</summary>
public sealed class TransferRegisterCautionDialogPresenter
    : DialogPresenterBase<TransferRegisterCautionDialogPresenter, TransferRegisterCautionDialogModel>
{
    readonly ButtonComponent executeButton;
    readonly ButtonComponent cancelButton;
    readonly RectNode contentRectTransform = Column(
        Paragraph(TextOf<TransferText>("TransferRegisterCautionDialogBody"), TextLook.Body).Aligned(Anchor.Left)
    );

    public TransferRegisterCautionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<TransferText>("TransferRegisterCautionDialogTitle"),
                body: Scrolling(out _, contentRectTransform, "caution").Size(height: 300),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out executeButton, TextOf<TransferText>("Continue"))
                )
            )
        );

    protected override void Run()
    {
        executeButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
        Performer.OnStartComplete.Subscribe(this, contentRectTransform.RebuildLayout);
    }
}
