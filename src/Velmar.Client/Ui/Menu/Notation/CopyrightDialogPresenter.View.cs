namespace Velmar.Dialogs;

public sealed partial class CopyrightDialogPresenter
{
    public CopyrightDialogPresenter() =>
        Build(
            DialogSize.Large,
            TextOf<MenuText>(MenuText.CopyrightNotation),
            Scrolling(out _, parent, "scrollRect").Size(height: 400)
        );
}
