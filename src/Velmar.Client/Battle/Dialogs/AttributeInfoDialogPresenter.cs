/*
 * Closes the attribute help dialog through its model when closeButton is clicked.
 */
namespace Velmar.Dialogs;

public sealed partial class AttributeInfoDialogPresenter
    : DialogPresenterBase<AttributeInfoDialogPresenter, AttributeInfoDialogModel>
{
    protected override void Run() => closeButton.OnClick.Subscribe(this, model.Close);
}
