/*
 * Binds the cost dialog to its model: texts, rows, whether the go button is enabled, and what each
 * button does. A tap on the disabled button asks the model to say what is lacking.
 */
using Velmar.ArvGrowing;
using Velmar.Tutorials;

namespace Velmar.Dialogs;

public sealed partial class OptionEffectItemSelectDialogPresenter
    : DialogPresenterBase<OptionEffectItemSelectDialogPresenter, OptionEffectItemSelectDialogModel>
{
    const float RowHeight = Theme.IconSize + 2 * Theme.Unit;

    protected override void Run()
    {
        (title.Text, message.Text) = (model.Title, model.Message);
        // One cost gives one row's height; three or more give two and a half, and the rest is
        // reached by scrolling.
        list.Height = Math.Min(model.OptionEffectIconListModel.Count, 2.5f) * (RowHeight + Theme.Unit);
        model.OptionEffectIconListModel.ItemModels.Subscribe(costs.UpdateContents).AddTo(this);
        model.OptionEffectIconListModel.AddTo(this);
        model.IsEnableEnhance.Subscribe(canAfford => decision.SetInteractable(canAfford)).AddTo(this);
        // Only the first tap counts, so tapping again while the dialog closes cannot run the next
        // step twice.
        decision.OnClick.Take(1).Subscribe(this, () => Scope.Current.Start(() => model.OnClickExecuteButton()));
        decision.OnClickNoInteractable.Subscribe(
            this,
            () =>
            {
                if (model.ShowInvalid())
                    model.Close();
            }
        );
        cancel.OnClick.Subscribe(this, model.Close);
        if (TutorialManager.Instance is { IsPlaying: true })
            new TutorialOptionEffectSelectItem(decision, costs).Initialize(this);
    }
}
