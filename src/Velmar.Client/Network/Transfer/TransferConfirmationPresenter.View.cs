/*
 * Lays out the question: a title, a body text above the account's name and ID, and a row with a
 * cancel and an execute button. The subclass passes the text keys to the constructor, and Run
 * later connects the components to the model.
 */
namespace Velmar.Transfer;

public abstract partial class TransferConfirmationPresenter<TPresenter, TModel>
{
    /// <summary>
    /// The out arguments in the constructor's layout assign these three fields, so they are set
    /// before Run uses them.
    /// </summary>
    readonly ButtonComponent executeButton;
    readonly ButtonComponent cancelButton;
    readonly TransferInfoPresenter transferInfoPresenter;

    /// <param name="isDestructive">Whether going on breaks something off, which is then no main action.</param>
    protected TransferConfirmationPresenter(
        string titleKey,
        string bodyKey,
        string executeKey,
        bool isDestructive = false
    ) =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TransferText>(titleKey),
                body: Message(
                    Paragraph(TextOf<TransferText>(bodyKey), TextLook.Body),
                    Embed(out transferInfoPresenter)
                ),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    CaptionButton(
                        isDestructive ? ButtonLook.Destructive : ButtonLook.Positive,
                        out executeButton,
                        out _,
                        TextOf<TransferText>(executeKey)
                    )
                )
            )
        );
}
