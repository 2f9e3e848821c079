/*
 * Shows whichever row model the scroll list hands over and links its stepper to that model. A
 * presenter can receive several models in its life, so each new binding replaces the last.
 */
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Shows a stamina item, with buttons to choose how many.</summary>
public sealed partial class StaminaCureUseItemScrollItemPresenter : ScrollItemPresenterBase
{
    readonly SerialDisposable binding = new();

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (StaminaCureUseItemScrollItemModel)model;
        contentPresenter.UpdateContent(row.IconModel);
        (itemName.Text, possession.Text) = (row.ItemName, Formats.Count(row.Possession));
        // Assigning to a SerialDisposable disposes the binding it held. Without that, a reused row
        // would keep reacting to the item it showed before.
        binding.Disposable = stepper.Bind(
            row.UseCount,
            (row.Reducible, row.Minus, row.LongTapMinus),
            (row.Increasable, row.Plus, row.LongTapPlus),
            row.Max
        );
    }

    protected override void OnDestroy() => binding.Dispose();
}
