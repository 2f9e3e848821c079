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
