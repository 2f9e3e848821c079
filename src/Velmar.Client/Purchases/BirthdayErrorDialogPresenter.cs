using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed partial class BirthdayErrorDialogPresenter
    : ClosableDialogPresenter<BirthdayErrorDialogPresenter, BirthdayErrorDialogModel> { }
