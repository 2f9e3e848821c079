using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>The documents to accept: those that have changed, or all three when none is named.</summary>
public sealed class TermsOfServiceDialogModel(
    bool isUpdateTermsOfService,
    bool isUpdatePrivacyPolicy,
    bool isUpdateGlobalConsent,
    bool shouldBackgroundClose
) : DialogModelBase(shouldBackgroundClose)
{
    readonly Subject<Unit> showPrivacyPolicyDialog = new();
    readonly Subject<Unit> showTermsOfServiceDialog = new();
    readonly Subject<Unit> showGlobalConsentDialog = new();
    readonly Subject<Unit> onAgree = new();
    readonly Subject<Unit> onDisagree = new();

    public bool IsUpdateTermsOfService => isUpdateTermsOfService;

    public bool IsUpdatePrivacyPolicy => isUpdatePrivacyPolicy;

    public bool IsUpdateGlobalConsent => isUpdateGlobalConsent;

    public bool IsFirst => !ChangedDocuments.Any();

    public string UpdateMessageText =>
        string.Format(
            GetText<TopText>(TopText.ConsentDialogBodyUpdate),
            string.Join(GetText<TopText>(TopText.Comma), ChangedDocuments)
        );

    public Observable<Unit> ShowPrivacyPolicyDialog => showPrivacyPolicyDialog;

    public Observable<Unit> ShowTermsOfServiceDialog => showTermsOfServiceDialog;

    public Observable<Unit> ShowGlobalConsentDialog => showGlobalConsentDialog;

    public Observable<Unit> OnAgree => onAgree;

    public Observable<Unit> OnDisagree => onDisagree;

    IEnumerable<string> ChangedDocuments =>
        from document in new (bool IsChanged, string Key)[]
        {
            (isUpdateTermsOfService, TopText.TermsOfService),
            (isUpdatePrivacyPolicy, TopText.PrivacyPolicy),
            (isUpdateGlobalConsent, TopText.GlobalConsent),
        }
        where document.IsChanged
        select GetText<TopText>(document.Key);

    public void PrivacyPolicy() => CloseWith(showPrivacyPolicyDialog);

    public void TermsOfService() => CloseWith(showTermsOfServiceDialog);

    public void GlobalConsent() => CloseWith(showGlobalConsentDialog);

    public void Agree() => CloseWith(onAgree);

    public void Disagree() => CloseWith(onDisagree);
}
