/*
 * Passes the reader's choice to the model: the retry key calls Execute, the give-up key Cancel.
 */
using Velmar.Dialogs;

namespace Velmar.Stories;

public sealed partial class StoryBattleLoseConfirmDialogPresenter
    : DialogPresenterBase<StoryBattleLoseConfirmDialogPresenter, StoryBattleLoseConfirmDialogModel>
{
    protected override void Run()
    {
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
