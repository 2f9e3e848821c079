/*
 * Reads the typed error code on a click and, if it parses as a number, has the model close this
 * dialog and process the error made from it; otherwise the dialog stays open for another try.
 */
using Velmar.Dialogs;

namespace Velmar.Debugs;

public sealed partial class DebugRequestErrorDialogPresenter
    : DialogPresenterBase<DebugRequestErrorDialogPresenter, DebugRequestErrorDialogModel>
{
    readonly TextInput errorCodeInputField;
    readonly ButtonComponent createButton;

    /// <summary>A code that is not a whole number opens nothing.</summary>
    protected override void Run() =>
        createButton.OnClick.Subscribe(
            this,
            () =>
            {
                if (DebugKit.TryReadNumber(errorCodeInputField.Value, out var code))
                    model.OpenErrorDialog(code);
            }
        );
}
