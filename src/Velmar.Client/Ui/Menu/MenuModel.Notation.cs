/*
 * Opens the hub of the legal pages, and opens whichever page the player picks from it. Notation
 * pairs each of the hub's events with a function that opens a page, and those functions build
 * their dialog only when the entry is chosen. Pages wrapped in Returning call Notation again when
 * they have closed, while the account revocation flow awaits its dialogs and calls Notation itself
 * at the end. The hub's subscriptions and those made by Returning share dialogDisposable, which
 * Notation empties each time before it builds a new hub.
 */
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Infos;
using Velmar.Stories;

namespace Velmar.Menus;

// The hub of the legal pages. Each entry closes it, and it comes back when the page has closed.
public sealed partial class MenuModel : IDisposable
{
    /// <summary>
    /// Looked for anywhere in a loaded address, so the host before it and a query after it make no
    /// difference, but the case of its letters does.
    /// </summary>
    const string PrivacyReceiverPage = "vantrel/receiver.html";

    /// <summary>
    /// Holds the subscriptions of one round only: the hub's entries and the page that was opened
    /// from it.
    /// </summary>
    readonly CompositeDisposable dialogDisposable = [];

    public Task Notation()
    {
        // Clear drops the previous round's subscriptions but leaves the container usable, where
        // Dispose would end it. Without this, each return to the hub would keep the earlier hubs'
        // and pages' subscriptions alive.
        dialogDisposable.Clear();
        var hub = new MenuNotationDialogModel();
        (Observable<Unit> Chosen, Func<Task> Open)[] pages =
        [
            (
                hub.ShowTermsOfServiceDialog,
                () => QueuePage(SitePage(TopText.TermsOfService, TopText.TermsOfServiceSiteURL))
            ),
            (
                hub.ShowPrivacyPolicyDialog,
                () => QueuePage(SitePage(TopText.PrivacyPolicy, TopText.PrivacyPolicySiteURL))
            ),
            (
                hub.ShowCopyrightDialog,
                () =>
                    MediumWebViewDialogPresenter.Queue(
                        Returning(CreateWebViewModel(MenuText.CopyrightNotation, "Copyright"))
                    )
            ),
            (hub.ShowCreditDialog, () => QueuePage(CreateWebViewModel(MenuText.Credit, "Credit"))),
            (
                hub.ShowSpecialCommercialCodeDialog,
                () =>
                    QueuePage(
                        new(
                            GetText<CommonText>(CommonText.SpecifiedCommercialCodeTitle),
                            regulationRepository.GetSpecifiedCommercialCodeURL()
                        )
                    )
            ),
            (
                hub.ShowFundSettlementDialog,
                () =>
                    QueuePage(
                        new(
                            GetText<CommonText>(CommonText.FundSettlementTitle),
                            regulationRepository.GetFundSettlementURL()
                        )
                    )
            ),
            (
                hub.ShowPurchaseLimitByAge,
                () => PurchaseLimitByAgeDialogPresenter.Queue(Returning(new PurchaseLimitByAgeDialogModel()))
            ),
            (
                hub.ShowCheckAppExclusiveCurrency,
                () =>
                    CheckAppExclusiveCurrencyDialogPresenter.Queue(
                        Returning(new CheckAppExclusiveCurrencyDialogModel())
                    )
            ),
            (hub.ShowPrivacyOptionDialog, OpenPrivacyOptionDialog),
            (hub.ShowTwitterRevokeDialog, OpenTwitterRevokeDialog),
        ];
        // Subscribed before the hub is created, so an entry is wired by the time the player can
        // choose it.
        foreach (var (chosen, open) in pages)
            chosen.Subscribe(_ => Scope.Current.Start(open)).AddTo(dialogDisposable);
        return MenuNotationDialogPresenter.Create(hub);
    }

    /// <summary>
    /// Final, unlike Clear: a disposed CompositeDisposable disposes at once whatever is added
    /// later, so a hub opened afterwards would not react to its entries.
    /// </summary>
    public void Dispose() => dialogDisposable.Dispose();

