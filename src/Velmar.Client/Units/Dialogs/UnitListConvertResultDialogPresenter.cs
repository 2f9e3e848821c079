using Stowmere;
using Velmar.Apis.Inventory.Sale;
using Velmar.SortAndFilters.Comparer;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class UnitListConvertResultDialogPresenter
    : DialogPresenterBase<UnitListConvertResultDialogPresenter, UnitListConvertResultDialogModel>
{
    protected override void Run()
    {
        iconListPresenter.Initialize(model.IconListModel);
        cautionText.Text = GetText<UnitsText>("ConvertOverItemDone");
        caution.IsActive = model.IsShowCaution;
        close.OnClick.Subscribe(this, model.Close);
        iconListPresenter.Run();
    }
}
