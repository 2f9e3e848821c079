/*
 * Lays out the completion dialog from two text keys and captures the controls that Run needs.
 */
namespace Velmar.Transfer;

public abstract partial class TransferCompletionPresenter<TPresenter, TModel>
{
    readonly ButtonComponent closeButton;
    readonly TransferInfoPresenter transferInfoPresenter;

    /// <summary>
    /// The out arguments fill the readonly fields, which C# allows only during construction, so
    /// Build has to be called here.
    /// </summary>
    protected TransferCompletionPresenter(string titleKey, string bodyKey) =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TransferText>(titleKey),
                body: Message(
                    Paragraph(TextOf<TransferText>(bodyKey), TextLook.Body),
                    Embed(out transferInfoPresenter)
                ),
                footer: CloseFooter(out closeButton)
            )
        );
}
