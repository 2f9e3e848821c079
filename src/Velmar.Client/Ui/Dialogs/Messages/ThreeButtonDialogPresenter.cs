namespace Velmar.Dialogs;

/// <summary>Offers a choice of three.</summary>
public sealed partial class ThreeButtonDialogPresenter
    : DialogPresenterBase<ThreeButtonDialogPresenter, ThreeButtonDialogModel>
{
    readonly Label title;
    readonly Label body;
    readonly DialogButton leftButton;
    readonly DialogButton centerButton;
    readonly DialogButton rightButton;

    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        leftButton.SetCaption(model.LeftText, model.LeftHeaderColor, model.LeftBodyColor);
        centerButton.SetCaption(model.CenterText, model.CenterHeaderColor, model.CenterBodyColor);
        rightButton.SetCaption(model.RightText, model.RightHeaderColor, model.RightBodyColor);
        leftButton.OnClick.Subscribe(this, model.OnLeft);
        centerButton.OnClick.Subscribe(this, model.OnCenter);
        rightButton.OnClick.Subscribe(this, model.OnRight);
    }
}
