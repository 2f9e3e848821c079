/*
 * Passes the agree and cancel clicks to the model.
 */
using Velmar.Dialogs;

namespace Velmar.Purchases;

public sealed partial class ParentsAgreeConfirmDialogPresenter
    : DialogPresenterBase<ParentsAgreeConfirmDialogPresenter, ParentsAgreeConfirmDialogModel>
{
    protected override void Run()
    {
        agreeButton.OnClick.Subscribe(this, model.OnClickAgree);
        cancelButton.OnClick.Subscribe(this, model.OnClickCancel);
    }

    /// <summary>
    /// Counts as a refusal, so the model still sends out its notice instead of just closing.
    /// </summary>
    public override void OnTouchBackground() => model.OnClickCancel();
}
