namespace Velmar.Dialogs;

public sealed partial class MenuNotationDialogPresenter
{
    public MenuNotationDialogPresenter() =>
        Build(
            DialogSize.Large,
            TextOf<MenuText>(MenuText.Notation),
            EvenGrid(columns: 2, Enum.GetValues<NotationPage>().Select(Entry), gap: 12)
        );

    RectNode Entry(NotationPage page)
    {
        var row = LinkRow(out var button, TextOf<MenuText>($"{page}"), $"{page}");
        entries[page] = button;
        return row;
    }
}
