/*
 * Builds the consent dialog's tree and, through out arguments, fills the readonly fields that Run
 * works with. Both the first-time paragraph and the update paragraph are created, the latter
 * hidden, and all three document links are laid out. Run later decides which of them stay active,
 * so a new document needs a link here and an Offer call there.
 */
namespace Velmar.Tops;

public sealed partial class TermsOfServiceDialogPresenter
{
    public TermsOfServiceDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TopText>("ConsentDialogTitle"),
                body: Column(
                        Paragraph(TextOf<TopText>("ConsentDialogBody"), TextLook.Body).As(out firstMessage),
                        Paragraph(out updateMessage, TextLook.Body).Hidden(),
                        Column(
                                LinkRow(out termsOfServiceButton, TextOf<TopText>(TopText.TermsOfService)),
                                LinkRow(out privacyPolicyButton, TextOf<TopText>(TopText.PrivacyPolicy)),
                                LinkRow(out globalConsentButton, TextOf<TopText>(TopText.GlobalConsent))
                            )
                            .Gap(Theme.Unit)
                    )
                    .Gap(24),
                footer: Row(
                    NegativeButton(out disagreeButton, TextOf<TopText>("Disagree")),
                    PositiveButton(out agreeButton, TextOf<TopText>("Agree"))
                )
            )
        );
}
