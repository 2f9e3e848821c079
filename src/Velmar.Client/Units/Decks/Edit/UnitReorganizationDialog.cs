namespace Velmar.Dialogs;

/// <summary>Whether to leave the deck editor although its slot cannot be saved as it is.</summary>
public sealed class UnitReorganizationDialogModel() : DialogModelBase(true)
{
    readonly Subject<Unit> onContinue = new();

    public Observable<Unit> OnContinue => onContinue;

    public void OnClickContinue() => CloseWith(onContinue);
}
