/*
 * Joins the unit list dialog to its model: the three header buttons call the model, and the icon
 * list receives its own model before it runs.
 */
namespace Velmar.Dialogs;

public sealed partial class UnitListDialogPresenter
    : ClosableDialogPresenter<UnitListDialogPresenter, UnitListDialogModel>
{
    protected override void Run()
    {
        base.Run();
        sort.OnClick.Subscribe(this, model.Sort);
        filter.OnClick.Subscribe(this, model.Filter);
        order.OnClick.Subscribe(this, model.Order);
        iconListPresenter.Initialize(model.IconListModel);
        iconListPresenter.Run();
    }
}
