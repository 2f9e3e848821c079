using Velmar.Auth;
using Velmar.Networks;
using Velmar.Tops;

namespace Velmar.Client.Tests.App;

public sealed class ConsentTests : AppTest
{
    [Theory]
    [InlineData(1_020_304, 1, 2, 3, 4)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(-1, 0, 0, 0, -1)]
    public void A_packed_version_reads_as_two_digits_a_document_and_the_rest_global_consent(
        int version,
        int globalConsent,
        int privacyOption,
        int termsOfService,
        int privacyPolicy
    )
    {
        var packed = new RegulationVersion(version);

        Assert.Equal(
            (globalConsent, privacyOption, termsOfService, privacyPolicy, version > 0, version < 0),
            (
                packed.GlobalConsentVersion,
                packed.PrivacyOptionVersion,
                packed.TermsOfServicesVersion,
                packed.PrivacyPolicyVersion,
                packed.HasValue,
                packed.IsNone
            )
        );
    }

    /// <summary>
    /// The dialog names only the documents that changed. Accepting counts at once and ends the request once the dialog
    /// has closed; declining, or closing it without a choice, is a refusal.
    /// </summary>
    [Theory]
    [InlineData("agreeButton", true)]
    [InlineData("disagreeButton", false)]
    [InlineData(null, false)]
    public void The_consent_request_yields_the_players_choice(string? button, bool agreed)
    {
        var repository = new RegulationLocalRepository(true, false, false, true, RequestFactory.Instance);
        var requester = new TermsOfServiceRequester(repository);
        requester.SetRegulationState(repository.GetRegulationState());
        var request = requester.Request();
        Settle();
        Assert.Contains(Texts, text => text.Contains("changed: Terms of service, Data transfer consent."));
        Assert.DoesNotContain("Privacy policy", Texts);

        if (button is null)
            TapBackground();
        else
            game.Tap(Shown(button));
        Assert.Equal(agreed, requester.IsAgree);
        // An acceptance waits for the dialog to have closed.
        if (agreed)
            Assert.False(request.IsCompleted);
        Settle();

        Assert.Equal(agreed, game.Run(request));
    }
}
