/*
 * Binds the rates dialog to its model: sets up the tabs, pairs each slot's list with its presenter
 * by position, and closes on the button.
 */
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

public sealed partial class OptionEffectGetConfirmDialogPresenter
    : DialogPresenterBase<OptionEffectGetConfirmDialogPresenter, OptionEffectGetConfirmDialogModel>
{
    readonly OptionEffectListPresenter[] rates = new OptionEffectListPresenter[OptionEffectSlots.Count];

    protected override void Run()
    {
        description.Text = model.DescriptionText;
        tabListPresenter.Initialize(model.TabListModel);
        tabListPresenter.Run();
        foreach (var (list, slot) in model.OptionEffectListModels.Zip(rates))
        {
            slot.Initialize(list);
            slot.Run();
            list.Refresh();
        }
        // The lists share one box, so a tab change must switch off the others: index 2 leaves only
        // rates[2] active.
        model
            .TabListModel.TabIndex.Subscribe(chosen =>
            {
                foreach (var (index, slot) in rates.Index())
                    slot.Node.IsActive = index == chosen;
            })
            .AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
