namespace Velmar.Dialogs;

/// <summary>Lists the legal pages.</summary>
public sealed partial class MenuNotationDialogPresenter
    : ClosableDialogPresenter<MenuNotationDialogPresenter, MenuNotationDialogModel>
{
    readonly Dictionary<NotationPage, ButtonComponent> entries = [];

    protected override void Run()
    {
        base.Run();
        foreach (var (page, button) in entries)
            button.OnClick.Subscribe(this, () => model.Choose(page));
    }
}
