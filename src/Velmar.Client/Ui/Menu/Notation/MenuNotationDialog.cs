/*
 * Turns the choice of an entry in the notation menu into an event, then closes the menu. An entry
 * has a private subject, a public stream over it, and a method that passes the subject to Show.
 * The model opens no page itself: what happens next is up to the subscribers of the stream. A new
 * entry needs these three parts, and a button wired to its method in MenuNotationDialogPresenter.
 */
namespace Velmar.Dialogs;

/// <summary>The hub of the legal pages, which closes when one is chosen; each page's opener listens to its stream.</summary>
public sealed class MenuNotationDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>
    /// A plain subject keeps nothing for latecomers, so a listener has to subscribe before the
    /// entry is chosen.
    /// </summary>
    readonly Subject<Unit> showCreditDialog = new();
    readonly Subject<Unit> showCopyrightDialog = new();
    readonly Subject<Unit> showSpecialCommercialCodeDialog = new();
    readonly Subject<Unit> showFundSettlementDialog = new();
    readonly Subject<Unit> showPrivacyPolicyDialog = new();
    readonly Subject<Unit> showTermsOfServiceDialog = new();
    readonly Subject<Unit> showPurchaseLimitByAge = new();
    readonly Subject<Unit> showCheckAppExclusiveCurrency = new();
    readonly Subject<Unit> showPrivacyOptionDialog = new();
    readonly Subject<Unit> showDeleteAccountDialog = new();
    readonly Subject<Unit> showTwitterRevokeDialog = new();

    /// <summary>
    /// Typed as Observable, so that listeners can subscribe but are not offered OnNext.
    /// </summary>
    public Observable<Unit> ShowCreditDialog => showCreditDialog;

    public Observable<Unit> ShowCopyrightDialog => showCopyrightDialog;

    public Observable<Unit> ShowSpecialCommercialCodeDialog => showSpecialCommercialCodeDialog;

    public Observable<Unit> ShowFundSettlementDialog => showFundSettlementDialog;

    public Observable<Unit> ShowPrivacyPolicyDialog => showPrivacyPolicyDialog;

    public Observable<Unit> ShowTermsOfServiceDialog => showTermsOfServiceDialog;

    public Observable<Unit> ShowPurchaseLimitByAge => showPurchaseLimitByAge;

    public Observable<Unit> ShowCheckAppExclusiveCurrency => showCheckAppExclusiveCurrency;

    public Observable<Unit> ShowPrivacyOptionDialog => showPrivacyOptionDialog;

    /// <summary>Never fires: the hub hides its entry.</summary>
    public Observable<Unit> ShowDeleteAccountDialog => showDeleteAccountDialog;

    public Observable<Unit> ShowTwitterRevokeDialog => showTwitterRevokeDialog;

    public void TermsOfService() => Show(showTermsOfServiceDialog);

    public void PrivacyPolicy() => Show(showPrivacyPolicyDialog);

    public void CopyrightNotation() => Show(showCopyrightDialog);

    public void Credit() => Show(showCreditDialog);

    public void SpecialCommercialCode() => Show(showSpecialCommercialCodeDialog);

    public void FundSettlementMethod() => Show(showFundSettlementDialog);

    public void PurchaseLimitByAge() => Show(showPurchaseLimitByAge);

    public void CheckAppExclusiveCurrency() => Show(showCheckAppExclusiveCurrency);

    public void PrivacyOption() => Show(showPrivacyOptionDialog);

    public void DeleteAccountDialog() => Show(showDeleteAccountDialog);

    public void TwitterRevokeDialog() => Show(showTwitterRevokeDialog);

    /// <summary>
    /// Signals before closing. OnNext calls its subscribers synchronously, so the synchronous part
    /// of an opener has run by the time Close begins. Without a subscriber, the choice only closes
    /// the menu.
    /// </summary>
    void Show(Subject<Unit> page)
    {
        page.OnNext(Unit.Default);
        Close();
    }
}
