/*
 * Fills the embedded help list only when the performer reports its start complete, not during Run
 * itself.
 */
namespace Velmar.Dialogs;

/// <inheritdoc cref="HelpDialogModel"/>
public sealed partial class HelpDialogPresenter : ClosableDialogPresenter<HelpDialogPresenter, HelpDialogModel>
{
    protected override void Run()
    {
        base.Run();
        Performer.OnStartComplete.Subscribe(this, () => helpScrollPresenter.Initialize(model.HelpScrollModel));
    }
}
