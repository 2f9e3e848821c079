namespace Velmar.Transfer;

/// <summary>Says that the account has been brought here.</summary>
public sealed class TransferCompleteDialogPresenter()
    : TransferCompletionPresenter<TransferCompleteDialogPresenter, TransferCompleteDialogModel>(
        "TransferCompleteDialogTitle",
        "TransferCompleteDialogBody"
    );
