namespace Velmar.Dialogs;

/// <summary>Asks a longer question.</summary>
public sealed class MediumTwoButtonDialogPresenter()
    : QuestionDialogPresenter<MediumTwoButtonDialogPresenter, MediumTwoButtonDialogModel>(DialogSize.Large);
