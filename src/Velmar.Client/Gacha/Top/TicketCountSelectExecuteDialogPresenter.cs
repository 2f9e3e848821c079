/*
 * Binds the ticket-count dialog's view to its model. Run fills in the parts that stay fixed, then
 * subscribes to the text and counts that change, and routes the button clicks back to the model.
 */
using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class TicketCountSelectExecuteDialogPresenter
    : DialogPresenterBase<TicketCountSelectExecuteDialogPresenter, TicketCountSelectExecuteDialogModel>
{
    protected override void Run()
    {
        itemIconPresenter.UpdateContent(model.ItemIconModel);
        itemNamText.Text = model.ItemIconModel.ItemIconData.CurrentValue.Name;
        haveCount.Text = Formats.Count(model.HaveCount);
        // CanExecute is read here just once, so the button, the refusal text and the warning box
        // keep this state while the counts change.
        execute.SetInteractable(model.CanExecute);
        execute.OnClick.Subscribe(this, model.Execute);
        canNotText.IsActive = !model.CanExecute;
        executeText.ApplyRichTag(model.ExecuteButtonText);
        presentBoxWarning.IsActive = model.CanExecute;
        model.ExecuteCountText.Follow(this, text => executeCount.Text = text);
        // Plus is judged again with each new use count, as the model's answer can change with it.
        model.UseCount.Follow(
            this,
            count =>
            {
                useCount.Text = Formats.Count(count);
                plus.SetInteractable(model.GetIsActivePlus());
            }
        );
        // Minus works from 2 upwards; at 1 it is disabled.
        model.ExecuteCount.Follow(this, count => minus.SetInteractable(count > 1));
        minus.OnClick.Subscribe(this, model.Minus);
        plus.OnClick.Subscribe(this, model.Plus);
        max.OnClick.Subscribe(this, model.Max);
        close.OnClick.Subscribe(this, model.Close);
    }
}
