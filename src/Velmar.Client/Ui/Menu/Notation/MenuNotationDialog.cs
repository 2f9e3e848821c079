namespace Velmar.Dialogs;

/// <summary>The entries of the legal hub, in its order. Each is also the key of its caption.</summary>
public enum NotationPage
{
    TermsOfService,
    PrivacyPolicy,
    CopyrightNotation,
    Credit,
    SpecialCommercialCode,
    FundSettlementMethod,
    PurchaseLimitByAge,
    CheckAppExclusiveCurrency,
    PrivacyOption,
    TwitterRevoke,
}

/// <summary>The hub of the legal pages, which closes when one is chosen.</summary>
public sealed class MenuNotationDialogModel : DialogModelBase
{
    readonly Subject<NotationPage> onChoose = new();

    public Observable<NotationPage> OnChoose => onChoose;

    public void Choose(NotationPage page)
    {
        onChoose.OnNext(page);
        Close();
    }
}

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
