using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoPickupListDialogPresenter
    : DialogPresenterBase<PulvoPickupListDialogPresenter, PulvoPickupListDialogModel>
{
    const int Columns = 3;
    const float Gap = 2 * Theme.Unit;

    /// <summary>Wider than an icon, so that a name under it keeps its size.</summary>
    const float CellWidth = 180;
    static readonly float CellHeight = Theme.IconSize + NamedUnitScrollItemPresenter.NameHeight;

    protected override void Run()
    {
        if (model.IconListModel.CurrentValue is { } list)
        {
            // As many rows as the units take, up to two, and the rest scrolls.
            var rows = Math.Clamp((list.Count + Columns - 1) / Columns, 1, 2);
            var columns = Math.Clamp(list.Count, 1, Columns);
            (iconListPresenter.Node.Width, iconListPresenter.Node.Height) = (
                columns * (CellWidth + Gap) - Gap,
                rows * (CellHeight + Gap) - Gap
            );
            iconListPresenter.Initialize(list);
            iconListPresenter.Run();
            // The details take this view away, and the screen's flow brings it back.
            list.OnIconClick.Subscribe(data => Scope.Current.Start(() => OpenDetails(data))).AddTo(this);
        }
        closeButton.OnClick.Subscribe(this, model.Close);
    }

    async Task OpenDetails(IconDataBase data)
    {
        model.Suspend();
        await model.OpenUnitDetailsScene(data);
    }
}
