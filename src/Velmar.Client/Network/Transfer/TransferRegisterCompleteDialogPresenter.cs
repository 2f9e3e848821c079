namespace Velmar.Transfer;

/// <summary>Says that the account has been linked.</summary>
public sealed class TransferRegisterCompleteDialogPresenter()
    : TransferCompletionPresenter<TransferRegisterCompleteDialogPresenter, TransferRegisterCompleteDialogModel>(
        "TransferRegisterCompleteDialogTitle",
        "TransferRegisterCompleteDialogBody"
    );
