/*
 * Gives the icon list its model before running it, and passes close clicks to the model, which
 * closes the dialog and drops its icon subscriptions.
 */
namespace Velmar.Dialogs;

/// <summary>Lists the reward of every rank.</summary>
public sealed partial class UserRankRewardListDialogPresenter
    : DialogPresenterBase<UserRankRewardListDialogPresenter, UserRankRewardListDialogModel>
{
    readonly IconListPresenter iconScrollView;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        iconScrollView.Initialize(model.IconListModel);
        iconScrollView.Run();
        closeButton.OnClick.Subscribe(this, model.OnClickCloseButton);
    }
}
