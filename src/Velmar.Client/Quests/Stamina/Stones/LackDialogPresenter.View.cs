/*
 * Lays out the dialog for too few stones: a message, the stone figures, and buttons to close or go
 * to the shop. The title is fixed here, while Run fills the message and figures from the model.
 */
namespace Velmar.Dialogs;

public abstract partial class LackDialogPresenter<TPresenter, TModel>
{
    /// <summary>
    /// The column around the figures, open to derived presenters.
    /// </summary>
    protected readonly RectNode rows;

    readonly Label message;
    readonly StoneLackFigures figures;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent shopButton;

    protected LackDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Medium,
                TextOf<StaminaCureText>("StoneLackTitle"),
                Paragraph(out message, TextLook.Body),
                [Column(Embed(out figures)).Gap(Theme.Unit).As(out rows)],
                Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out shopButton, TextOf<StaminaCureText>(StaminaCureText.GoShop))
                )
            )
        );
}
