namespace Velmar.Transfer;

/// <summary>Says that the account has been unlinked.</summary>
public sealed class TransferReleaseCompleteDialogPresenter()
    : TransferCompletionPresenter<TransferReleaseCompleteDialogPresenter, TransferReleaseCompleteDialogModel>(
        "TransferReleaseCompleteDialogTitle",
        "TransferReleaseCompleteDialogBody"
    );
