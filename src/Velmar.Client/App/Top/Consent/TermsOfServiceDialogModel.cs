/*
 * Holds what the consent dialog shows and turns each button press into an event for the opener.
 * The three flags fix the wording and the documents on offer when the model is built. Each action
 * passes its own subject to CloseWith, so reading a document ends this dialog just as an answer
 * does, and the opener has to build a new model to return to it.
 */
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

    /// <summary>
    /// With no flag set there is no change to name, so the model counts as a first consent.
    /// </summary>
    public bool IsFirst { get; } = !isUpdateTermsOfService && !isUpdatePrivacyPolicy && !isUpdateGlobalConsent;

    public bool IsUpdateTermsOfService { get; } = isUpdateTermsOfService;

    public bool IsUpdatePrivacyPolicy { get; } = isUpdatePrivacyPolicy;

    public bool IsUpdateGlobalConsent { get; } = isUpdateGlobalConsent;

    /// <summary>
    /// Composed once at construction; empty on a first consent, where no document would fill the
    /// placeholder.
    /// </summary>
    public string UpdateMessageText { get; } =
        isUpdateTermsOfService || isUpdatePrivacyPolicy || isUpdateGlobalConsent
            ? UpdateMessage(isUpdateTermsOfService, isUpdatePrivacyPolicy, isUpdateGlobalConsent)
            : "";

    readonly Subject<Unit> onAgree = new();
    readonly Subject<Unit> onDisagree = new();

    public Observable<Unit> ShowPrivacyPolicyDialog => showPrivacyPolicyDialog;

    public Observable<Unit> ShowTermsOfServiceDialog => showTermsOfServiceDialog;

    public Observable<Unit> ShowGlobalConsentDialog => showGlobalConsentDialog;

    public Observable<Unit> OnAgree => onAgree;

    public Observable<Unit> OnDisagree => onDisagree;

    /// <summary>The changed documents, named one after another with the comma between them.</summary>
    static string UpdateMessage(bool isUpdateTermsOfService, bool isUpdatePrivacyPolicy, bool isUpdateGlobalConsent)
    {
        // Commas are entries of their own, added only when a name already stands before them. With
        // terms and global consent changed, the list is terms, comma, consent; with privacy alone,
        // it is one entry.
        List<string> documents = [];
        if (isUpdateTermsOfService)
            documents.Add(GetText<TopText>(TopText.TermsOfService));
        if (isUpdatePrivacyPolicy)
        {
            if (documents.Count > 0)
                documents.Add(GetText<TopText>(TopText.Comma));
            documents.Add(GetText<TopText>(TopText.PrivacyPolicy));
        }
        if (isUpdateGlobalConsent)
        {
            if (documents.Count > 0)
                documents.Add(GetText<TopText>(TopText.Comma));
            documents.Add(GetText<TopText>(TopText.GlobalConsent));
        }
        return string.Format(GetText<TopText>(TopText.ConsentDialogBodyUpdate), string.Concat(documents));
    }

    public void PrivacyPolicy() => CloseWith(showPrivacyPolicyDialog);

    public void TermsOfService() => CloseWith(showTermsOfServiceDialog);

    public void GlobalConsent() => CloseWith(showGlobalConsentDialog);

    public void Agree() => CloseWith(onAgree);

    public void Disagree() => CloseWith(onDisagree);
}
