using Velmar.Dialogs;

namespace Velmar;

/// <summary>Shows a notice.</summary>
public sealed class OneButtonDialogPresenter()
    : SingleButtonDialogPresenter<OneButtonDialogPresenter, OneButtonDialogModel>(DialogSize.Medium);
