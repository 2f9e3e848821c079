/*
 * Asks for consent and keeps the answer. SetRegulationState supplies the state first; Request then
 * opens the dialog and waits on IsDone, which the dialog's handlers set. Reading a document
 * replaces the dialog with a web page, whose closing opens a fresh consent dialog, all within the
 * same wait.
 */
using Velmar.Auth;
using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>Asks the player to accept the legal documents, each of which can be read from the dialog.</summary>
public sealed class TermsOfServiceRequester(IRegulationRepository regulationRepository)
{
    RegulationState regulationState = new();

    public bool IsAgree { get; private set; }

    public bool IsDone { get; set; }

    /// <summary>
    /// Nothing updated counts as agreed already. Request does not reset IsAgree, so disagreeing
    /// leaves the value set here.
    /// </summary>
    public void SetRegulationState(RegulationState state) => (regulationState, IsAgree) = (state, !state.IsUpdated);

    /// <summary>Closing the dialog without a choice counts as not agreeing.</summary>
    public async Task<bool> Request()
    {
        IsDone = false;
        TermsOfServiceDialog();
        await Wait.Until(() => IsDone || !DialogManager.Instance.IsShow);
        return IsAgree;
    }

    public void TermsOfServiceDialog()
    {
        // On a first consent every flag is passed as false, whatever the state says, which makes
        // the model offer all three documents.
        var isUpdate = !regulationState.IsFirst;
        var dialog = new TermsOfServiceDialogModel(
            isUpdate && regulationState.IsUpdatedOfTermsOfService,
            isUpdate && regulationState.IsUpdateOfPrivacyPolicy,
            isUpdate && regulationState.IsUpdateGlobalConsent,
            shouldBackgroundClose: true
        );
        var subscriptions = new CompositeDisposable();
        dialog
            .OnAgree.Subscribe(_ =>
            {
                IsAgree = true;
                // Kept out of subscriptions: the handler below disposes that set on the same
                // OnCloseEnd and, being subscribed earlier, could remove this one before it sets
                // IsDone.
                dialog.OnCloseEnd.Subscribe(_ => IsDone = true);
            })
            .AddTo(subscriptions);
        dialog
            .ShowPrivacyPolicyDialog.Subscribe(_ =>
                OpenPage(TopText.PrivacyPolicy, regulationRepository.GetPrivacyPolicyURL())
            )
            .AddTo(subscriptions);
        dialog
            .ShowTermsOfServiceDialog.Subscribe(_ =>
                OpenPage(TopText.TermsOfService, regulationRepository.GetTermsOfServiceURL())
            )
            .AddTo(subscriptions);
        dialog
            .ShowGlobalConsentDialog.Subscribe(_ =>
                OpenPage(TopText.GlobalConsent, regulationRepository.GetGlobalConsentURL())
            )
            .AddTo(subscriptions);
        dialog.OnDisagree.Subscribe(_ => IsDone = true).AddTo(subscriptions);
        dialog.OnCloseEnd.Subscribe(_ => subscriptions.Dispose()).AddTo(subscriptions);
        Scope.Current.Start(() => TermsOfServiceDialogPresenter.Create(dialog));
    }

    void OpenPage(string titleKey, string url)
    {
        var page = new WebViewDialogModel(GetText<TopText>(titleKey), url);
        var subscriptions = new CompositeDisposable();
        // Reopens consent as the page starts to close, not at its end, because Request stops
        // waiting once the manager shows no dialog.
        page.OnCloseStart.Subscribe(_ => TermsOfServiceDialog()).AddTo(subscriptions);
        page.OnCloseEnd.Subscribe(_ => subscriptions.Dispose()).AddTo(subscriptions);
        Scope.Current.Start(() => BigWebViewDialogPresenter.Create(page));
    }
}
