namespace Velmar.Dialogs;

/// <summary>Shows a title's plate over its texts.</summary>
public sealed partial class TitleDetailDialogPresenter
    : ClosableDialogPresenter<TitleDetailDialogPresenter, TitleDetailDialogModel>
{
    protected override void Run()
    {
        base.Run();
        titleIcon.Show(model.IconModel);
        (titleDetailName.Text, description.Text) = (model.TitleDetailName, model.Description);
        unlockText.Text = model.UnlockText;
    }
}
