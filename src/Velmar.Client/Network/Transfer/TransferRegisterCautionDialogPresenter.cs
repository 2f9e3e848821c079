/*
 * Shows the caution text and hands either button's press to the model, which closes the dialog
 * with that answer.
 */
using Velmar.Dialogs;

namespace Velmar.Transfer;

/// <summary>What to know before linking an account or taking one over.</summary>
public sealed partial class TransferRegisterCautionDialogPresenter
    : DialogPresenterBase<TransferRegisterCautionDialogPresenter, TransferRegisterCautionDialogModel>
{
    readonly RectNode contentRectTransform = Column(
        Paragraph(TextOf<TransferText>("TransferRegisterCautionDialogBody"), TextLook.Body).Aligned(Anchor.Left)
    );

    protected override void Run()
    {
        executeButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
        // The scrolled text is laid out again when the performer reports that its start is
        // complete.
        Performer.OnStartComplete.Subscribe(this, contentRectTransform.RebuildLayout);
    }
}
