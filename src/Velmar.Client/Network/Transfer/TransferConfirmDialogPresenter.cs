namespace Velmar.Transfer;

/// <summary>Asks whether to bring an account here.</summary>
public sealed class TransferConfirmDialogPresenter()
    : TransferConfirmationPresenter<TransferConfirmDialogPresenter, TransferConfirmDialogModel>(
        "TransferConfirmDialogTitle",
        "TransferConfirmDialogBody",
        "DataTransfer"
    );
