namespace Velmar.Dialogs;

/// <summary>
/// Whether to leave the deck editor although its slot cannot be saved as it is. The keys only say what was chosen;
/// the editor closes the dialog.
/// </summary>
public sealed class UnitReorganizationDialogModel() : DialogModelBase(true)
{
    readonly Subject<UnitReorganizationDialogModel> onCancel = new();
    readonly Subject<UnitReorganizationDialogModel> onContinue = new();

    public Observable<UnitReorganizationDialogModel> OnCancel => onCancel;

    public Observable<UnitReorganizationDialogModel> OnContinue => onContinue;

    public void OnClickContinue() => onContinue.OnNext(this);

    public void OnClickCancel() => onCancel.OnNext(this);
}
