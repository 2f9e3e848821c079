/*
 * Writes the model's ban text and end time into the labels that the constructor built, then ties
 * each button to the model's matching method.
 */
namespace Velmar.Dialogs;

/// <summary>Tells the player of a ban.</summary>
public sealed partial class AccountBanDialogPresenter
    : DialogPresenterBase<AccountBanDialogPresenter, AccountBanDialogModel>
{
    readonly Label body;
    readonly Label time;
    readonly ButtonComponent cancel;
    readonly ButtonComponent forum;

    protected override void Run()
    {
        (body.Text, time.Text) = (model.Body, model.Time);
        cancel.OnClick.Subscribe(this, model.Cancel);
        forum.OnClick.Subscribe(this, model.Forum);
    }
}
