namespace Velmar.Transfer;

/// <summary>Asks whether to unlink the account.</summary>
public sealed class TransferReleaseConfirmDialogPresenter()
    : TransferConfirmationPresenter<TransferReleaseConfirmDialogPresenter, TransferReleaseConfirmDialogModel>(
        "TransferReleaseConfirmDialogTitle",
        "TransferReleaseConfirmDialogBody",
        "Release",
        isDestructive: true
    );
