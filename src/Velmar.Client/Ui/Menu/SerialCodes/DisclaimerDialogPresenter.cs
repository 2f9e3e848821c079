namespace Velmar.Dialogs.SerialCodes;

/// <inheritdoc cref="DisclaimerDialogModel"/>
public sealed partial class DisclaimerDialogPresenter
    : ClosableDialogPresenter<DisclaimerDialogPresenter, DisclaimerDialogModel> { }
