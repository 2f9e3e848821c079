/*
 * Adds the yielded contents and the caution to the closable base, whose Run comes first. The
 * caution is set once.
 */
namespace Velmar.Dialogs;

public sealed partial class UnitListConvertResultDialogPresenter
    : ClosableDialogPresenter<UnitListConvertResultDialogPresenter, UnitListConvertResultDialogModel>
{
    protected override void Run()
    {
        base.Run();
        iconListPresenter.Initialize(model.IconListModel);
        caution.IsActive = model.IsShowCaution;
        iconListPresenter.Run();
    }
}