    /// <summary>
    /// The two keys go to different places: titleKey names a menu text, while urlKey names a row of
    /// WebViewMasterTable, whose Url is then turned into an address by InfoRepository.
    /// </summary>
    static WebViewDialogModel CreateWebViewModel(string titleKey, string urlKey) =>
        new(
            GetText<MenuText>(titleKey),
            InfoRepository.GetInfoUrl(DatabaseManager.Instance.WebViewMasterTable.FindByKey(urlKey).Url)
        );

    /// <summary>
    /// Here both keys are TopText keys: the address is itself stored as a text, and is resolved
    /// before use.
    /// </summary>
    static WebViewDialogModel SitePage(string titleKey, string urlKey) =>
        new(GetText<TopText>(titleKey), WebPages.Resolve(GetText<TopText>(urlKey)));

    /// <summary>
    /// Needs a login first, so a player who is not logged in is shown the login dialog, and the
    /// flow ends without a result dialog if that leaves them logged out.
    /// </summary>
    static async Task RevokeTwitter()
    {
        if (!TwitterManager.Instance.IsLogin)
        {
            var login = new TwitterLoginDialogModel();
            // Taken before the dialog is created, so that a close which comes while Create is
            // still awaited is not missed.
            var closed = login.OnCloseEnd.WaitAsync();
            await TwitterLoginDialogPresenter.Create(login);
            await closed;
            if (!TwitterManager.Instance.IsLogin)
                return;
        }
        // Starts as false, so the error text is shown unless the callback reports success.
        var isSuccess = false;
        await TwitterManager.Instance.Revoke((success, _) => isSuccess = success);
        var result = new OneButtonDialogModel(
            GetText<MenuText>("TwitterRevokeResultTitle"),
            GetText<MenuText>(isSuccess ? "TwitterRevokeResultSuccessBody" : "TwitterRevokeResultErrorBody"),
            buttonType: DialogButtonType.Negative
        );
        await OneButtonDialogPresenter.Create(result);
        await result.OnCloseEnd.WaitAsync();
    }

    Task QueuePage(WebViewDialogModel page) => BigWebViewDialogPresenter.Queue(Returning(page));

    /// <summary>
    /// Hands back the same dialog, so that the call can be wrapped around the argument of Queue or
    /// Create. The subscription lives in dialogDisposable, so the hub does not come back if the
    /// model is disposed before the page closes.
    /// </summary>
    T Returning<T>(T page)
        where T : DialogModelBase
    {
        page.OnCloseEnd.Subscribe(_ => Scope.Current.Start(() => Notation())).AddTo(dialogDisposable);
        return page;
    }

    async Task OpenPrivacyOptionDialog()
    {
        var url = await regulationRepository.GetPrivacyOptionURL();
        var page = new PrivacyOptionDialogModel(
            GetText<TopText>(TopText.HandlingOfCustomerInformation),
            url,
            buttonText: GetText<TopText>(TopText.GoTitle)
        );
        // Set before the dialog is created, so that the first load is seen too. Other addresses
        // are ignored; the receiver page stores the current privacy option version and then closes
        // the dialog, which brings the hub back through Returning.
        page.OnLoaded = address =>
        {
            if (!address.Contains(PrivacyReceiverPage))
                return;
            regulationRepository.UpdatePrivacyOptionVersion(
                regulationRepository.GetRegulationState().PrivacyOptionVersion
            );
            page.Close();
        };
        await PrivacyOptionDialogPresenter.Create(Returning(page));
    }

    /// <summary>
    /// Does not use Returning, because several dialogs may follow one another here and the hub must
    /// come back only after the last.
    /// </summary>
    async Task OpenTwitterRevokeDialog()
    {
        var isRevoke = false;
        var question = new TwoButtonDialogModel(
            GetText<MenuText>("TwitterRevokeTitle"),
            GetText<MenuText>("TwitterRevokeBody")
        );
        // Closing the question in any other way leaves isRevoke false, and the revocation is
        // skipped.
        question.OnExecute.Subscribe(_ => isRevoke = true);
        await TwoButtonDialogPresenter.Create(question);
        await question.OnCloseEnd.WaitAsync();
        if (isRevoke)
            await RevokeTwitter();
        // Reached after a refusal, an abandoned login and a shown result alike.
        await Notation();
    }
}
