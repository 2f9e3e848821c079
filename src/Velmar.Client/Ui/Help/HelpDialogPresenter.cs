using Velmar.Helps;

namespace Velmar.Dialogs;

/// <inheritdoc cref="HelpDialogModel"/>
public sealed class HelpDialogPresenter : ClosableDialogPresenter<HelpDialogPresenter, HelpDialogModel>
{
    readonly HelpScrollPresenter helpScrollPresenter;

    public HelpDialogPresenter() =>
        Build(DialogSize.Large, TextOf<MenuText>(MenuText.Help), Embed(out helpScrollPresenter).Size(height: 460));

    protected override void Run()
    {
        base.Run();
        Performer.OnStartComplete.Subscribe(this, () => helpScrollPresenter.Initialize(model.HelpScrollModel));
    }
}
