/*
 * Holds one shared dialog for the end of a transfer flow, and three sealed variants that differ
 * only in their model type and text keys. The base constructor builds the layout and captures the
 * close button and the embedded account presenter; Run then connects both to the model. A new
 * variant needs a model derived from TransferCompletionModel and a title and body key.
 */
using Velmar.Dialogs;

namespace Velmar.Transfer;

/// <summary>Says that a flow is done, and for which account.</summary>
public abstract class TransferCompletionPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : TransferCompletionPresenter<TPresenter, TModel>
    where TModel : TransferCompletionModel
{
    readonly ButtonComponent closeButton;
    readonly TransferInfoPresenter transferInfoPresenter;

    /// <summary>
    /// The keys are looked up in TransferText. Build must be called from the constructor, because
    /// the out arguments assign readonly fields.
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
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    /// <summary>
    /// Relies on the model being set and on the fields that the constructor filled. The embedded
    /// presenter is given its account first and run afterwards.
    /// </summary>
    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        transferInfoPresenter.Initialize(model.TransferInfoModel);
        transferInfoPresenter.Run();
    }
}

/// <summary>Says that the account has been brought here.</summary>
public sealed class TransferCompleteDialogPresenter()
    : TransferCompletionPresenter<TransferCompleteDialogPresenter, TransferCompleteDialogModel>(
        "TransferCompleteDialogTitle",
        "TransferCompleteDialogBody"
    );

/// <summary>Says that the account has been linked.</summary>
public sealed class TransferRegisterCompleteDialogPresenter()
    : TransferCompletionPresenter<TransferRegisterCompleteDialogPresenter, TransferRegisterCompleteDialogModel>(
        "TransferRegisterCompleteDialogTitle",
        "TransferRegisterCompleteDialogBody"
    );

/// <summary>Says that the account has been unlinked.</summary>
public sealed class TransferReleaseCompleteDialogPresenter()
    : TransferCompletionPresenter<TransferReleaseCompleteDialogPresenter, TransferReleaseCompleteDialogModel>(
        "TransferReleaseCompleteDialogTitle",
        "TransferReleaseCompleteDialogBody"
    );
