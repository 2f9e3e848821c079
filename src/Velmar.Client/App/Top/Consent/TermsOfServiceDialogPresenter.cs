/*
 * Fits the prebuilt consent dialog to its model, choosing one of two messages and the links to
 * show, then passes clicks on to the model.
 */
using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>Lists the documents to accept.</summary>
public sealed partial class TermsOfServiceDialogPresenter
    : DialogPresenterBase<TermsOfServiceDialogPresenter, TermsOfServiceDialogModel>
{
    readonly Label updateMessage;
    readonly RectNode firstMessage;
    readonly ButtonComponent privacyPolicyButton;
    readonly ButtonComponent termsOfServiceButton;
    readonly ButtonComponent globalConsentButton;
    readonly ButtonComponent agreeButton;
    readonly ButtonComponent disagreeButton;

    protected override void Run()
    {
        (firstMessage.IsActive, updateMessage.Node.IsActive) = (model.IsFirst, !model.IsFirst);
        updateMessage.Text = model.UpdateMessageText;
        Offer(privacyPolicyButton, model.IsUpdatePrivacyPolicy, model.PrivacyPolicy);
        Offer(termsOfServiceButton, model.IsUpdateTermsOfService, model.TermsOfService);
        Offer(globalConsentButton, model.IsUpdateGlobalConsent, model.GlobalConsent);
        agreeButton.OnClick.Subscribe(this, model.Agree);
        disagreeButton.OnClick.Subscribe(this, model.Disagree);
    }

    /// <summary>
    /// Shows a link if its document changed, or on a first consent, when the flags are all false.
    /// With only the privacy policy changed, IsFirst is false and that link alone stays. Hidden
    /// buttons are subscribed too.
    /// </summary>
    void Offer(ButtonComponent button, bool isChanged, Action read)
    {
        button.Node.IsActive = isChanged || model.IsFirst;
        button.OnClick.Subscribe(this, read);
    }
}
