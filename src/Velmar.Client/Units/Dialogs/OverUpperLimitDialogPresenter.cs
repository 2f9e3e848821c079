namespace Velmar.Dialogs;

public sealed partial class OverUpperLimitDialogPresenter
    : DialogPresenterBase<OverUpperLimitDialogPresenter, OverUpperLimitDialogModel>
{
    protected override void Run()
    {
        (description.Text, listButton.Node.IsActive) = (model.DescriptionMessage, model.IsActiveTwoButton);
        closeButton.OnClick.Subscribe(this, model.Close);
        listButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.LoadSceneUnitList()));
    }
}
