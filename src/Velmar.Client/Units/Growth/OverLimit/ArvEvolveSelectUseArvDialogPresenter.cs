using Velmar.Dialogs;

namespace Velmar.ArvGrowing;

public sealed partial class ArvEvolveSelectUseArvDialogPresenter
    : DialogPresenterBase<ArvEvolveSelectUseArvDialogPresenter, ArvEvolveSelectUseArvDialogModel>
{
    const int Columns = 5;
    const int RowsShown = 2;
    const float CellSide = 128;
    const float RowHeight = CellSide + 2 * Theme.Unit;

    protected override void Run()
    {
        needCount.Text = Formats.Count(model.NeedSelectArvCount);
        model.SelectArvCount.Subscribe(count => selectCount.Text = Formats.Count(count)).AddTo(this);
        model.IsCanEvolve.Subscribe(isCan => decision.SetInteractable(isCan)).AddTo(this);
        cancel.OnClick.Subscribe(this, model.Cancel);
        decision.OnClick.Subscribe(this, model.Close);
        // The grid is as tall as the copies listed need, up to two rows, so that one copy does not stand over a bare
        // half.
        model
            .ArvMaterialIconListModel.ItemModels.Subscribe(listed =>
                copies.Height = Math.Clamp((listed.Count + Columns - 1) / Columns, 1, RowsShown) * RowHeight
            )
            .AddTo(this);
        list.Initialize(model.ArvMaterialIconListModel);
        list.Run();
    }
}
