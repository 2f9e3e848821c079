/*
 * Turns a press on either choice button into a CureType on the model, which publishes it once and
 * then completes.
 */
using static Velmar.Dialogs.StaminaCureTypeSelectModel;

namespace Velmar.Dialogs;

/// <summary>Offers stones or items.</summary>
public sealed partial class StaminaCureTypeSelectPresenter
    : DialogPresenterBase<StaminaCureTypeSelectPresenter, StaminaCureTypeSelectModel>
{
    readonly ButtonComponent stoneButton;
    readonly ButtonComponent itemButton;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        stoneButton.OnClick.Subscribe(this, () => model.Select(CureType.Stone));
        itemButton.OnClick.Subscribe(this, () => model.Select(CureType.Item));
        // Leaves without a choice: OnSelect publishes no value on this path.
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
