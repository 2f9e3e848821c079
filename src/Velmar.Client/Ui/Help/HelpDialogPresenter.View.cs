/*
 * Builds the large dialog around a help heading and an embedded scroll view, which starts without
 * rows.
 */
using Velmar.Helps;

namespace Velmar.Dialogs;

public sealed partial class HelpDialogPresenter
{
    readonly HelpScrollPresenter helpScrollPresenter;

    public HelpDialogPresenter() =>
        Build(DialogSize.Large, TextOf<MenuText>(MenuText.Help), Embed(out helpScrollPresenter).Size(height: 460));
}
