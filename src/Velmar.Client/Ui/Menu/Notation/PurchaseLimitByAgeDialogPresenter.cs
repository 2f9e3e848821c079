namespace Velmar.Dialogs;

/// <inheritdoc cref="PurchaseLimitByAgeDialogModel"/>
public sealed partial class PurchaseLimitByAgeDialogPresenter
    : ClosableDialogPresenter<PurchaseLimitByAgeDialogPresenter, PurchaseLimitByAgeDialogModel> { }
