namespace Velmar.Dialogs;

/// <summary>Shows a longer notice.</summary>
public sealed class MediumOneButtonDialogPresenter()
    : SingleButtonDialogPresenter<MediumOneButtonDialogPresenter, MediumOneButtonDialogModel>(DialogSize.Large);
