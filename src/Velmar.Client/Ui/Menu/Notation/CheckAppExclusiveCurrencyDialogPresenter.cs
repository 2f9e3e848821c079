/*
 * Copies the three counts, already formatted by the model, into the labels once the base presenter
 * has run.
 */
namespace Velmar.Dialogs;

/// <inheritdoc cref="CheckAppExclusiveCurrencyDialogModel"/>
public sealed partial class CheckAppExclusiveCurrencyDialogPresenter
    : ClosableDialogPresenter<CheckAppExclusiveCurrencyDialogPresenter, CheckAppExclusiveCurrencyDialogModel>
{
    protected override void Run()
    {
        base.Run();
        (noneFree.Text, free.Text, all.Text) = (model.NoneFreeStone, model.FreeStone, model.AllStone);
    }
}
