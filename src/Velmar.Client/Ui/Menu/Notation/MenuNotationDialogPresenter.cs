namespace Velmar.Dialogs;

/// <summary>Lists the legal pages.</summary>
public sealed class MenuNotationDialogPresenter
    : ClosableDialogPresenter<MenuNotationDialogPresenter, MenuNotationDialogModel>
{
    readonly Dictionary<NotationPage, ButtonComponent> entries = [];

    public MenuNotationDialogPresenter() =>
        Build(
            DialogSize.Large,
            TextOf<MenuText>(MenuText.Notation),
            EvenGrid(columns: 2, Enum.GetValues<NotationPage>().Select(Entry), gap: 12)
        );

    protected override void Run()
    {
        base.Run();
        foreach (var (page, button) in entries)
            button.OnClick.Subscribe(this, () => model.Choose(page));
    }

    RectNode Entry(NotationPage page)
    {
        var row = LinkRow(out var button, TextOf<MenuText>($"{page}"), $"{page}");
        entries[page] = button;
        return row;
    }
}
